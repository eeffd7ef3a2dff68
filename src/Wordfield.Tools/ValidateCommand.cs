/*
 * Starts the game's word store once per language on an in-memory host, then checks the word and
 * theme lists the store has built, so the data passes through the loading code the game runs. Run
 * reads every resource text first and hands the same set to CheckLanguage for each index of the
 * alphabets. CheckLanguage prints its totals and faults and returns the fault count; the sum
 * decides the last line and the exit code.
 */
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Words;

namespace Wordfield.Tools;

/// <summary>Loads the four shipped resources through the game's own word store and reports their faults.</summary>
internal static class ValidateCommand
{
    /// <summary>The largest field side the game screen lays out.</summary>
    public const int MaxFieldSide = 12;

    public static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        string dir = options.Require("--resources");
        if (!Directory.Exists(dir)) throw new InputException($"{dir}: there is no such folder");
        var resources = new MemoryResources();
        // A missing or non-UTF-8 file throws here, so no language is checked unless every resource
        // could be read.
        foreach (var name in ShippedText.ResourceNames)
            resources.Texts[name] = ToolFiles.ReadText(Path.Combine(dir, name + ".xml"));

        int findings = 0;
        for (int lang = 0; lang < WordController.Alphabets.Length; lang++)
            findings += CheckLanguage(lang, resources, stdout);

        stdout.WriteLine(findings == 0 ? "ok" : $"{findings} findings");
        return findings == 0 ? Cli.Ok : Cli.Findings;
    }

    private static int CheckLanguage(int lang, IResources resources, TextWriter o)
    {
        var log = new CapturingLog();
        var settings = new MemorySettingsStore();
        // Set before the scene starts, because the store's lists and alphabet are read right after
        // the start.
        settings.SetInt(SettingsKeys.Lang, lang);
        var host = new GameHost(new HostServices { Resources = resources, Settings = settings, Log = log, Random = new SeededRandom(1) },
            new Vector2(1080, 1920));
        var store = host.Create("WordController").AddComponent<WordController>();
        host.StartScene();

        int findings = 0;
        // Printing and counting stay together, so the returned count equals the number of error
        // lines.
        void Finding(string line) { o.WriteLine("error: " + line); findings++; }

        // a failure inside the start step is logged as an error too
        foreach (var line in log.Lines)
        {
            // Lines not among the errors are printed as notes and leave the exit code alone.
            if (log.Errors.Contains(line)) Finding(line);
            else o.WriteLine($"note: words{lang}: {line}");
        }

        string alphabet = store.alphabet;
        // Capitals are lowered before the lookup. An empty word passes, since All is true for no
        // letters, so emptiness needs its own test.
        bool InAlphabet(string word) => word.ToLowerInvariant().All(c => alphabet.Contains(c));

        string words = "words" + lang;
        o.WriteLine($"{words}: {store.dataListReal.Count} entries");
        foreach (var (word, definition) in store.dataListReal)
        {
            if (!InAlphabet(word)) Finding($"{words}: \"{word}\" has letters outside the alphabet");
            if (string.IsNullOrWhiteSpace(definition)) Finding($"{words}: \"{word}\" has an empty definition");
        }

        string themes = "themes" + lang;
        int groups = store._themes.Sum(t => t.GetCountGroups());
        int taskWords = store._themes.Sum(t => t.GetCountAllWordsThemes());
        o.WriteLine($"{themes}: {store._themes.Count} themes, {groups} groups, {taskWords} task words");
        for (int t = 0; t < store._themes.Count; t++)
        {
            var theme = store._themes[t];
            string where = $"{themes}: theme {t} \"{theme.NameTheme}\"";
            // One set per theme, shared by its groups: a word in groups 0 and 2 is reported, a
            // word in two themes is not. Ordinal comparison keeps words that differ only in case
            // apart.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (int g = 0; g < theme.GetCountGroups(); g++)
            {
                var group = theme.GetGroupByIndex(g);
                if (group.Count == 0) { Finding($"{where}, group {g}: empty group"); continue; }
                int side = FieldSides.ThemeSide(group);
                // A side of 12 passes; 13 is reported.
                if (side > MaxFieldSide) Finding($"{where}, group {g}: field side {side} exceeds {MaxFieldSide}");
                foreach (var word in group)
                {
                    // Skipping the remaining tests gives an empty word one finding, not further
                    // ones for the dictionary or repeats.
                    if (word.Length == 0)
                    {
                        Finding($"{where}, group {g}: an empty word (a line feed at the end of the theme list?)");
                        continue;
                    }
                    if (!InAlphabet(word)) Finding($"{where}, group {g}: \"{word}\" has letters outside the alphabet");
                    if (!store.CheckWordInMain(word)) Finding($"{where}, group {g}: \"{word}\" is not in the dictionary");
                    if (!seen.Add(word)) Finding($"{where}, group {g}: \"{word}\" appears twice in the theme");
                }
            }
        }
        return findings;
    }
}

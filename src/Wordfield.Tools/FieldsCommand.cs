/*
 * Plays theme starts on an in-memory game host and writes the resulting letter grids as text. Run
 * fills the resource texts and settings first, since the host receives them at construction, then
 * builds the world and starts the scene before reading any themes. Every round shares one host and
 * one random source, so a later field depends on the rounds before it as well as on the seed.
 */
using System.Globalization;
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;

namespace Wordfield.Tools;

/// <summary>
/// Prints the fields the game would generate for a theme: the whole game is built headless over the shipped
/// words, themes and block list, and the theme is started N times in a row from one seeded random source,
/// group after group, exactly as the game starts it. Each grid is a block of rows, top row first.
/// </summary>
internal static class FieldsCommand
{
    public static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        int theme = Number(options, "--theme", 0);
        int seed = Number(options, "--seed", int.MinValue);
        int count = options.GetPositive("--count", 1);
        string root = Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources");
        string dir = options.Get("--resources") ?? root;
        var resources = new MemoryResources();
        resources.Texts["words" + lang] = ToolFiles.ReadText(Path.Combine(dir, $"words{lang}.xml"));
        resources.Texts["themes" + lang] = ToolFiles.ReadText(Path.Combine(dir, $"themes{lang}.xml"));
        // The block list comes from the repository even when --resources names another folder, and
        // a missing file is tolerated.
        string blocked = Path.Combine(root, "src", lang == 0 ? "ru" : "en", "blocked.txt");
        if (File.Exists(blocked)) resources.Texts[Wordfield.Field.BlockList.ResourceName(lang)] = File.ReadAllText(blocked);

        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Lang, lang);
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        settings.SetInt(SettingsKeys.ThemeOpen(lang), theme);
        var log = new CapturingLog();
        using var host = new GameHost(new HostServices
        {
            Resources = resources, Settings = settings, Log = log, Random = new SeededRandom(seed),
            Clock = new FakeClock(new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
        }, new Vector2(1080, 1920));
        var world = GameScene.BuildWorld(host);
        host.StartScene();
        var themes = world.Words._themes;
        // The upper bound is known only once the themes are loaded: with 4 themes, 3 passes and 4
        // is refused.
        if (theme >= themes.Count) throw new UsageException($"--theme {theme}: language {lang} has {themes.Count} themes (0 to {themes.Count - 1})");
        int groups = world.Words.getCountListOfTheme(theme);
        var field = world.Screen.Field;
        for (int i = 0; i < count; i++)
        {
            // Wraps round the groups: 3 groups and --count 5 give 0, 1, 2, 0, 1.
            int group = i % groups;
            // The call below takes only the theme number, so the group must be in the settings
            // before it.
            settings.SetInt(SettingsKeys.Theme(lang, theme), group);
            world.Game.mENUThemeSelect(theme.ToString(CultureInfo.InvariantCulture));
            int side = field.sizefield[0], rows = field.sizefield[1];
            string text = field.FieldText();
            if (i > 0) stdout.WriteLine();
            stdout.WriteLine($"# {themes[theme].NameTheme} group {group + 1}/{groups} ({string.Join(' ', world.Game.wordslist)}), field {i + 1} of seed {seed}");
            // The text holds the bottom row first, so with side 5 and 6 rows the first line
            // printed is Substring(25, 5).
            for (int y = rows - 1; y >= 0; y--)
                stdout.WriteLine(string.Join(' ', text.Substring(y * side, side).ToCharArray()));
        }
        foreach (var line in log.Errors) stderr.WriteLine($"note: {line}");
        return Cli.Ok;
    }

    private static int Number(Options options, string name, int min)
    {
        string v = options.Require(name);
        // A min of int.MinValue admits any int, so --seed -5 passes while --theme -1 fails; a
        // number too large for int fails too.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new UsageException($"{name} wants a whole number{(min == 0 ? " from 0" : "")}, not \"{v}\"");
        return n;
    }
}

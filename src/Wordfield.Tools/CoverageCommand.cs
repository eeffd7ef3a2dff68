using System.Globalization;
using System.Text.Json;

namespace Wordfield.Tools;

/// <summary>
/// How many of a language's most frequent nouns the dictionary holds. English ranks WordNet 3.0 noun lemmas
/// by how often their noun senses were tagged (cntlist.rev); Russian takes the OpenRussian list in its order.
/// A word left out as unfit for a family game does not count against the dictionary.
/// </summary>
public static class CoverageCommand
{
    public const int DefaultTop = 2000;
    public const int MinLetters = 3;
    public const int MaxLetters = 10;

    /// <summary>Words of a drop reason that mark the word as unfit for a family game (not merely informal or obscure).</summary>
    public static readonly string[] UnfitMarkers =
    [
        "family game", "unfit", "unsuitable", "sexual", "obscene", "vulgar", "offensive", "offend", "disparaging",
        "insult", "slur", "slang", "profan", "narcotic", "cruelty",
    ];

    public sealed record Report(int Top, List<string> In, List<(string Word, string Reason)> Unfit,
        List<(string Word, string Reason)> DroppedOther, List<string> Missing)
    {
        /// <summary>The share of the top words that are in, the unfit ones left out of the count, in percent.</summary>
        public double Percent => In.Count + DroppedOther.Count + Missing.Count == 0
            ? 100
            : 100.0 * In.Count / (In.Count + DroppedOther.Count + Missing.Count);
    }

    internal static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        int top = options.GetPositive("--top", DefaultTop);
        double? min = null;
        if (options.Get("--min") is { } minText)
        {
            if (!double.TryParse(minText, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out double m) || m > 100)
                throw new UsageException($"--min must be a percentage from 0 to 100, not \"{minText}\"");
            min = m;
        }

        List<string> ranked;
        string what;
        if (lang == 0)
        {
            string source = options.Get("--ru-source")
                            ?? ToolFiles.RussianNounList();
            CandidateLister.RequireFile(source, "the OpenRussian noun list");
            ranked = RussianTop(source, top);
            what = "Russian nouns of the OpenRussian list, in its order";
        }
        else
        {
            string wordnet = options.Get("--wordnet") ?? CandidateLister.DefaultWordNet;
            foreach (var name in new[] { "data.noun", "index.noun", "cntlist.rev" })
                CandidateLister.RequireFile(Path.Combine(wordnet, name), "WordNet 3.0 (Debian package wordnet-base)");
            try
            {
                ranked = EnglishTop(wordnet, top);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new InputException($"{wordnet}: not readable as WordNet 3.0 noun files ({e.Message})");
            }
            what = "English WordNet nouns, by tag count";
        }

        string sources = options.Get("--sources") is { } s
            ? CandidateLister.RequireFolder(s)
            : Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources", "src", DictionaryBuilder.LangFolders[lang]);
        var report = Measure(ranked, sources);

        var o = stdout;
        o.WriteLine($"top {report.Top} {what}, {MinLetters}-{MaxLetters} letters");
        o.WriteLine($"in: {report.In.Count}");
        o.WriteLine($"dropped as unfit for a family game: {report.Unfit.Count}");
        o.WriteLine($"dropped for another reason: {report.DroppedOther.Count}");
        o.WriteLine($"missing: {report.Missing.Count}");
        int counted = report.Top - report.Unfit.Count;
        o.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"coverage: {report.Percent:0.0}% ({report.In.Count} of {counted}, the unfit left out)"));
        foreach (var (word, reason) in report.Unfit) o.WriteLine($"unfit\t{word}\t{reason}");
        foreach (var (word, reason) in report.DroppedOther) o.WriteLine($"dropped\t{word}\t{reason}");
        foreach (var word in report.Missing) o.WriteLine($"missing\t{word}");
        if (min is { } least && report.Percent < least)
        {
            o.WriteLine(string.Create(CultureInfo.InvariantCulture, $"below {least}%"));
            return Cli.Findings;
        }
        return Cli.Ok;
    }

    /// <summary>Sorts the ranked words into in, dropped (unfit or not) and missing, by the batch files of a folder.</summary>
    public static Report Measure(IReadOnlyList<string> ranked, string sourcesFolder)
    {
        var kept = new HashSet<string>(StringComparer.Ordinal);
        var dropped = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in BatchFiles.All(sourcesFolder))
        {
            bool isDropped = BatchFiles.IsDropped(file);
            foreach (var line in BatchFiles.Read(file))
            {
                if (!isDropped) kept.Add(line.Word);
                else dropped.TryAdd(line.Word, line.Rest ?? "");
            }
        }

        var report = new Report(ranked.Count, [], [], [], []);
        foreach (var word in ranked)
        {
            if (kept.Contains(word)) report.In.Add(word);
            else if (dropped.TryGetValue(word, out var reason))
                (IsUnfit(reason) ? report.Unfit : report.DroppedOther).Add((word, reason));
            else report.Missing.Add(word);
        }
        return report;
    }

    public static bool IsUnfit(string reason) =>
        UnfitMarkers.Any(m => reason.Contains(m, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// The first <paramref name="top"/> keys of the OpenRussian list that are 3 to 10 Cyrillic letters, in
    /// file order, lower-cased, "ё" written as "е" (as the dictionary writes it), each spelling once.
    /// </summary>
    public static List<string> RussianTop(string sourcePath, int top)
    {
        var result = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (written, _) in CandidateLister.ReadOpenRussian(sourcePath))
        {
            if (result.Count == top) break;
            string key = written.ToLowerInvariant();
            if (!CandidateLister.IsWord(key, MinLetters, MaxLetters, c => c is >= 'а' and <= 'я' or 'ё')) continue;
            string word = key.Replace('ё', 'е');
            if (seen.Add(word)) result.Add(word);
        }
        return result;
    }

    /// <summary>
    /// The <paramref name="top"/> WordNet noun lemmas of 3 to 10 letters a–z tagged most often as nouns
    /// (all their noun senses added up), proper names (only ever written with a capital) left out; ties go
    /// alphabetically.
    /// </summary>
    public static List<string> EnglishTop(string wordnetFolder, int top)
    {
        var synsets = CandidateLister.ReadSynsets(Path.Combine(wordnetFolder, "data.noun"));
        var tags = CandidateLister.ReadTagCounts(Path.Combine(wordnetFolder, "cntlist.rev"));
        var ranked = new List<(int Tags, string Lemma)>();
        foreach (var (lemma, senses) in CandidateLister.ReadNounIndex(wordnetFolder, synsets))
        {
            if (!CandidateLister.IsWord(lemma, MinLetters, MaxLetters, c => c is >= 'a' and <= 'z')) continue;
            if (CandidateLister.IsProperName(lemma, senses)) continue;
            ranked.Add((tags.GetValueOrDefault((lemma, 'n')), lemma));
        }
        return ranked
            .OrderByDescending(r => r.Tags).ThenBy(r => r.Lemma, StringComparer.Ordinal)
            .Take(top)
            .Select(r => r.Lemma)
            .ToList();
    }
}

using System.Globalization;
using System.Text;

namespace Wordfield.Tools;

/// <summary>
/// Finds English definitions that are a WordNet gloss of the same word, or nearly one: our definitions must
/// be our own sentences. Case, punctuation and spacing are ignored, then two texts count as near when their
/// edit distance is under <see cref="Threshold"/> of the longer one's length.
/// </summary>
public static class OriginalityCheck
{
    public const double Threshold = 0.15;

    /// <summary>Pieces of fewer words than this are too short to tell copying from a plain phrase.</summary>
    public const int MinPieceWords = 4;

    /// <summary>A run of this many words in a row, the same in a definition and a gloss, is copied wording.</summary>
    public const int RunWords = 10;

    public sealed record Finding(string Place, string Word, string Definition, string Gloss, double Distance)
    {
        /// <summary>The words shared in a row with the gloss, when that is the finding.</summary>
        public string? Run { get; init; }
    }

    internal static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        string wordnet = options.Get("--wordnet") ?? CandidateLister.DefaultWordNet;
        string dataNoun = Path.Combine(wordnet, "data.noun");
        CandidateLister.RequireFile(dataNoun, "WordNet 3.0 (Debian package wordnet-base)");
        string sources = options.Get("--sources") is { } s
            ? CandidateLister.RequireFolder(s)
            : Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources", "src", DictionaryBuilder.LangFolders[1]);
        var files = BatchFiles.Kept(sources);
        if (files.Count == 0) throw new InputException($"{sources}: holds no batch-*.tsv file");

        Dictionary<string, List<string>> glosses;
        try
        {
            glosses = ReadGlosses(dataNoun);
        }
        catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
        {
            throw new InputException($"{dataNoun}: not readable as a WordNet 3.0 data file ({e.Message})");
        }

        int checkedCount = 0;
        var findings = new List<Finding>();
        foreach (var file in files)
        {
            string shown = Path.GetRelativePath(Directory.GetCurrentDirectory(), file);
            foreach (var (number, word, rest) in BatchFiles.Read(file))
            {
                if (rest is not { } definition) continue;   // build-dictionary reports it
                checkedCount++;
                if (!glosses.TryGetValue(word, out var ofWord)) continue;
                if (Compare(definition, ofWord) is { } near)
                    findings.Add(new Finding($"{shown}:{number}", word, definition, near.Gloss, near.Distance));
                else if (SharedRun(definition, ofWord) is { } run)
                    findings.Add(new Finding($"{shown}:{number}", word, definition, run.Gloss, -1) { Run = run.Words });
            }
        }

        foreach (var f in findings)
            stdout.WriteLine(f.Run is { } run
                ? $"{f.Place}: \"{f.Word}\" shares {RunWords} words in a row with a WordNet gloss: \"{run}\" in \"{f.Gloss}\""
                : string.Create(CultureInfo.InvariantCulture,
                    $"{f.Place}: \"{f.Word}\" is {(f.Distance == 0 ? "equal" : $"near ({f.Distance:0.000})")} to a WordNet gloss: \"{f.Gloss}\""));
        stdout.WriteLine(findings.Count == 0
            ? $"ok: {checkedCount} definitions, none equal or near to a WordNet gloss, none sharing {RunWords} words in a row with one"
            : $"{findings.Count} of {checkedCount} definitions equal or near to a WordNet gloss, or sharing {RunWords} words in a row with one");
        return findings.Count == 0 ? Cli.Ok : Cli.Findings;
    }

    /// <summary>
    /// The nearest gloss piece to the definition or to one of its semicolon-separated senses, when it is
    /// near enough to report; null otherwise.
    /// </summary>
    public static (string Gloss, double Distance)? Compare(string definition, IEnumerable<string> glosses)
    {
        string whole = Normalise(definition);
        var ours = new List<string> { whole };
        ours.AddRange(definition.Split(';').Select(Normalise).Where(p => p != whole && WordCount(p) >= MinPieceWords));
        (string, double)? best = null;
        foreach (var gloss in glosses)
        {
            string meaning = DefinitionPart(gloss);
            var theirs = new List<string> { Normalise(meaning) };
            theirs.AddRange(meaning.Split(';').Select(Normalise).Where(p => WordCount(p) >= MinPieceWords));
            foreach (var a in ours)
                foreach (var b in theirs)
                {
                    if (a.Length == 0 || b.Length == 0) continue;
                    double d = NormalisedDistance(a, b);
                    if (d < Threshold && (best is null || d < best.Value.Item2)) best = (meaning, d);
                }
        }
        return best;
    }

    /// <summary>
    /// The first run of <see cref="RunWords"/> words in a row (case and punctuation ignored) that the definition
    /// shares with a gloss of the same word, quoted examples left out; null when there is none.
    /// </summary>
    public static (string Gloss, string Words)? SharedRun(string definition, IEnumerable<string> glosses)
    {
        var ours = Normalise(definition).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (ours.Length < RunWords) return null;
        var runs = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i + RunWords <= ours.Length; i++) runs.Add(string.Join(' ', ours, i, RunWords));
        foreach (var gloss in glosses)
        {
            string meaning = DefinitionPart(gloss);
            var theirs = Normalise(meaning).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int i = 0; i + RunWords <= theirs.Length; i++)
            {
                string run = string.Join(' ', theirs, i, RunWords);
                if (runs.Contains(run)) return (meaning, run);
            }
        }
        return null;
    }

    /// <summary>A gloss without its quoted examples: "a piece of furniture; "the table was set"" gives "a piece of furniture".</summary>
    public static string DefinitionPart(string gloss)
    {
        var pieces = gloss.Split(';').Select(p => p.Trim()).Where(p => p.Length > 0 && p[0] != '"').ToList();
        return pieces.Count == 0 ? gloss.Trim() : string.Join("; ", pieces);
    }

    /// <summary>Lower case, every run of punctuation and spacing made one space, trimmed.</summary>
    public static string Normalise(string text)
    {
        var sb = new StringBuilder(text.Length);
        bool space = false;
        foreach (char c in text.ToLowerInvariant())
        {
            if (char.IsLetterOrDigit(c))
            {
                if (space && sb.Length > 0) sb.Append(' ');
                space = false;
                sb.Append(c);
            }
            else space = true;
        }
        return sb.ToString();
    }

    /// <summary>Levenshtein distance over the longer text's length: 0 equal, 1 nothing alike.</summary>
    public static double NormalisedDistance(string a, string b)
    {
        int longer = Math.Max(a.Length, b.Length);
        if (longer == 0) return 0;
        // the distance is at least the difference in length, so far-apart lengths need no table
        if ((double)Math.Abs(a.Length - b.Length) / longer >= Threshold) return 1;
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (int j = 0; j <= b.Length; j++) previous[j] = j;
        for (int i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (int j = 1; j <= b.Length; j++)
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
            (previous, current) = (current, previous);
        }
        return (double)previous[b.Length] / longer;
    }

    /// <summary>The glosses of every noun lemma of data.noun (lower-cased, "_" for a space), by lemma.</summary>
    public static Dictionary<string, List<string>> ReadGlosses(string dataNoun)
    {
        var glosses = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var synset in CandidateLister.ReadSynsets(dataNoun).Values)
            foreach (var lemma in synset.Lemmas.Select(l => l.ToLowerInvariant()).Distinct())
            {
                if (!glosses.TryGetValue(lemma, out var list)) glosses[lemma] = list = [];
                list.Add(synset.Gloss);
            }
        return glosses;
    }

    private static int WordCount(string normalised) =>
        normalised.Length == 0 ? 0 : normalised.Count(c => c == ' ') + 1;
}

using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Wordfield.Tools;

/// <summary>
/// Lists the next candidate words for a dictionary, best first, leaving out those that a batch file
/// (kept or dropped) already holds. Russian comes from the OpenRussian noun list in its frequency order;
/// English from WordNet 3.0 nouns that SCOWL also lists, with proper names and words whose everyday sense
/// is slang or offensive left out.
/// </summary>
public static class CandidateLister
{
    public const int DefaultLimit = 500;
    public const string DefaultWordNet = "/usr/share/wordnet";
    public const string DefaultScowlSmall = "/usr/share/dict/american-english-small";
    public static readonly string[] DefaultScowl = ["/usr/share/dict/american-english", "/usr/share/dict/british-english"];

    /// <summary>A candidate word and the columns that tell an author which sense is meant.</summary>
    public sealed record Candidate(string Word, string Hint)
    {
        public override string ToString() => Word + "\t" + Hint;
    }

    /// <summary>WordNet usage domains whose members never go in: disparagement, ethnic slur, obscenity, slang (two senses), profanity.</summary>
    internal static readonly HashSet<string> LeftOutDomains = ["06717170", "06718862", "07124340", "07159467", "07157273", "07128527"];

    /// <summary>Frequent entries of the Russian list that read first as another part of speech.</summary>
    private static readonly HashSet<string> RussianLeftOut = ["стать", "раз", "тут", "уж"];

    /// <summary>WordNet's lexicographer files, by number.</summary>
    private static readonly string[] LexNames =
    [
        "adj.all", "adj.pert", "adv.all", "noun.Tops", "noun.act", "noun.animal", "noun.artifact", "noun.attribute",
        "noun.body", "noun.cognition", "noun.communication", "noun.event", "noun.feeling", "noun.food", "noun.group",
        "noun.location", "noun.motive", "noun.object", "noun.person", "noun.phenomenon", "noun.plant", "noun.possession",
        "noun.process", "noun.quantity", "noun.relation", "noun.shape", "noun.state", "noun.substance", "noun.time",
    ];

    internal static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        int limit = options.GetPositive("--limit", DefaultLimit);

        List<Candidate> ranked;
        if (lang == 0)
        {
            string source = options.Get("--ru-source")
                            ?? ToolFiles.RussianNounList();
            RequireFile(source, "the OpenRussian noun list");
            ranked = Russian(source);
        }
        else
        {
            string wordnet = options.Get("--wordnet") ?? DefaultWordNet;
            foreach (var name in new[] { "data.noun", "index.noun", "cntlist.rev" })
                RequireFile(Path.Combine(wordnet, name), "WordNet 3.0 (Debian package wordnet-base)");
            string small = options.Get("--scowl-small") ?? DefaultScowlSmall;
            RequireFile(small, "the small SCOWL list (Debian package wamerican-small)");
            var scowl = options.GetAll("--scowl") ?? DefaultScowl;
            foreach (var file in scowl) RequireFile(file, "a SCOWL list (Debian packages wamerican, wbritish)");
            try
            {
                ranked = English(wordnet, small, scowl);
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                throw new InputException($"{wordnet}: not readable as WordNet 3.0 noun files ({e.Message})");
            }
        }

        var known = KnownWords(options.Get("--sources") is { } sources
            ? RequireFolder(sources)
            : Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources", "src", DictionaryBuilder.LangFolders[lang]));
        foreach (var candidate in ranked.Where(c => !known.Contains(c.Word)).Take(limit))
            stdout.WriteLine(candidate);
        return Cli.Ok;
    }

    /// <summary>
    /// The Russian nouns in the list's order: 3 to 14 letters, not glossed as an adjective or adverb,
    /// "ё" written as "е" (the field has no "ё"), each spelling once. Hint: the spelling in the list, the gloss.
    /// </summary>
    public static List<Candidate> Russian(string sourcePath)
    {
        var result = new List<Candidate>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (original, glossOrNull) in ReadOpenRussian(sourcePath))
        {
            if (glossOrNull is not { } gloss) continue;
            if (!IsWord(original, 3, 14, c => c is >= 'а' and <= 'я' or 'ё')) continue;
            if (RussianLeftOut.Contains(original)) continue;
            if (gloss.StartsWith("adjective", StringComparison.OrdinalIgnoreCase) || gloss.StartsWith("adverb", StringComparison.OrdinalIgnoreCase)) continue;
            string word = original.Replace('ё', 'е');
            if (!seen.Add(word)) continue;
            result.Add(new Candidate(word, original + "\t" + OneLine(gloss)));
        }
        return result;
    }

    internal sealed record Synset(int LexFile, string[] Lemmas, HashSet<string> UsageDomains, string Gloss);

    /// <summary>
    /// The English nouns: WordNet noun lemmas of 3 to 14 letters a–z that a SCOWL list holds, not in a
    /// left-out usage domain in their first (most often tagged) sense, not only ever written with a capital
    /// (a proper name). Ranked: words of the small list first, then by tagged
    /// noun frequency, then alphabetically. Hint: the lexicographer file and the first sense's gloss.
    /// </summary>
    public static List<Candidate> English(string wordnetFolder, string scowlSmall, IEnumerable<string> scowlLists)
    {
        var synsets = ReadSynsets(Path.Combine(wordnetFolder, "data.noun"));
        var tags = ReadTagCounts(Path.Combine(wordnetFolder, "cntlist.rev"));
        var common = ReadWordList(scowlSmall);
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in scowlLists) listed.UnionWith(ReadWordList(file));

        var ranked = new List<(int Level, int NounTags, string Lemma, string Hint)>();
        foreach (var (lemma, senses) in ReadNounIndex(wordnetFolder, synsets))
        {
            if (!IsWord(lemma, 3, 14, c => c is >= 'a' and <= 'z') || !listed.Contains(lemma)) continue;
            if (senses.Count == 0) continue;
            // a word with one slang or offensive sense stays for its everyday one; WordNet lists the most
            // often tagged sense first
            if (senses[0].UsageDomains.Overlaps(LeftOutDomains)) continue;
            if (IsProperName(lemma, senses)) continue;
            // nouns that are also common verbs (work, walk, hug) stay: the author drops a word that reads first as a verb
            int noun = tags.GetValueOrDefault((lemma, 'n'));
            var first = senses[0];
            string lexName = first.LexFile >= 0 && first.LexFile < LexNames.Length ? LexNames[first.LexFile] : "noun";
            string gloss = first.Gloss.Split(';')[0];
            if (gloss.Length > 120) gloss = gloss[..120];
            ranked.Add((common.Contains(lemma) ? 0 : 1, noun, lemma, lexName + "\t" + OneLine(gloss)));
        }
        return ranked
            .OrderBy(r => r.Level).ThenByDescending(r => r.NounTags).ThenBy(r => r.Lemma, StringComparer.Ordinal)
            .Select(r => new Candidate(r.Lemma, r.Hint))
            .ToList();
    }

    /// <summary>The words that the batch files of a folder already hold, kept or dropped.</summary>
    public static HashSet<string> KnownWords(string folder)
    {
        // a folder not written yet for this language holds no batch
        var known = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in BatchFiles.All(folder))
            foreach (var line in BatchFiles.Read(file)) known.Add(line.Word);
        return known;
    }

    internal static Dictionary<string, Synset> ReadSynsets(string path)
    {
        var synsets = new Dictionary<string, Synset>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path, Encoding.Latin1))
        {
            if (line.StartsWith("  ", StringComparison.Ordinal)) continue;
            int bar = line.IndexOf(" | ", StringComparison.Ordinal);
            string head = bar < 0 ? line : line[..bar];
            string gloss = bar < 0 ? "" : line[(bar + 3)..].Trim();
            var f = head.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int words = int.Parse(f[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            var lemmas = Enumerable.Range(0, words).Select(i => f[4 + 2 * i]).ToArray();
            int i = 4 + 2 * words;
            int pointers = int.Parse(f[i++], CultureInfo.InvariantCulture);
            var domains = new HashSet<string>(StringComparer.Ordinal);
            for (int k = 0; k < pointers; k++, i += 4)
                if (f[i] == ";u") domains.Add(f[i + 1]);
            synsets[f[0]] = new Synset(int.Parse(f[1], CultureInfo.InvariantCulture), lemmas, domains, gloss);
        }
        return synsets;
    }

    /// <summary>How often each lemma was tagged in each part of speech (n, v, a, r) in WordNet's corpus.</summary>
    internal static Dictionary<(string, char), int> ReadTagCounts(string path)
    {
        var tags = new Dictionary<(string, char), int>();
        foreach (var line in File.ReadLines(path, Encoding.Latin1))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length != 3) continue;
            int percent = f[0].IndexOf('%');
            if (percent < 0 || percent + 1 >= f[0].Length) continue;
            char pos = f[0][percent + 1] switch { '1' => 'n', '2' => 'v', '3' or '5' => 'a', '4' => 'r', _ => '?' };
            var key = (f[0][..percent], pos);
            tags[key] = tags.GetValueOrDefault(key) + int.Parse(f[2], CultureInfo.InvariantCulture);
        }
        return tags;
    }

    /// <summary>
    /// The OpenRussian list's entries in file order: the word as written and its gloss (null where the
    /// value is not a text).
    /// </summary>
    internal static List<(string Word, string? Gloss)> ReadOpenRussian(string sourcePath)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(ToolFiles.ReadText(sourcePath));
        }
        catch (JsonException e)
        {
            throw new InputException($"{sourcePath}: not readable JSON ({e.Message})");
        }
        using var _ = document;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new InputException($"{sourcePath}: expected one object of word to gloss");
        return document.RootElement.EnumerateObject()
            .Select(e => (e.Name, e.Value.ValueKind == JsonValueKind.String ? e.Value.GetString() : null))
            .ToList();
    }

    /// <summary>Every lemma of WordNet's noun index with its senses, in the index's order (most tagged sense first).</summary>
    internal static IEnumerable<(string Lemma, List<Synset> Senses)> ReadNounIndex(string wordnetFolder, Dictionary<string, Synset> synsets)
    {
        foreach (var line in File.ReadLines(Path.Combine(wordnetFolder, "index.noun"), Encoding.Latin1))
        {
            if (line.StartsWith("  ", StringComparison.Ordinal)) continue;   // the licence header
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 4) continue;
            int count = int.Parse(f[2], CultureInfo.InvariantCulture);
            yield return (f[0], f[^count..].Select(o => synsets.TryGetValue(o, out var s) ? s : null).OfType<Synset>().ToList());
        }
    }

    /// <summary>A lemma only ever written with a capital in its senses: a proper name.</summary>
    internal static bool IsProperName(string lemma, List<Synset> senses)
    {
        var forms = senses.SelectMany(s => s.Lemmas).Where(l => l.ToLowerInvariant() == lemma).ToList();
        return forms.Count > 0 && forms.All(l => char.IsUpper(l[0]));
    }

    internal static HashSet<string> ReadWordList(string path) =>
        new(File.ReadLines(path, Encoding.Latin1).Select(l => l.Trim()), StringComparer.Ordinal);

    internal static bool IsWord(string text, int min, int max, Func<char, bool> isLetter) =>
        text.Length >= min && text.Length <= max && text.All(isLetter);

    private static string OneLine(string text) => text.Replace('\t', ' ').Replace('\r', ' ').Replace('\n', ' ');

    internal static void RequireFile(string path, string what)
    {
        if (!File.Exists(path)) throw new InputException($"{path}: missing; it should hold {what}");
    }

    internal static string RequireFolder(string path) =>
        Directory.Exists(path) ? path : throw new InputException($"{path}: there is no such folder");
}

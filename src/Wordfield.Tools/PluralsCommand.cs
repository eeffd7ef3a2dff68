using System.Text;
using Wordfield.Authoring;
using Wordfield.Words;

namespace Wordfield.Tools;

/// <summary>
/// Writes the plural table of a language, plurals.tsv beside its batch files: every plural form that counts
/// as an extra word, with its singular headword. English forms are the regular and WordNet's irregular
/// plurals that the SCOWL lists confirm; Russian ones the nominative plural by the regular endings, spelled
/// from the OpenRussian list (which has the "ё"). plurals.exceptions.tsv, written by hand, goes first.
/// </summary>
public static class PluralsCommand
{
    public const string TableFile = "plurals.tsv";
    public const string ExceptionsFile = "plurals.exceptions.tsv";

    /// <summary>What an exception writes for a noun that has no plural to count.</summary>
    public const string NoPlural = "-";

    public sealed record Plural(string Form, string Singular);

    internal static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        string sources = options.Get("--sources") is { } s
            ? CandidateLister.RequireFolder(s)
            : Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources", "src", DictionaryBuilder.LangFolders[lang]);
        var files = BatchFiles.Kept(sources);
        if (files.Count == 0) throw new InputException($"{sources}: holds no batch-*.tsv file");
        var faults = new List<string>();
        var headwords = DictionaryBuilder.Read(files, WordController.Alphabets[lang], faults).Select(e => e.Word).ToList();
        string exceptionsPath = Path.Combine(sources, ExceptionsFile);
        var exceptions = File.Exists(exceptionsPath) ? ReadExceptions(exceptionsPath, faults) : [];
        if (faults.Count > 0)
        {
            foreach (var fault in faults) stdout.WriteLine(fault);
            stdout.WriteLine($"{faults.Count} faults; {TableFile} not written");
            return Cli.Findings;
        }

        Func<string, IEnumerable<string>> generate;
        if (lang == 1)
        {
            string wordnet = options.Get("--wordnet") ?? CandidateLister.DefaultWordNet;
            string nounExc = Path.Combine(wordnet, "noun.exc");
            CandidateLister.RequireFile(nounExc, "WordNet 3.0 (Debian package wordnet-base)");
            var scowl = options.GetAll("--scowl") ?? CandidateLister.DefaultScowl;
            foreach (var file in scowl) CandidateLister.RequireFile(file, "a SCOWL list (Debian packages wamerican, wbritish)");
            var listed = new HashSet<string>(StringComparer.Ordinal);
            foreach (var file in scowl) listed.UnionWith(CandidateLister.ReadWordList(file));
            var irregular = EnglishPlurals.ReadIrregular(nounExc);
            generate = word =>
            {
                var odd = irregular.TryGetValue(word, out var forms) ? forms.Where(listed.Contains).ToList() : [];
                var regular = EnglishPlurals.Regular(word).Where(listed.Contains);
                return odd.Count == 0 ? regular : EnglishPlurals.AlsoRegular(word) ? odd.Concat(regular) : odd;
            };
        }
        else
        {
            string source = options.Get("--ru-source") ?? ToolFiles.RussianNounList();
            CandidateLister.RequireFile(source, "the OpenRussian noun list");
            var withYo = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (written, _) in CandidateLister.ReadOpenRussian(source))
                if (written.Contains('ё')) withYo.TryAdd(written.Replace('ё', 'е'), written);
            generate = word => RussianPlurals.Regular(withYo.GetValueOrDefault(word, word)) is { } form ? [form] : [];
        }

        var table = Build(headwords, exceptions, generate, WordController.Alphabets[lang]);
        string output = Path.Combine(sources, TableFile);
        AuthoringFiles.WriteAtomically(output, Encoding.UTF8.GetBytes(Format(table, lang)));
        stdout.WriteLine($"{table.Count} plurals of {headwords.Count} headwords written to {output}");
        return Cli.Ok;
    }

    /// <summary>
    /// The plural table: for each headword in order, its exception or generated forms, "ё" written "е", each
    /// of 3 to 14 letters of the alphabet. A form that is a headword keeps its own entry and is left out; a
    /// form two headwords share goes to the first.
    /// </summary>
    public static List<Plural> Build(IReadOnlyList<string> headwords, Dictionary<string, string[]> exceptions,
        Func<string, IEnumerable<string>> generate, string alphabet)
    {
        var isHeadword = new HashSet<string>(headwords, StringComparer.Ordinal);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        var table = new List<Plural>();
        foreach (var word in headwords)
        {
            var forms = exceptions.TryGetValue(word, out var listed) ? listed : generate(word);
            foreach (var raw in forms)
            {
                string form = raw.Replace('ё', 'е');
                if (form.Length < DictionaryBuilder.MinWordLength || form.Length > DictionaryBuilder.MaxWordLength) continue;
                if (!form.All(alphabet.Contains) || isHeadword.Contains(form) || !taken.Add(form)) continue;
                table.Add(new Plural(form, word));
            }
        }
        return table;
    }

    /// <summary>Hand-kept lines "singular&lt;TAB&gt;form form…", or "-" for a noun whose plural does not count.</summary>
    public static Dictionary<string, string[]> ReadExceptions(string path, List<string> faults)
    {
        var result = new Dictionary<string, string[]>(StringComparer.Ordinal);
        string shown = Path.GetRelativePath(Directory.GetCurrentDirectory(), path);
        var lines = ToolFiles.ReadLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#')) continue;
            var f = line.Split('\t');
            string word = f[0].Trim().Replace('ё', 'е');
            if (f.Length != 2 || word.Length == 0) { faults.Add($"{shown}:{i + 1}: want \"singular<TAB>plural\" or \"singular<TAB>-\""); continue; }
            var forms = f[1].Trim() == NoPlural ? [] : f[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (!result.TryAdd(word, forms)) faults.Add($"{shown}:{i + 1}: \"{word}\" is listed twice");
        }
        return result;
    }

    /// <summary>The table file: a header that says where it comes from, then "form&lt;TAB&gt;singular" lines.</summary>
    public static string Format(IEnumerable<Plural> table, int lang)
    {
        var sb = new StringBuilder();
        sb.Append("# Plural forms that count as extra words: form<TAB>singular headword.\n");
        sb.Append($"# Generated by build-plurals --lang {lang}; edit {ExceptionsFile} and the batch files, never this file.\n");
        foreach (var p in table) sb.Append(p.Form).Append('\t').Append(p.Singular).Append('\n');
        return sb.ToString();
    }

    /// <summary>The table as build-dictionary reads it: the form and its singular of every line, with its place.</summary>
    public static List<(Plural Plural, string At)> ReadTable(string path, List<string> faults)
    {
        var result = new List<(Plural, string)>();
        string shown = Path.GetRelativePath(Directory.GetCurrentDirectory(), path);
        var lines = ToolFiles.ReadLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#')) continue;
            var f = line.Split('\t');
            if (f.Length != 2) { faults.Add($"{shown}:{i + 1}: want \"form<TAB>singular\""); continue; }
            result.Add((new Plural(f[0], f[1]), $"{shown}:{i + 1}"));
        }
        return result;
    }
}

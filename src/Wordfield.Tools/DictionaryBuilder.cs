using Wordfield.Authoring;
using System.Xml.Linq;
using Wordfield.Words;

namespace Wordfield.Tools;

/// <summary>
/// Builds a dictionary resource from its reviewable sources: batch-*.tsv files of "word&lt;TAB&gt;definition"
/// lines. Every fault is reported with its file and line, and then nothing is written.
/// </summary>
public static class DictionaryBuilder
{
    /// <summary>The source folder of each language under resources/src.</summary>
    public static readonly string[] LangFolders = ["ru", "en"];
    public const int MinWordLength = 3;
    public const int MaxWordLength = WordController.MaxDictionaryWordLength;

    public sealed record Entry(string Word, string Definition);

    internal static int Run(Options options, TextWriter stdout, TextWriter stderr)
    {
        int lang = options.RequireLang();
        string? sources = options.Get("--sources");
        string? output = options.Get("--output");
        if (sources is null || output is null)
        {
            string resources = Path.Combine(ToolFiles.RepoRoot(), "src", "Wordfield", "resources");
            sources ??= Path.Combine(resources, "src", LangFolders[lang]);
            output ??= Path.Combine(resources, $"words{lang}.xml");
        }
        if (!Directory.Exists(sources)) throw new InputException($"{sources}: there is no such folder");
        var files = BatchFiles.Kept(sources);
        if (files.Count == 0) throw new InputException($"{sources}: holds no batch-*.tsv file");

        var faults = new List<string>();
        var entries = Read(files, WordController.Alphabets[lang], faults);
        string pluralTable = Path.Combine(sources, PluralsCommand.TableFile);
        var plurals = File.Exists(pluralTable) ? CheckPlurals(pluralTable, entries, faults) : [];
        if (faults.Count > 0)
        {
            foreach (var fault in faults) stdout.WriteLine(fault);
            stdout.WriteLine($"{faults.Count} faults; {output} not written");
            return Cli.Findings;
        }
        AuthoringFiles.WriteAtomically(output, AuthoringFiles.XmlBytes(ToXml(entries, plurals)));
        stdout.WriteLine($"{entries.Count} words and {plurals.Count} plurals written to {output}");
        return Cli.Ok;
    }

    /// <summary>The entries of the batches sorted by word (ordinal); <paramref name="faults"/> gets one "file:line: …" per fault.</summary>
    public static List<Entry> Read(IEnumerable<string> files, string alphabet, List<string> faults)
    {
        var firstSeen = new Dictionary<string, string>(StringComparer.Ordinal);
        var entries = new List<Entry>();
        foreach (var file in files)
        {
            string shown = Path.GetRelativePath(Directory.GetCurrentDirectory(), file);
            foreach (var (number, word, rest) in BatchFiles.Read(file))
            {
                string at = $"{shown}:{number}";
                if (rest is not { } definition) { faults.Add($"{at}: no tab between the word and its definition"); continue; }
                int before = faults.Count;
                if (word.Length < MinWordLength || word.Length > MaxWordLength)
                    faults.Add($"{at}: \"{word}\" has {word.Length} letters, not {MinWordLength} to {MaxWordLength}");
                var foreign = word.Where(c => !alphabet.Contains(c)).Distinct().ToArray();
                if (foreign.Length > 0)
                    faults.Add($"{at}: \"{word}\" holds characters that are not lower-case letters of the alphabet: \"{new string(foreign)}\"");
                if (definition.Contains('\t')) faults.Add($"{at}: the definition of \"{word}\" holds a tab");
                if (definition.Length == 0) faults.Add($"{at}: \"{word}\" has an empty definition");
                if (firstSeen.TryGetValue(word, out var first))
                    faults.Add($"{at}: \"{word}\" is already defined at {first}");
                else
                    firstSeen[word] = at;
                if (faults.Count == before) entries.Add(new Entry(word, definition));
            }
        }
        entries.Sort((a, b) => string.CompareOrdinal(a.Word, b.Word));
        return entries;
    }

    /// <summary>
    /// The plurals of the table, each checked against the entries: a table made before the batches changed
    /// (a singular gone, a form that became a headword) is a fault to mend with build-plurals.
    /// </summary>
    public static List<PluralsCommand.Plural> CheckPlurals(string table, List<Entry> entries, List<string> faults)
    {
        var words = new HashSet<string>(entries.Select(e => e.Word), StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var result = new List<PluralsCommand.Plural>();
        foreach (var (plural, at) in PluralsCommand.ReadTable(table, faults))
        {
            int before = faults.Count;
            if (!words.Contains(plural.Singular))
                faults.Add($"{at}: the singular \"{plural.Singular}\" is no headword; run build-plurals again");
            if (words.Contains(plural.Form))
                faults.Add($"{at}: \"{plural.Form}\" is a headword of its own; run build-plurals again");
            if (!seen.Add(plural.Form)) faults.Add($"{at}: \"{plural.Form}\" is listed twice");
            if (faults.Count == before) result.Add(plural);
        }
        return result;
    }

    /// <summary>
    /// The dictionary document: one "array" of word and definition per entry, in the given order, then one
    /// "plural" of form and singular per plural.
    /// </summary>
    public static XElement ToXml(IEnumerable<Entry> entries, IEnumerable<PluralsCommand.Plural>? plurals = null) =>
        new("dictionary",
            entries.Select(e => new XElement("array", new XElement("string", e.Word), new XElement("string", e.Definition))),
            (plurals ?? []).Select(p => new XElement(WordController.PluralElement, new XElement("string", p.Form), new XElement("string", p.Singular))));
}

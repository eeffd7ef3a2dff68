namespace Wordfield.Words;

// Plurals of dictionary nouns: a player who drags DOGS has found a word as surely as one who drags DOG. A
// plural is an extra word only: it is never a task word (the task words are headwords) and never in the
// length-sorted list, and its definition is its singular's, headed by what it is.
public partial class WordController
{
    /// <summary>The element of a dictionary resource that names a plural form and its singular headword.</summary>
    public const string PluralElement = "plural";

    /// <summary>Every accepted plural form (upper case) with its singular headword.</summary>
    public Dictionary<string, string> pluralsReal = new(StringComparer.Ordinal);

    /// <summary>What heads a plural's definition, by language, before the singular in capitals.</summary>
    public static readonly string[] PluralHeadings = ["мн. ч. от ", "plural of "];

    /// <summary>The singular headword of a plural form, or "" when the text is no plural of the dictionary.</summary>
    public string getSingular(string form) =>
        form is not null && pluralsReal.TryGetValue(form, out var singular) ? singular : "";

    /// <summary>Whether the text counts as an extra word: a dictionary word, or the plural of one.</summary>
    public bool CheckExtraWord(string currentword) => CheckWordInMain(currentword) || getSingular(currentword) != "";

    /// <summary>The text shown for a plural: the heading, then the singular's definition on its own line.</summary>
    private string PluralDefinition(string singular) =>
        PluralHeadings[LangIndex(lang)] + singular + "\n" + getDictWord(singular);

    private void LoadPlurals(string resource, List<RawEntry>? entries)
    {
        pluralsReal = new Dictionary<string, string>(StringComparer.Ordinal);
        if (entries is null) return;
        int count = 0;
        foreach (var entry in entries) if (entry.Plural) count++;
        pluralsReal.EnsureCapacity(count);
        foreach (var entry in entries)
        {
            if (!entry.Plural) continue;
            if (entry.Nodes < 2)
            {
                Fault(resource, entry.Line, entry.Position, "a plural without its form and its singular, skipped");
                continue;
            }
            string form = entry.First!.ToUpperInvariant();
            string singular = entry.Second!.ToUpperInvariant();
            if (form.Length == 0 || form.Length > MaxDictionaryWordLength) continue;
            // a form that is a headword of its own keeps its own entry and definition
            if (dataListReal.ContainsKey(form)) continue;
            if (!dataListReal.ContainsKey(singular))
            {
                Fault(resource, entry.Line, entry.Position, $"the plural \"{entry.First}\" names \"{entry.Second}\", which is no dictionary word; skipped");
                continue;
            }
            if (!pluralsReal.TryAdd(form, singular))
                Host.Log.Info("дубликат слова " + entry.First);
        }
    }
}

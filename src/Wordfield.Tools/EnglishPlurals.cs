namespace Wordfield.Tools;

/// <summary>
/// The plural spellings an English noun may have by the regular rules, most likely first. A spelling is
/// only a plural once a word list confirms it (potatos is no word, potatoes is); the irregular ones
/// (children, mice, wolves) come from WordNet's list of exceptions.
/// </summary>
public static class EnglishPlurals
{
    public static IEnumerable<string> Regular(string word)
    {
        if (word.Length < 2) yield break;
        char last = word[^1];
        if (word.EndsWith("ch", StringComparison.Ordinal) || word.EndsWith("sh", StringComparison.Ordinal) || last is 's' or 'x' or 'z')
        {
            yield return word + "es";                                  // boxes, buses, dishes
            yield break;
        }
        if (last == 'y' && !IsVowel(word[^2]))
        {
            yield return word[..^1] + "ies";                           // cities
            yield break;
        }
        if (last == 'o' && !IsVowel(word[^2])) yield return word + "es";   // potatoes, heroes
        if (word.EndsWith("man", StringComparison.Ordinal)) yield return word[..^3] + "men";   // women, firemen
        yield return word + "s";
    }

    /// <summary>
    /// Whether a word with a classical plural in WordNet's list (cacti, podia) also takes the English one
    /// (cactuses, podiums); a native irregular (feet, mice, wolves) stands alone, since foots and wolfs are verbs.
    /// </summary>
    public static bool AlsoRegular(string word) =>
        ClassicalEndings.Any(e => word.EndsWith(e, StringComparison.Ordinal));

    private static readonly string[] ClassicalEndings = ["us", "um", "a", "on", "is", "ex", "ix", "o", "eau"];

    /// <summary>WordNet's noun.exc: each irregular form with the lemmas it belongs to, multi-word entries left out.</summary>
    public static Dictionary<string, List<string>> ReadIrregular(string nounExc)
    {
        var byLemma = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(nounExc, System.Text.Encoding.Latin1))
        {
            var f = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 2 || !IsPlain(f[0])) continue;
            foreach (var lemma in f.Skip(1).Where(IsPlain))
            {
                if (!byLemma.TryGetValue(lemma, out var forms)) byLemma[lemma] = forms = [];
                if (!forms.Contains(f[0])) forms.Add(f[0]);
            }
        }
        return byLemma;
    }

    private static bool IsPlain(string text) => text.Length > 0 && text.All(c => c is >= 'a' and <= 'z');

    private static bool IsVowel(char c) => c is 'a' or 'e' or 'i' or 'o' or 'u';
}

using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Words;

/// <summary>
/// The word store: the dictionary, its words longest first, the themes and the alphabet of the current
/// language. Loaded at scene start and again on every language change.
/// </summary>
public partial class WordController : Component
{
    public List<string> sortLenghtOnlyWordReal = [];
    public List<Theme> _themes = [];
    public Dictionary<string, string> dataListReal = new(StringComparer.Ordinal);
    public List<string> findingwords = [];
    public string alphabet = "";
    /// <summary>The words the field's filler letters must never spell, in this language.</summary>
    public Field.BlockList blocked = Field.BlockList.Empty;
    public int lang;

    /// <summary>The field's filler letters by language; the Russian one deliberately has no "ё".</summary>
    public static readonly string[] Alphabets =
    [
        "абвгдежзийклмнопрстуфхцчшщъыьэюя",
        "abcdefghijklmnopqrstuvwxyz",
    ];

    /// <summary>Longer entries are dropped as read, before spaces are removed.</summary>
    public const int MaxDictionaryWordLength = 14;

    static WordController()
    {
        // a read ahead belongs to one run of the scene
        StaticState.Register(() => ReadAhead = null);
    }

    public WordController()
    {
        // The game screen reads the number of themes in its own start step.
        StartOrder = StartOrders.WordStore;
    }

    public override void Start()
    {
        loaddict();
        loadthemes();
    }

    // --- selection and lookup ---------------------------------------------------------------

    public int getCountListOfTheme(int indextheme) => _themes[indextheme].GetCountGroups();

    /// <summary>The theme's own group list: the game's task list is this very list.</summary>
    public List<string> getThemeWords(int indextheme, int numwords) => _themes[indextheme].GetGroupByIndex(numwords);

    /// <summary>
    /// <paramref name="countwords"/> different dictionary words of <paramref name="lenmin"/> to
    /// <paramref name="lenmax"/> letters, longest first; the returned list becomes <see cref="findingwords"/>.
    /// </summary>
    public List<string> getAnyWords(int lenmin, int lenmax, int countwords)
    {
        var candidates = new List<string>();
        foreach (var w in sortLenghtOnlyWordReal)
            if (w.Length >= lenmin && w.Length <= lenmax) candidates.Add(w);

        var result = new List<string>();
        if (candidates.Count == 0)
        {
            if (countwords > 0) Host.Log.Info($"getAnyWords: no dictionary word of {lenmin} to {lenmax} letters; the word set is empty");
        }
        else if (candidates.Count < countwords)
        {
            // drawing would never finish: hand out every candidate (they are distinct and longest first)
            Host.Log.Info($"getAnyWords: only {candidates.Count} dictionary words of {lenmin} to {lenmax} letters for {countwords} asked; taking them all");
            result.AddRange(candidates);
        }
        else
        {
            for (int i = 0; i < countwords; i++)
            {
                string candidate = candidates[Host.Random.Range(0, candidates.Count)];
                while (!checkcomposite(result, candidate))
                    candidate = candidates[Host.Random.Range(0, candidates.Count)];
                result.Add(candidate);
            }
        }

        findingwords.Clear();
        result.Sort(ComparisonLength);
        findingwords = result;
        return result;
    }

    /// <summary>True when <paramref name="okword"/> is not yet in <paramref name="wordslist"/>.</summary>
    public bool checkcomposite(List<string> wordslist, string okword)
    {
        foreach (var w in wordslist)
            if (w == okword) return false;
        return true;
    }

    /// <summary>Whether the text is a dictionary word; exact and case-sensitive.</summary>
    public bool CheckWordInMain(string currentword) => currentword is not null && dataListReal.ContainsKey(currentword);

    /// <summary>
    /// The definition shown to the player, with "ё" written as "е"; for a plural, its singular's definition
    /// headed "plural of DOG"; "" for no dictionary word.
    /// </summary>
    public string getDictWord(string text)
    {
        if (text is null) return "";
        if (!dataListReal.TryGetValue(text, out var definition))
            return pluralsReal.TryGetValue(text, out var singular) ? PluralDefinition(singular) : "";
        return definition.Replace('ё', 'е').Replace('Ё', 'Е');
    }

    public bool checkfindingwords(string oneword) => findingwords.Contains(oneword);
}

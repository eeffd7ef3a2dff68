using System.Xml;
using System.Xml.Linq;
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
    public int lang;

    /// <summary>The field's filler letters by language; the Russian one deliberately has no "ё".</summary>
    public static readonly string[] Alphabets =
    [
        "абвгдежзийклмнопрстуфхцчшщъыьэюя",
        "abcdefghijklmnopqrstuvwxyz",
    ];

    /// <summary>Longer entries are dropped as read, before spaces are removed.</summary>
    public const int MaxDictionaryWordLength = 14;

    public WordController()
    {
        // The game screen reads the number of themes in its own start step.
        StartOrder = -100;
    }

    public override void Start()
    {
        loaddict();
        loadthemes();
    }

    // --- loading ----------------------------------------------------------------------------

    public void loaddict()
    {
        lang = StoredLang();
        alphabet = Alphabets[lang];
        findingwords.Clear();
        findingwords = [];
        sortLenghtOnlyWordReal.Clear();
        dataListReal.Clear();
        dataListReal = new Dictionary<string, string>(StringComparer.Ordinal);

        string name = "words" + lang;
        var doc = LoadXml(name);
        if (doc is not null)
        {
            foreach (var entry in doc.Descendants().Where(e => e.Name.LocalName == "array"))
            {
                var nodes = ContentNodes(entry);
                if (nodes.Count < 2)
                {
                    Fault(name, entry, "an entry without a word and a definition, skipped");
                    continue;
                }
                string w = TextOf(nodes[0]);
                if (w.Length > MaxDictionaryWordLength) continue;
                if (w.Contains(' '))
                {
                    Host.Log.Info("пробелы в слове " + w);
                    w = w.Replace(" ", "");
                }
                if (w.Length == 0)
                {
                    // an empty key would make the empty selection a dictionary word
                    Fault(name, entry, "an entry with an empty word, skipped");
                    continue;
                }
                string key = w.ToUpperInvariant();
                if (!dataListReal.TryAdd(key, TextOf(nodes[1])))
                    Host.Log.Info("дубликат слова " + w);
            }
        }

        var sorted = new List<string>(dataListReal.Keys);
        sorted.Sort(ComparisonLength);
        sortLenghtOnlyWordReal = sorted;
    }

    public void loadthemes()
    {
        lang = StoredLang();
        _themes.Clear();
        _themes = [];

        string name = "themes" + lang;
        var doc = LoadXml(name);
        if (doc is null) return;
        foreach (var element in doc.Descendants().Where(e => e.Name.LocalName == "theme"))
        {
            var theme = new Theme();
            if (element.Attribute("Name") is { } title) theme.NameTheme = title.Value;
            else Fault(name, element, "a theme without the attribute Name, kept with an empty title");

            foreach (var child in ContentNodes(element))
            {
                var group = new List<string>();
                if (child is XElement groupElement)
                    foreach (var wordNode in ContentNodes(groupElement))
                        group.Add(TextOf(wordNode).ToUpperInvariant());
                theme.Groups.Add(group);
            }
            if (theme.Groups.Count == 0)
            {
                // every theme must count at least one group, or its progress key has nothing to index
                Fault(name, element, $"the theme \"{theme.NameTheme}\" has no groups, given one empty group");
                theme.Groups.Add([]);
            }
            _themes.Add(theme);
        }
    }

    /// <summary>1 when a is shorter than b, -1 when longer, 0 for equal lengths: sorts longest first.</summary>
    public static int ComparisonLength(string a, string b) =>
        a.Length < b.Length ? 1 : a.Length > b.Length ? -1 : 0;

    /// <summary>The stored language; a value that names no language reads as Russian.</summary>
    private int StoredLang()
    {
        int stored = Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang);
        if (stored >= 0 && stored < Alphabets.Length) return stored;
        Host.Log.Error($"settings: \"{SettingsKeys.Lang}\" holds {stored}, which is no language; loading language 0");
        return 0;
    }

    private XDocument? LoadXml(string name)
    {
        string? text;
        try
        {
            text = Host.Resources.LoadText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Error($"{name}: the resource cannot be read ({e.Message}); nothing loaded from it");
            return null;
        }
        if (text is null)
        {
            Host.Log.Error($"{name}: the resource is missing; nothing loaded from it");
            return null;
        }
        try
        {
            return ParseXml(text);
        }
        catch (XmlException e)
        {
            Host.Log.Error($"{name}: line {e.LineNumber}, position {e.LinePosition}: not readable XML ({e.Message}); nothing loaded from it");
            return null;
        }
    }

    /// <summary>
    /// Parses shipped XML. A DTD is refused outright, so no entity is ever expanded and nothing outside
    /// the text is fetched; comments and layout white space are not content.
    /// </summary>
    internal static XDocument ParseXml(string text)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        using var reader = XmlReader.Create(new StringReader(text), settings);
        try
        {
            return XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e) when (e.LineNumber == 0)
        {
            // the refusal of a DTD carries no place of its own: point at the declaration
            int at = Math.Max(0, text.IndexOf("<!DOCTYPE", StringComparison.Ordinal));
            int lineStart = at == 0 ? 0 : text.LastIndexOf('\n', at - 1) + 1;
            throw new XmlException(e.Message, e, text.AsSpan(0, at).Count('\n') + 1, at - lineStart + 1);
        }
    }

    /// <summary>The child nodes that carry content: elements and text.</summary>
    private static List<XNode> ContentNodes(XElement element) =>
        element.Nodes().Where(n => n is XElement or XText).ToList();

    private static string TextOf(XNode node) => node switch
    {
        XElement e => e.Value,
        XText t => t.Value,
        _ => "",
    };

    private void Fault(string resource, XObject at, string message)
    {
        var info = (IXmlLineInfo)at;
        Host.Log.Error($"{resource}: line {info.LineNumber}, position {info.LinePosition}: {message}");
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

    /// <summary>The definition shown to the player, with "ё" written as "е"; "" for no dictionary word.</summary>
    public string getDictWord(string text)
    {
        if (text is null || !dataListReal.TryGetValue(text, out var definition)) return "";
        return definition.Replace('ё', 'е').Replace('Ё', 'Е');
    }

    public bool checkfindingwords(string oneword) => findingwords.Contains(oneword);
}

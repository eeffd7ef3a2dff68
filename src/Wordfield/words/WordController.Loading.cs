using System.Runtime.InteropServices;
using System.Xml;
using System.Xml.Linq;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Words;

// Loading the dictionary and the themes. The dictionary is read as a stream: it is large, and a document tree
// of it costs several times what the store keeps. What a resource holds is collected first and taken in only
// once the whole file has read, so a file that breaks half way loads nothing and logs nothing but its fault.
public partial class WordController
{
    public void loaddict()
    {
        lang = StoredLang();
        alphabet = Alphabets[lang];
        blocked = Field.BlockList.Parse(ReadBlockList(Field.BlockList.ResourceName(lang)));
        findingwords.Clear();
        findingwords = [];
        sortLenghtOnlyWordReal.Clear();
        dataListReal.Clear();
        dataListReal = new Dictionary<string, string>(StringComparer.Ordinal);

        string name = "words" + lang;
        var entries = ReadResource(name, ReadEntries);
        if (entries is not null)
        {
            dataListReal.EnsureCapacity(entries.Count);
            foreach (var entry in entries)
            {
                if (entry.Plural) continue;
                if (entry.Nodes < 2)
                {
                    Fault(name, entry.Line, entry.Position, "an entry without a word and a definition, skipped");
                    continue;
                }
                string w = entry.First!;
                if (w.Length > MaxDictionaryWordLength) continue;
                if (w.Contains(' '))
                {
                    Host.Log.Info("пробелы в слове " + w);
                    w = w.Replace(" ", "");
                }
                if (w.Length == 0)
                {
                    // an empty key would make the empty selection a dictionary word
                    Fault(name, entry.Line, entry.Position, "an entry with an empty word, skipped");
                    continue;
                }
                string key = w.ToUpperInvariant();
                if (!dataListReal.TryAdd(key, entry.Second!))
                    Host.Log.Info("дубликат слова " + w);
            }
        }

        var sorted = new List<string>(dataListReal.Keys);
        sorted.Sort(ComparisonLength);
        sortLenghtOnlyWordReal = sorted;
        LoadPlurals(name, entries);
    }

    public void loadthemes()
    {
        lang = StoredLang();
        _themes.Clear();
        _themes = [];

        string name = "themes" + lang;
        var elements = ReadResource(name, ReadThemeElements);
        if (elements is null) return;
        foreach (var element in elements)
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

    /// <summary>
    /// The language a stored "lang" stands for: the value itself when it names one, else 0 (Russian). Every
    /// reader of the key goes through this, so the texts and the words never disagree.
    /// </summary>
    public static int LangIndex(int stored) => stored >= 0 && stored < Alphabets.Length ? stored : 0;

    /// <summary>The stored language; a value that names no language reads as Russian.</summary>
    private int StoredLang()
    {
        int stored = Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang);
        if (LangIndex(stored) == stored) return stored;
        Host.Log.Error($"settings: \"{SettingsKeys.Lang}\" holds {stored}, which is no language; loading language 0");
        // written back, so the texts, the marker and the file all agree on the language shown
        Host.Settings.SetInt(SettingsKeys.Lang, 0);
        return 0;
    }

    /// <summary>
    /// Shipped XML is read with a DTD refused outright, so no entity is ever expanded and nothing outside
    /// the text is fetched; comments and layout white space are not content.
    /// </summary>
    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// A read resource, parsed by the store's reader for it, or what stopped it: missing, unreadable (an IO
    /// fault) or no readable XML. Made on any thread; logged by the store on its own.
    /// </summary>
    public sealed record ResourceRead<T>(T? Value, bool Missing, Exception? Error) where T : class;

    /// <summary>
    /// Read ahead before the scene starts (see <see cref="WordReadAhead"/>), or null; each read is taken once.
    /// Kept for the flow of control that sets it (the app's main thread, one test), as there is no host yet to
    /// keep it: a test's read ahead is never taken, or cleared, by a test running beside it.
    /// </summary>
    public static WordReadAhead? ReadAhead { get => ReadAheadHere.Value; set => ReadAheadHere.Value = value; }

    private static readonly AsyncLocal<WordReadAhead?> ReadAheadHere = new();

    internal static readonly Func<XmlReader, List<RawEntry>> EntriesReader = ReadEntries;
    internal static readonly Func<XmlReader, List<XElement>> ThemesReader = ReadThemeElements;

    /// <summary>Reads and parses a whole resource; touches nothing but the resources, so it may run on a worker.</summary>
    internal static ResourceRead<T> Parse<T>(IResources resources, string name, Func<XmlReader, T> read) where T : class
    {
        try
        {
            using var source = resources.OpenText(name);
            if (source is null) return new ResourceRead<T>(null, true, null);
            using var reader = XmlReader.Create(source, ReaderSettings);
            return new ResourceRead<T>(read(reader), false, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or XmlException)
        {
            return new ResourceRead<T>(null, false, e);
        }
    }

    /// <summary>Reads the whole resource with <paramref name="read"/>; null, with one line logged, when it is missing or unreadable.</summary>
    private T? ReadResource<T>(string name, Func<XmlReader, T> read) where T : class
    {
        var result = ReadAhead?.Take<T>(Host.Resources, name) ?? Parse(Host.Resources, name, read);
        switch (result.Error)
        {
            case null when result.Missing:
                Host.Log.Error($"{name}: the resource is missing; nothing loaded from it");
                return null;
            case XmlException e:
                if (e.LineNumber == 0) e = PlaceDtd(name, e);
                Host.Log.Error($"{name}: line {e.LineNumber}, position {e.LinePosition}: not readable XML ({e.Message}); nothing loaded from it");
                return null;
            case { } e:
                Host.Log.Error($"{name}: the resource cannot be read ({e.Message}); nothing loaded from it");
                return null;
            default:
                return result.Value;
        }
    }

    /// <summary>
    /// The language's block list. An absent one blocks nothing (test words and tools need none; the shipped
    /// data test sees that both languages ship theirs); an unreadable one is said once.
    /// </summary>
    private string ReadBlockList(string name)
    {
        try { return Host.Resources.LoadText(name) ?? ""; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Host.Log.Info($"words: cannot read the block list \"{name}\" ({e.Message}); the filler letters go unchecked");
            return "";
        }
    }

    /// <summary>The refusal of a DTD carries no place of its own: point at the declaration.</summary>
    private XmlException PlaceDtd(string name, XmlException e)
    {
        string text;
        try { text = Host.Resources.LoadText(name) ?? ""; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { text = ""; }
        int at = Math.Max(0, text.IndexOf("<!DOCTYPE", StringComparison.Ordinal));
        int lineStart = at == 0 ? 0 : text.LastIndexOf('\n', at - 1) + 1;
        return new XmlException(e.Message, e, text.AsSpan(0, at).Count('\n') + 1, at - lineStart + 1);
    }

    /// <summary>
    /// One "array" element (a headword and its definition) or "plural" element (a plural form and its
    /// singular) as read: where it starts, how many content nodes it holds and the text of the first two.
    /// </summary>
    internal struct RawEntry
    {
        public int Line, Position, Nodes;
        public bool Plural;
        public string? First, Second;
    }

    /// <summary>
    /// An element still open while reading: the entry it is (-1 for none), and, when it is a content node of an
    /// entry, that entry, its place among the entry's nodes and its text so far (the text of all it contains).
    /// </summary>
    private struct OpenElement
    {
        public int Entry, Owner, Slot;
        public string? Value;
    }

    /// <summary>
    /// Every "array" and "plural" element at any depth, in document order, with the content nodes (elements
    /// and text nodes) directly inside it; an element node's text is all the text it contains.
    /// </summary>
    private static List<RawEntry> ReadEntries(XmlReader reader)
    {
        var place = (IXmlLineInfo)reader;
        var entries = new List<RawEntry>();
        var open = new List<OpenElement>();
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                {
                    int owner = open.Count > 0 ? open[^1].Entry : -1;
                    int slot = owner >= 0 ? CollectionsMarshal.AsSpan(entries)[owner].Nodes++ : -1;
                    int entry = -1;
                    if (reader.LocalName is "array" or PluralElement)
                    {
                        entry = entries.Count;
                        entries.Add(new RawEntry { Line = place.LineNumber, Position = place.LinePosition, Plural = reader.LocalName == PluralElement });
                    }
                    var element = new OpenElement { Entry = entry, Owner = owner, Slot = slot };
                    if (reader.IsEmptyElement) Close(entries, element);
                    else open.Add(element);
                    break;
                }
                case XmlNodeType.EndElement:
                    Close(entries, open[^1]);
                    open.RemoveAt(open.Count - 1);
                    break;
                case XmlNodeType.Text or XmlNodeType.CDATA or XmlNodeType.SignificantWhitespace:
                {
                    string text = reader.Value;
                    var elements = CollectionsMarshal.AsSpan(open);
                    foreach (ref var e in elements)
                        if (e.Owner >= 0) e.Value = e.Value is null ? text : e.Value + text;
                    if (elements.Length > 0 && elements[^1].Entry >= 0)
                    {
                        ref var entry = ref CollectionsMarshal.AsSpan(entries)[elements[^1].Entry];
                        Fill(ref entry, entry.Nodes++, text);
                    }
                    break;
                }
            }
        }
        return entries;

        static void Close(List<RawEntry> entries, in OpenElement e)
        {
            if (e.Owner >= 0) Fill(ref CollectionsMarshal.AsSpan(entries)[e.Owner], e.Slot, e.Value ?? "");
        }

        static void Fill(ref RawEntry entry, int slot, string text)
        {
            if (slot == 0) entry.First = text;
            else if (slot == 1) entry.Second = text;
        }
    }

    /// <summary>Every "theme" element at any depth, in document order; each outermost theme is read as a small tree of its own.</summary>
    private static List<XElement> ReadThemeElements(XmlReader reader)
    {
        var themes = new List<XElement>();
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element || reader.LocalName != "theme") continue;
            using var subtree = reader.ReadSubtree();
            var theme = XElement.Load(subtree, LoadOptions.SetLineInfo);
            themes.AddRange(theme.DescendantsAndSelf().Where(e => e.Name.LocalName == "theme"));
        }
        return themes;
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
        Fault(resource, info.LineNumber, info.LinePosition, message);
    }

    private void Fault(string resource, int line, int position, string message) =>
        Host.Log.Error($"{resource}: line {line}, position {position}: {message}");
}

namespace Wordfield.Field;

/// <summary>
/// Words no family game should show in its letters, in upper case, three letters or more. Read from the
/// language's shipped list: one word a line, '#' starts a comment, anything shorter than three letters or
/// holding a character that is not a letter is left out (a filler letter can never spell it anyway).
/// </summary>
public sealed class BlockList
{
    public const int MinLength = 3;
    private readonly HashSet<string> _words;
    private readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> _lookup;

    public static readonly BlockList Empty = new([]);

    public BlockList(IEnumerable<string> words)
    {
        _words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var w in words)
        {
            string u = w.Trim().ToUpperInvariant();
            if (u.Length >= MinLength && u.All(char.IsLetter)) _words.Add(u);
        }
        MaxLength = _words.Count == 0 ? 0 : _words.Max(w => w.Length);
        _lookup = _words.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public int Count => _words.Count;
    public int MaxLength { get; }

    public bool Contains(ReadOnlySpan<char> letters) => _lookup.Contains(letters);

    public static BlockList Parse(string? text)
    {
        if (string.IsNullOrEmpty(text)) return Empty;
        var words = new List<string>();
        foreach (var raw in text.Split('\n'))
        {
            int hash = raw.IndexOf('#');
            string line = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (line.Length > 0) words.Add(line);
        }
        return new BlockList(words);
    }

    /// <summary>The name of language <paramref name="lang"/>'s shipped list.</summary>
    public static string ResourceName(int lang) => "blocked" + lang.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

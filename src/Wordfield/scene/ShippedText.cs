using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>
/// Every text the game can put on screen, so the window can load a glyph for each of its characters: the text
/// resources, and the strings the game builds in code. A part of the game that shows strings of its own (a
/// table of localised texts, captions) adds them with <see cref="Register"/> or in the table below.
/// </summary>
public static class ShippedText
{
    /// <summary>The resources whose text the player reads (words and definitions, theme titles).</summary>
    public static readonly IReadOnlyList<string> ResourceNames = ["words0", "words1", "themes0", "themes1"];

    private static readonly object Gate = new();
    private static readonly Dictionary<string, Func<IEnumerable<string>>> Sources = new(StringComparer.Ordinal);

    /// <summary>Adds (or, under the same name, replaces) a source of strings the game shows.</summary>
    public static void Register(string name, Func<IEnumerable<string>> strings)
    {
        lock (Gate) Sources[name] = strings;
    }

    /// <summary>Every registered string.</summary>
    public static IEnumerable<string> CodeStrings()
    {
        Func<IEnumerable<string>>[] sources;
        lock (Gate) sources = [.. Sources.Values];
        return sources.SelectMany(s => s());
    }

    /// <summary>Adds every code point of the shipped resources and the registered strings to <paramref name="into"/>.</summary>
    public static void CollectCodePoints(IResources resources, ISet<int> into)
    {
        // most characters repeat thousands of times: a bitmap of those seen keeps the set out of the loop
        var seen = new bool[char.MaxValue + 1];
        var buffer = new char[1 << 15];
        foreach (string s in CodeStrings()) AddCodePoints(new StringReader(s), into, seen, buffer);
        foreach (string name in ResourceNames)
        {
            using var reader = resources.OpenText(name);
            if (reader is not null) AddCodePoints(reader, into, seen, buffer);
        }
    }

    private static void AddCodePoints(TextReader reader, ISet<int> into, bool[] seen, char[] buffer)
    {
        char high = '\0';
        int n;
        while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < n; i++)
            {
                char c = buffer[i];
                if (char.IsSurrogate(c))
                {
                    if (char.IsHighSurrogate(c)) high = c;
                    else if (high != '\0') { into.Add(char.ConvertToUtf32(high, c)); high = '\0'; }
                    continue;
                }
                high = '\0';
                if (seen[c]) continue;
                seen[c] = true;
                if (c >= ' ') into.Add(c);
            }
        }
    }
}

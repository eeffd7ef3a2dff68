using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>
/// The texts the game can put on screen beyond its own source, so the window can load a glyph for each of
/// their characters: the text resources. The strings written in code (captions, localised pairs) are
/// literals of the source, which a test reads whole against the loaded glyphs.
/// </summary>
public static class ShippedText
{
    /// <summary>The resources whose text the player reads (words and definitions, theme titles).</summary>
    public static readonly IReadOnlyList<string> ResourceNames = ["words0", "words1", "themes0", "themes1"];

    /// <summary>Adds every code point of the shipped resources to <paramref name="into"/>.</summary>
    public static void CollectCodePoints(IResources resources, ISet<int> into)
    {
        // most characters repeat thousands of times: a bitmap of those seen keeps the set out of the loop
        var seen = new bool[char.MaxValue + 1];
        var buffer = new char[1 << 15];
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

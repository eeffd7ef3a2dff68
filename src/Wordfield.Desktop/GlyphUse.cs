namespace Wordfield.Desktop;

/// <summary>
/// The characters one run of text draws, and the large atlas last found to hold them all (with the version of
/// it that was checked), so a run drawn again from the same atlas is not checked again.
/// </summary>
public sealed class GlyphUse(string text)
{
    public int[] CodePoints { get; } = [.. text.EnumerateRunes().Select(r => r.Value).Where(c => c >= 0x20).Distinct()];
    internal object? Atlas;
    internal int Version;
}

/// <summary>
/// The blocks a large atlas loads a character with: the ASCII signs and digits always, all the Latin letters for
/// a Latin one, all the Russian letters for a Cyrillic one, any other character alone. Texts at one size then
/// rarely need their atlas made again.
/// </summary>
public static class GlyphBlocks
{
    public static IEnumerable<int> Core => Enumerable.Range(0x20, 0x21).Concat(Enumerable.Range(0x5B, 6)).Concat(Enumerable.Range(0x7B, 4));

    public static IEnumerable<int> BlockOf(int c)
    {
        if (c is >= 0x41 and <= 0x5A or >= 0x61 and <= 0x7A) return Enumerable.Range(0x41, 26).Concat(Enumerable.Range(0x61, 26));
        if (c is >= 0x410 and <= 0x44F or 0x401 or 0x451) return Enumerable.Range(0x410, 0x40).Append(0x401).Append(0x451);
        if (c is >= 0x20 and <= 0x7E) return Core;
        return [c];
    }
}

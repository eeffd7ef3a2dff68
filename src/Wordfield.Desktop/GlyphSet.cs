using Wordfield.Platform;
using Wordfield.Scene;

namespace Wordfield.Desktop;

/// <summary>
/// The code points the font atlases hold: printable Latin with its Western European letters, Cyrillic, the
/// usual typographic marks, and every character the shipped texts use (definitions cite §, é, ×, Greek
/// letters, ₂, ²...), collected from the resources at start (a test checks that the texts written in code need nothing more).
/// </summary>
public static class GlyphSet
{
    private static readonly (int From, int To)[] BaseRanges =
    [
        (0x20, 0x7E),       // printable ASCII
        (0xA0, 0xFF),       // Latin-1: « » · ° é ç ×
        (0x0400, 0x045F),   // Cyrillic
        (0x2010, 0x2027),   // dashes, quotes, bullets, ellipsis
        (0x2116, 0x2116),   // №
        (0x2190, 0x2193),   // ← ↑ → ↓ (the keys page)
        (0x2212, 0x2212),   // minus
    ];

    public static int[] For(IResources resources)
    {
        var set = new SortedSet<int>();
        foreach (var (from, to) in BaseRanges)
            for (int c = from; c <= to; c++) set.Add(c);
        ShippedText.CollectCodePoints(resources, set);
        return [.. set];
    }
}

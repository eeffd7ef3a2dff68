using Raylib_cs;
using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

/// <summary>
/// The scene is laid out on a worker before the window opens, measured by the atlas's advances in managed code:
/// every width must be the one raylib's own measuring gives with the same atlas, or text laid out ahead would
/// be drawn wider or narrower than its box.
/// </summary>
public class GlyphAdvancesTests
{
    private const string DejaVu = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private static readonly int[] Codepoints = [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0x400, 0x60), 0x2026];

    [Theory]
    [InlineData("Word", 64f)]
    [InlineData("Слово дня", 37.5f)]
    [InlineData("WIDE\nnarrow, then the widest line of the three\nmid", 80f)]
    [InlineData("a character the atlas lacks: ☃ ✓ and a lone surrogate \ud800", 52f)]
    [InlineData("ends at a NUL\0 as raylib's C string does", 64f)]
    [InlineData("\0", 64f)]
    [InlineData("trailing break\n", 20f)]
    [InlineData("Ёлка…", 120f)]
    public unsafe void Widths_are_raylib_s_own(string text, float size)
    {
        var raster = FontRaster.Make(File.ReadAllBytes(DejaVu), 64, Codepoints);
        Assert.NotNull(raster);
        byte[] data = File.ReadAllBytes(DejaVu);
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = Codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, 64, points, Codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, Codepoints.Length, 64, 4, 0);
        var font = new Font { BaseSize = 64, GlyphCount = Codepoints.Length, GlyphPadding = 4, Glyphs = glyphs, Recs = recs };
        try
        {
            float raylib = Raylib.MeasureTextEx(font, text, 64, 0).X * size / 64;
            Assert.Equal(raylib, raster.Advances.Width(text, size));
            Assert.Equal(raylib, new TextWidths(raster.Advances, raster.Advances).MeasureWidth(text, size, bold: false));
        }
        finally
        {
            Raylib.UnloadImage(atlas);
            Raylib.UnloadFontData(glyphs, Codepoints.Length);
            Raylib.MemFree(recs);
            raster.Discard();
        }
    }
}

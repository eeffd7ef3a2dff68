using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace Wordfield.Desktop;

/// <summary>
/// An atlas rasterised without the window: the glyphs and their places in an image, made on any thread (the
/// rasteriser touches no window state). <see cref="Upload"/>, on the window's thread, turns it into a font.
/// The bytes must have passed <see cref="FontFileCheck"/>.
/// </summary>
public sealed unsafe class FontRaster
{
    /// <summary>Pixels between glyphs in the atlas, as raylib's own loader leaves.</summary>
    private const int Padding = 4;
    private Font _font;
    private RImage _atlas;
    private bool _taken;

    private FontRaster(Font font, RImage atlas) { _font = font; _atlas = atlas; }

    public int Size => _font.BaseSize;

    /// <summary>The advances of its glyphs, for measuring before (and without) the upload.</summary>
    public GlyphAdvances Advances { get; private init; } = null!;

    public static FontRaster? Make(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // drawing and measuring read only the texture, the glyphs' places and advances: no glyph keeps its pixels
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontRaster(font, atlas) { Advances = GlyphAdvances.Of(font) };
    }

    /// <summary>
    /// Frees the copy of each glyph's pixels raylib's loader keeps beside the atlas texture (as much memory again
    /// as the atlas): drawing and measuring read only the texture, the glyphs' places and their advances.
    /// </summary>
    public static void DropGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    /// <summary>Frees a raster that will not be uploaded.</summary>
    public void Discard()
    {
        if (_taken) return;
        _taken = true;
        Raylib.UnloadImage(_atlas);
        Raylib.UnloadFontData(_font.Glyphs, _font.GlyphCount);
        Raylib.MemFree(_font.Recs);
    }

    /// <summary>The font without its texture: its glyphs, their places and advances, for measuring (valid until uploaded or discarded).</summary>
    public Font WithoutTexture => _font;

    /// <summary>The font with its atlas as a texture (once); null when the atlas did not upload.</summary>
    public Font? Upload()
    {
        if (_taken) return null;
        _taken = true;
        _font.Texture = Raylib.LoadTextureFromImage(_atlas);
        Raylib.UnloadImage(_atlas);
        if (!Raylib.IsFontValid(_font) || _font.Texture.Id == 0) { Raylib.UnloadFont(_font); return null; }
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        return _font;
    }
}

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

    public static FontRaster? Make(byte[] data, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* file = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // as raylib's loader does: each glyph's image becomes its part of the atlas
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var font = new Font { BaseSize = size, GlyphCount = codepoints.Length, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs };
        return new FontRaster(font, atlas);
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

using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The advances of one measuring atlas, read out of it once, so text is measured in managed code on any thread
/// (the scene is laid out on a worker while the window opens) with exactly the widths raylib's
/// <c>MeasureTextEx</c> gives: a character the atlas lacks measures as its "?", a line break starts a new line
/// and the widest line counts, and the text ends at a NUL as a C string does.
/// </summary>
public sealed class GlyphAdvances
{
    private readonly Dictionary<int, float> _advances;
    private readonly float _missing;

    private GlyphAdvances(Dictionary<int, float> advances, float missing, int baseSize)
    {
        _advances = advances;
        _missing = missing;
        BaseSize = baseSize;
    }

    /// <summary>The pixel size the atlas was rasterised at.</summary>
    public int BaseSize { get; }

    /// <summary>Reads the glyphs of an atlas (its texture need not be uploaded).</summary>
    public static unsafe GlyphAdvances Of(Font font)
    {
        var advances = new Dictionary<int, float>(font.GlyphCount);
        float question = 0;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            // raylib takes a glyph with no advance as wide as its box and offset
            float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
            advances.TryAdd(glyph.Value, advance);
            if (glyph.Value == '?') question = advance;
        }
        // raylib's stand-in for a missing character: the "?" glyph, else the first one
        float missing = font.GlyphCount == 0 ? 0 : advances.ContainsKey('?') ? question : advances[font.Glyphs[0].Value];
        return new GlyphAdvances(advances, missing, font.BaseSize);
    }

    /// <summary>The width of <paramref name="text"/> drawn <paramref name="fontSize"/> high with the atlas.</summary>
    public float Width(string text, float fontSize)
    {
        float line = 0, widest = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            int c = rune.Value;
            if (c == 0) break;
            if (c == '\n')
            {
                widest = MathF.Max(widest, line);
                line = 0;
                continue;
            }
            line += _advances.TryGetValue(c, out float advance) ? advance : _missing;
        }
        return MathF.Max(widest, line) * fontSize / BaseSize;
    }
}

/// <summary>The widths of text in the regular and the bold face, for layout (see <see cref="GlyphAdvances"/>).</summary>
public sealed class TextWidths(GlyphAdvances regular, GlyphAdvances bold) : ITextMeasure
{
    public float MeasureWidth(string plainText, float fontSize, bool bold) =>
        plainText.Length == 0 ? 0 : (bold ? _bold : _regular).Width(plainText, fontSize);

    private readonly GlyphAdvances _regular = regular, _bold = bold;
}

using Raylib_cs;

namespace Wordfield.Desktop;

// Atlases of the characters drawn: a glyph's texels grow with the square of the size, so an atlas of every
// shipped character at 100 pixels and more is many megabytes and takes milliseconds to make, and even the small
// sizes of one screen add up to megabytes of both alphabets when a game shows one. So an atlas holds only the
// blocks of characters drawn at its size (GlyphBlocks) and is made again, larger, when a text brings a new one.
public sealed partial class Fonts
{
    /// <summary>Text drawn this many pixels high or more (every size of the ladder) comes from atlases of the characters drawn at that size.</summary>
    public const int LargeFrom = 10;

    private sealed class Subset(Font font, HashSet<int> glyphs)
    {
        public Font Font = font;
        public HashSet<int> Glyphs = glyphs;
        public int Version;
    }

    private readonly Dictionary<(int Size, bool Bold), Subset> _large = [];

    /// <summary>How many characters each large atlas holds (for the tests and the statistics).</summary>
    public IEnumerable<(int Size, bool Bold, int Glyphs)> LargeAtlases => _large.Select(l => (l.Key.Size, l.Key.Bold, l.Value.Glyphs.Count));

    /// <summary>The font to draw <paramref name="use"/>'s characters at <paramref name="pixelSize"/>: a large atlas that holds them all, or <see cref="Pick"/>.</summary>
    public Font PickFor(float pixelSize, bool bold, GlyphUse use)
    {
        UploadMeasures();
        if (_regularPath is null) return _measureRegular;
        int size = StepFor(pixelSize);
        if (size < LargeFrom || size == MeasureSize) return Pick(pixelSize, bold);
        var key = (size, bold);
        _lastUsed[key] = _framesDrawn;
        if (_large.TryGetValue(key, out var subset))
        {
            if (ReferenceEquals(use.Atlas, subset) && use.Version == subset.Version) return subset.Font;
            if (Holds(subset.Glyphs, use))
            {
                use.Atlas = subset; use.Version = subset.Version;
                return subset.Font;
            }
        }
        else
        {
            // a size met for a moment (a pulse, a press) draws from a loaded atlas near it, as small sizes do
            int asked = Ask(key);
            if (_framesDrawn >= 2 && asked < SettledAfter && BorrowLarge(pixelSize, bold, use) is { } near) return near;
        }
        var glyphs = subset?.Glyphs ?? [.. GlyphBlocks.Core.Where(_loaded.Contains)];
        foreach (int c in use.CodePoints)
            if (_loaded.Contains(c) && !glyphs.Contains(c)) glyphs.UnionWith(GlyphBlocks.BlockOf(c).Where(_loaded.Contains));
        // the batch still draws with the old atlas: draw it before that atlas goes
        Rlgl.DrawRenderBatchActive();
        var font = Load(bold ? _boldPath! : _regularPath, size, [.. glyphs.Order()]);
        if (font is not { } made) return Pick(pixelSize, bold);
        if (subset is null) _large[key] = subset = new Subset(made, glyphs);
        else
        {
            Raylib.UnloadFont(subset.Font);
            subset.Font = made;
            subset.Glyphs = glyphs;
            subset.Version++;
        }
        use.Atlas = subset; use.Version = subset.Version;
        return made;
    }

    /// <summary>The width in pixels of a run drawn <paramref name="pixelSize"/> high with the atlas <see cref="PickFor"/> gives it.</summary>
    public unsafe float MeasurePixels(byte[] utf8, GlyphUse use, float pixelSize, bool bold)
    {
        if (utf8.Length <= 1) return 0;
        var font = PickFor(pixelSize, bold, use);
        fixed (byte* text = utf8) return Raylib.MeasureTextEx(font, (sbyte*)text, pixelSize, Spacing).X;
    }

    /// <summary>The smallest large atlas of that weight from just below the size to a third above it that holds the run's characters.</summary>
    private Font? BorrowLarge(float pixelSize, bool bold, GlyphUse use)
    {
        Font? best = null;
        int bestSize = int.MaxValue;
        foreach (var ((size, weight), atlas) in _large)
            if (weight == bold && size >= pixelSize * 0.97f && size <= pixelSize * 1.34f && size < bestSize && Holds(atlas.Glyphs, use))
            {
                best = atlas.Font;
                bestSize = size;
            }
        return best ?? Borrow(pixelSize, bold);
    }

    private bool Holds(HashSet<int> glyphs, GlyphUse use)
    {
        foreach (int c in use.CodePoints) if (_loaded.Contains(c) && !glyphs.Contains(c)) return false;
        return true;
    }

    private static int StepFor(float pixelSize)
    {
        foreach (int step in Ladder) if (step >= pixelSize - 0.01f) return step;
        return Ladder[^1];
    }
}

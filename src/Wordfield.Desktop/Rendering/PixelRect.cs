using System.Numerics;

namespace Wordfield.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels, from its top-left corner; empty when it has no area.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;
    public long Area => IsEmpty ? 0 : (long)Width * Height;

    public static PixelRect FromEdges(int x0, int y0, int x1, int y1) => new(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));

    /// <summary>The whole pixels any part of the box between two points touches, grown by a margin on every side.</summary>
    public static PixelRect Around(Vector2 min, Vector2 max, float margin) => FromEdges(
        (int)MathF.Floor(min.X - margin), (int)MathF.Floor(min.Y - margin),
        (int)MathF.Ceiling(max.X + margin), (int)MathF.Ceiling(max.Y + margin));

    /// <summary>The box round an upright or turned frame, grown by a margin.</summary>
    public static PixelRect Around(in ScreenFrame frame, float margin)
    {
        if (frame.Upright) return Around(frame.TopLeft, frame.TopLeft + new Vector2(frame.Width, frame.Height), margin);
        float angle = frame.Angle * MathF.PI / 180f;
        var x = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * frame.Width;
        var y = new Vector2(-MathF.Sin(angle), MathF.Cos(angle)) * frame.Height;
        var a = frame.TopLeft;
        var min = Vector2.Min(Vector2.Min(a, a + x), Vector2.Min(a + y, a + x + y));
        var max = Vector2.Max(Vector2.Max(a, a + x), Vector2.Max(a + y, a + x + y));
        return Around(min, max, margin);
    }

    public bool Intersects(in PixelRect o) => !IsEmpty && !o.IsEmpty && X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;

    public PixelRect Intersect(in PixelRect o) => FromEdges(Math.Max(X, o.X), Math.Max(Y, o.Y), Math.Min(Right, o.Right), Math.Min(Bottom, o.Bottom));

    public PixelRect Union(in PixelRect o) =>
        IsEmpty ? o : o.IsEmpty ? this : FromEdges(Math.Min(X, o.X), Math.Min(Y, o.Y), Math.Max(Right, o.Right), Math.Max(Bottom, o.Bottom));
}

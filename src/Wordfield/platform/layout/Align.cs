using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Alignment presets: a point of a rectangle named by where it lies. Used as anchor and pivot together, an
/// object's point stands on the same point of its parent (<see cref="Centre"/> centres it,
/// <see cref="BottomCentre"/> stands it on the middle of the parent's bottom edge), and its position is the
/// offset from there.
/// </summary>
public enum Align
{
    BottomLeft, BottomCentre, BottomRight,
    CentreLeft, Centre, CentreRight,
    TopLeft, TopCentre, TopRight,
}

public static class AlignExtensions
{
    /// <summary>The point as a fraction of the size, from the bottom-left corner, y up.</summary>
    public static Vector2 Point(this Align align) => align switch
    {
        Align.BottomLeft => new(0, 0),
        Align.BottomCentre => new(0.5f, 0),
        Align.BottomRight => new(1, 0),
        Align.CentreLeft => new(0, 0.5f),
        Align.Centre => new(0.5f, 0.5f),
        Align.CentreRight => new(1, 0.5f),
        Align.TopLeft => new(0, 1),
        Align.TopCentre => new(0.5f, 1),
        Align.TopRight => new(1, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(align), align, null),
    };

    /// <summary>
    /// Stands the rectangle's <paramref name="align"/> point on its parent's same point, moved by
    /// <paramref name="offset"/> (y up); the size is kept unless one is given.
    /// </summary>
    public static LayoutRect AlignTo(this LayoutRect rect, Align align, Vector2 offset = default, Vector2? size = null) =>
        rect.AlignTo(align, align, offset, size);

    /// <summary>
    /// Stands the rectangle's <paramref name="pivot"/> point on its parent's <paramref name="anchor"/> point:
    /// a label just under a panel is anchored <see cref="Platform.Align.BottomCentre"/> with its
    /// <see cref="Platform.Align.TopCentre"/> as pivot. Scale and rotation act about the pivot.
    /// </summary>
    public static LayoutRect AlignTo(this LayoutRect rect, Align anchor, Align pivot, Vector2 offset = default, Vector2? size = null)
    {
        rect.Anchor = anchor.Point();
        rect.Pivot = pivot.Point();
        if (size is { } s) rect.Size = s;
        rect.Position = offset;
        return rect;
    }

    /// <summary>
    /// Where a child of <paramref name="inner"/> size stands so that it is aligned inside a box of
    /// <paramref name="outer"/> size: its bottom-left corner, for an object placed by its corner.
    /// </summary>
    public static Vector2 Within(this Align align, Vector2 outer, Vector2 inner) => (outer - inner) * align.Point();
}

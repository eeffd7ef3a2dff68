using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// The one conversion between the game's layout units (y up, from the bottom-left corner) and the window's
/// pixels (y down, from the top-left corner). Touch positions are pixels from the bottom-left corner. The
/// renderer, the mouse, the input script and the state dump all go through here, so y flips in one place.
/// </summary>
public readonly record struct ScreenSpace(float ScaleFactor, float ScreenHeight)
{
    public static ScreenSpace Of(RootSurface root) => new(root.ScaleFactor, root.ScreenPixels.Y);

    /// <summary>A point in layout units to window pixels.</summary>
    public Vector2 ToWindow(Vector2 layout) => new(layout.X * ScaleFactor, ScreenHeight - layout.Y * ScaleFactor);

    /// <summary>A window pixel to layout units.</summary>
    public Vector2 ToLayout(Vector2 window) => new(window.X / ScaleFactor, (ScreenHeight - window.Y) / ScaleFactor);

    /// <summary>A direction or extent in layout units to window pixels (scaled, y flipped, not moved).</summary>
    public Vector2 VectorToWindow(Vector2 layout) => new(layout.X * ScaleFactor, -layout.Y * ScaleFactor);

    /// <summary>A window pixel (the mouse) to a touch position.</summary>
    public Vector2 WindowToTouch(Vector2 window) => new(window.X, ScreenHeight - window.Y);

    /// <summary>A point in layout units to a touch position.</summary>
    public Vector2 LayoutToTouch(Vector2 layout) => layout * ScaleFactor;

    /// <summary>The window rectangle (top-left corner and size in pixels) of a layout box given by its corners.</summary>
    public (Vector2 TopLeft, Vector2 Size) BoxToWindow(Vector2 min, Vector2 max)
    {
        var a = ToWindow(min);
        var b = ToWindow(max);
        var topLeft = Vector2.Min(a, b);
        return (topLeft, Vector2.Max(a, b) - topLeft);
    }
}

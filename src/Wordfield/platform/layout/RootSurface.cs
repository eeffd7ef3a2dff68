using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The screen's root surface. Layout units have a reference size that expands to the window's aspect:
/// 1080 × 1920 for a window at least as tall as wide, scale factor f = min(width / 1080, height / 1920)
/// pixels per layout unit; 1920 × 1440 for a wider one, f = min(width / 1920, height / 1440), so a 16:9
/// window is 2560 × 1440 units and a 4:3 one 1920 × 1440. A desktop window then lays its screens out on
/// a landscape surface instead of a phone's column letterboxed in the middle.
/// </summary>
public sealed class RootSurface
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);
    public static readonly Vector2 LandscapeReferenceSize = new(1920, 1440);

    /// <summary>The reference of a window of that size: the landscape one when it is wider than tall.</summary>
    public static Vector2 ReferenceFor(Vector2 pixels) => pixels.X > pixels.Y ? LandscapeReferenceSize : ReferenceSize;

    /// <summary>Whether the surface is wider than tall (the screens take their landscape layouts).</summary>
    public bool IsLandscape => ScreenPixels.X > ScreenPixels.Y;

    public Vector2 ScreenPixels { get; private set; }
    public float ScaleFactor { get; private set; } = 1f;
    public Vector2 RootSize => ScreenPixels / ScaleFactor;
    public SceneObject Object { get; }

    internal RootSurface(SceneObject obj, Vector2 pixels)
    {
        Object = obj;
        Resize(pixels);
    }

    public void Resize(Vector2 pixels)
    {
        if (pixels.X <= 0 || pixels.Y <= 0) return;   // a minimised window keeps the last layout
        ScreenPixels = pixels;
        var reference = ReferenceFor(pixels);
        ScaleFactor = MathF.Min(pixels.X / reference.X, pixels.Y / reference.Y);
        Object.Rect.Size = RootSize;
    }

    /// <summary>The rectangle of the root surface: (0, 0, width, height) in layout units.</summary>
    public (float x, float y, float width, float height) Rect => (0, 0, RootSize.X, RootSize.Y);

    public Vector2 PixelsToLayout(Vector2 pixels) => pixels / ScaleFactor;
    public Vector2 LayoutToPixels(Vector2 layout) => layout * ScaleFactor;
}

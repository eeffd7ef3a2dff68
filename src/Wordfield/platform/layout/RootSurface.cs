using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The screen's root surface. Layout units have a reference size of 1080 × 1920 that expands to the
/// window's aspect: scale factor f = min(width / 1080, height / 1920) pixels per layout unit.
/// </summary>
public sealed class RootSurface
{
    public static readonly Vector2 ReferenceSize = new(1080, 1920);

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
        ScaleFactor = MathF.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);
        Object.Rect.Size = RootSize;
    }

    /// <summary>The rectangle of the root surface: (0, 0, width, height) in layout units.</summary>
    public (float x, float y, float width, float height) Rect => (0, 0, RootSize.X, RootSize.Y);

    public Vector2 PixelsToLayout(Vector2 pixels) => pixels / ScaleFactor;
    public Vector2 LayoutToPixels(Vector2 layout) => layout * ScaleFactor;
}

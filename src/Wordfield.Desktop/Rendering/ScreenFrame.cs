using System.Numerics;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// An element's rectangle in the window: the pixel position of its top-left corner, its size in pixels and its
/// turn in clockwise degrees. Drawers draw in this frame as if it were upright at the origin.
/// </summary>
public readonly record struct ScreenFrame(Vector2 TopLeft, float Width, float Height, float Angle)
{
    public static ScreenFrame Of(Matrix3x2 world, Vector2 size, ScreenSpace space)
    {
        var ax = space.VectorToWindow(new Vector2(world.M11, world.M12));
        var ay = space.VectorToWindow(new Vector2(world.M21, world.M22));
        var topLeft = space.ToWindow(Vector2.Transform(new Vector2(0, size.Y), world));
        float angle = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        return new ScreenFrame(topLeft, ax.Length() * size.X, ay.Length() * size.Y, angle);
    }

    public bool Upright => MathF.Abs(Angle) < 0.01f;

    /// <summary>Pixels per layout unit along the element's height (its scale included).</summary>
    public static float VerticalScale(Matrix3x2 world, ScreenSpace space) =>
        new Vector2(world.M21, world.M22).Length() * space.ScaleFactor;
}

using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The main camera: an orthographic view of the whole root surface. Its world is measured in metres (the
/// physics world's scale, so star bodies and walls live in the same units), centred on the view, x right,
/// y up, z the depth into the view. Viewport points run from (0, 0) at the bottom-left to (1, 1) at the
/// top-right.
/// </summary>
public sealed class Camera : Component
{
    public float NearClipPlane = 0.3f;
    public float FarClipPlane = 100f;

    /// <summary>Width and height of the view in world units (metres).</summary>
    public Vector2 ViewSize => Host.Root.RootSize / Host.Physics.UnitsPerMetre;

    /// <summary>A viewport point (x, y in 0..1, z the depth) in the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var size = ViewSize;
        return new Vector3((viewport.X - 0.5f) * size.X, (viewport.Y - 0.5f) * size.Y, viewport.Z);
    }

    /// <summary>A world point in the viewport (x, y in 0..1 inside the view; z the depth).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var size = ViewSize;
        if (size.X <= 0 || size.Y <= 0) return new Vector3(0.5f, 0.5f, world.Z);
        return new Vector3(world.X / size.X + 0.5f, world.Y / size.Y + 0.5f, world.Z);
    }

    /// <summary>A world point on the root surface, in layout units.</summary>
    public Vector2 WorldToLayout(Vector3 world)
    {
        var v = WorldToViewportPoint(world);
        return new Vector2(v.X, v.Y) * Host.Root.RootSize;
    }
}

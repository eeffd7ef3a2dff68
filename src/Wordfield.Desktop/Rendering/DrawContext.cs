using System.Numerics;

namespace Wordfield.Desktop.Rendering;

/// <summary>What a drawer needs to draw one component: where its object is and how opaque its panels make it.</summary>
public readonly struct DrawContext(Matrix3x2 world, Vector2 size, float alpha, ScreenSpace space)
{
    /// <summary>The object's matrix from its rectangle's layout units to root layout units.</summary>
    public Matrix3x2 World { get; } = world;
    /// <summary>The object's rectangle size in its own layout units.</summary>
    public Vector2 Size { get; } = size;
    /// <summary>The product of the panel-group opacities above the object, 0..1.</summary>
    public float Alpha { get; } = alpha;
    public ScreenSpace Space { get; } = space;

    public ScreenFrame Frame => ScreenFrame.Of(World, Size, Space);

    /// <summary>Pixels per layout unit on screen for this object (the window's scale times the object's own).</summary>
    public float PixelsPerUnit => ScreenFrame.VerticalScale(World, Space);
}

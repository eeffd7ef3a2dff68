using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Keeps an object as wide as its parent while its height is set elsewhere (a scroll list's content) or
/// fixed here (a header strip): stretching would take the height from the parent too.
/// </summary>
public sealed class FollowWidth : LayoutComponent<(float, float, Vector2)>
{
    public SceneObject? Target;
    /// <summary>A height to keep, or 0 to leave the height alone.</summary>
    public float Height;

    protected override (float, float, Vector2) Inputs() =>
        Target?.Parent is not { } parent ? default : (parent.Rect.Width, Height, Target.Rect.Size);

    protected override void Layout()
    {
        if (Target?.Parent is not { } parent) return;
        var size = Target.Rect.Size;
        Target.Rect.Size = new Vector2(parent.Rect.Width, Height > 0 ? Height : size.Y);
    }
}

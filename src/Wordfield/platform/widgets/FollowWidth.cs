using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Keeps an object as wide as its parent while its height is set elsewhere (a scroll list's content) or
/// fixed here (a header strip): stretching would take the height from the parent too.
/// </summary>
public sealed class FollowWidth : Component
{
    public SceneObject? Target;
    /// <summary>A height to keep, or 0 to leave the height alone.</summary>
    public float Height;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    public void Apply()
    {
        if (Target?.Parent is not { } parent) return;
        var size = Target.Rect.Size;
        Target.Rect.Size = new Vector2(parent.Rect.Width, Height > 0 ? Height : size.Y);
    }
}

using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>
/// Keeps an object as wide as its parent while its height is set elsewhere (a scroll list's content) or
/// fixed here (a header strip): stretching would take the height from the parent too.
/// </summary>
public sealed class FollowWidth : Component
{
    public SceneObject? target;
    /// <summary>A height to keep, or 0 to leave the height alone.</summary>
    public float height;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    public void Apply()
    {
        if (target?.Parent is not { } parent) return;
        var size = target.Rect.Size;
        target.Rect.Size = new Vector2(parent.Rect.Width, height > 0 ? height : size.Y);
    }
}

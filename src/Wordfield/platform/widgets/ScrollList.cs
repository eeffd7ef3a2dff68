using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// A vertical scroll list: the object is the viewport (clipping its content), <see cref="Content"/> a child.
/// <see cref="Offset"/> is how far the content's top edge stands above the viewport's top edge; it is read
/// from where the content is, so content placed by code stays where it was put, whatever its anchor.
/// Code may set any offset (a short list may sit below the top); the wheel and drags keep it within
/// [0, <see cref="MaxOffset"/>] through <see cref="ScrollTo"/>.
/// </summary>
public sealed class ScrollList : Component
{
    public SceneObject? Content;
    /// <summary>Layout units a wheel notch moves.</summary>
    public float WheelStep = 120f;

    public float MaxOffset => Content is null ? 0 : MathF.Max(0, Content.Rect.Height - Rect.Height);

    public float Offset
    {
        get => Content is null ? 0 : ContentTop(Content.Rect) - Rect.Height;
        set
        {
            if (Content is null) return;
            var r = Content.Rect;
            r.BottomLeft = new Vector2(r.BottomLeft.X, r.BottomLeft.Y + (value - Offset));
        }
    }

    /// <summary>Scrolls as the player does: the offset kept within [0, <see cref="MaxOffset"/>].</summary>
    public void ScrollTo(float offset) => Offset = Math.Clamp(offset, 0, MaxOffset);

    /// <summary>0 at the top, 1 at the bottom of the content.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset <= 0 ? 0 : Math.Clamp(Offset / MaxOffset, 0, 1);
        set => ScrollTo(Math.Clamp(value, 0, 1) * MaxOffset);
    }

    /// <summary>The content's top edge in the viewport's frame (its anchor taken into account).</summary>
    private float ContentTop(LayoutRect content) => content.Anchor.Y * Rect.Height + content.BottomLeft.Y + content.Height;
}

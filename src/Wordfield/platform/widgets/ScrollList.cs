using System.Numerics;
using System.Text;

namespace Wordfield.Platform;

/// <summary>
/// A vertical scroll list: the object is the viewport (clipping its content), <see cref="content"/> a child
/// laid out from its top edge. <see cref="offset"/> is how far the content is scrolled down from its top,
/// kept within [0, content height − viewport height].
/// </summary>
public sealed class ScrollList : Component
{
    public SceneObject? Content;
    /// <summary>Layout units a wheel notch moves.</summary>
    public float WheelStep = 120f;
    private float _offset;

    public float MaxOffset => Content is null ? 0 : MathF.Max(0, Content.Rect.Height - Rect.Height);

    public float Offset
    {
        get => _offset;
        set { _offset = Math.Clamp(value, 0, MaxOffset); Apply(); }
    }

    /// <summary>0 at the top, 1 at the bottom of the content.</summary>
    public float NormalizedPosition
    {
        get => MaxOffset <= 0 ? 0 : _offset / MaxOffset;
        set => Offset = Math.Clamp(value, 0, 1) * MaxOffset;
    }

    /// <summary>Puts the content where the offset says: its top edge <see cref="offset"/> above the viewport's top.</summary>
    public void Apply()
    {
        if (Content is null) return;
        _offset = Math.Clamp(_offset, 0, MaxOffset);
        var r = Content.Rect;
        r.BottomLeft = new Vector2(r.BottomLeft.X, Rect.Height - r.Height + _offset);
    }

    public override void Update() => Apply();
}

using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>
/// The dark copy drawn just before a label on the gradient: it takes the label's place (moved by
/// <see cref="offset"/>), text, size and visibility every frame.
/// </summary>
public sealed class TextShadow : Component
{
    public Label? source;
    public Label? target;
    public Vector2 offset = new(0, -5);

    public override void OnEnable() => Follow();
    public override void Update() => Follow();

    public void Follow()
    {
        if (source?.GameObject is not { } from || target is null) return;
        var r = Rect;
        r.Anchor = from.Rect.Anchor;
        r.Pivot = from.Rect.Pivot;
        r.Size = from.Rect.Size;
        r.Position = from.Rect.Position + offset;
        r.Rotation = from.Rect.Rotation;
        r.Scale = from.Rect.Scale;
        bool shown = from.ActiveSelf && source.Enabled;
        target.Text = shown ? source.Text : "";
        target.FontSize = source.FontSize;
        target.SizeToHeight = source.SizeToHeight;
        target.Bold = source.Bold;
        target.IsRichText = source.IsRichText;
        target.Alignment = source.Alignment;
        // a label made transparent (a fading text) takes its shadow with it
        target.Color = target.Color.WithAlpha(source.Color.A * 0.55f);
    }
}

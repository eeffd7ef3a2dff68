using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The dark copy drawn just before a label on the gradient: it takes the label's place (moved by
/// <see cref="Offset"/>), text, size and visibility every frame.
/// </summary>
public sealed class TextShadow : Component
{
    public Label? Source;
    public Label? Target;
    public Vector2 Offset = new(0, -5);

    public override void OnEnable() => Follow();
    public override void Update() => Follow();

    public void Follow()
    {
        if (Source?.GameObject is not { } from || Target is null) return;
        var r = Rect;
        r.Anchor = from.Rect.Anchor;
        r.Pivot = from.Rect.Pivot;
        r.Size = from.Rect.Size;
        r.Position = from.Rect.Position + Offset;
        r.Rotation = from.Rect.Rotation;
        r.Scale = from.Rect.Scale;
        bool shown = from.ActiveSelf && Source.Enabled;
        Target.Text = shown ? Source.Text : "";
        Target.FontSize = Source.FontSize;
        Target.SizeToHeight = Source.SizeToHeight;
        Target.Bold = Source.Bold;
        Target.IsRichText = Source.IsRichText;
        Target.Alignment = Source.Alignment;
        // a label made transparent (a fading text) takes its shadow with it
        Target.Color = Target.Color.WithAlpha(Source.Color.A * 0.55f);
    }
}

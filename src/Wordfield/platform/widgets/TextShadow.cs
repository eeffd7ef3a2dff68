using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// The dark copy drawn just before a label on the gradient: it takes the label's place (moved by
/// <see cref="Offset"/>), text, size and visibility whenever one of them changes.
/// </summary>
public sealed class TextShadow : LayoutComponent<TextShadow.Look>
{
    public Label? Source;
    public Label? Target;
    public Vector2 Offset = new(0, -5);

    /// <summary>What the shadow copies from its label, and what it shows now.</summary>
    public readonly record struct Look(
        Vector2 Anchor, Vector2 Pivot, Vector2 Size, Vector2 Position, Quaternion Rotation, Vector3 Scale,
        bool Shown, string Text, float FontSize, float SizeToHeight, bool Bold, bool IsRichText, TextAlign Alignment,
        float Alpha, Vector2 Offset, Vector2 OwnPosition, string OwnText, float OwnAlpha);

    protected override Look Inputs()
    {
        if (Source?.GameObject is not { } from || Target is null) return default;
        var r = from.Rect;
        return new Look(r.Anchor, r.Pivot, r.Size, r.Position, r.Rotation, r.Scale,
            from.ActiveSelf && Source.Enabled, Source.Text, Source.FontSize, Source.SizeToHeight, Source.Bold,
            Source.IsRichText, Source.Alignment, Source.Color.A, Offset, Rect.Position, Target.Text, Target.Color.A);
    }

    protected override void Layout()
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

using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>A pill that keeps its width to its label's text plus padding, so short and long texts both look right.</summary>
public sealed class HugText : LayoutComponent<(string?, float, bool, bool, float, float, Vector2)>
{
    public Label? label;
    public float Padding = 2 * UiKit.Padding;
    public float MinWidth = 2 * UiKit.MinTarget;

    protected override (string?, float, bool, bool, float, float, Vector2) Inputs() => label is null
        ? default
        : (label.Text, label.EffectiveFontSize, label.Bold, label.IsRichText, Padding, MinWidth, Rect.Size);

    protected override void Layout()
    {
        if (label is null) return;
        float w = MathF.Max(MinWidth, label.PreferredWidth + Padding);
        Rect.Size = new Vector2(w, Rect.Height);
    }
}

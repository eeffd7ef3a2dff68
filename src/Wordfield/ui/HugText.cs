using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>A pill that keeps its width to its label's text plus padding, so short and long texts both look right.</summary>
public sealed class HugText : Component
{
    public Label? label;
    public float Padding = 2 * UiKit.Padding;
    public float MinWidth = 2 * UiKit.MinTarget;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    public void Apply()
    {
        if (label is null) return;
        float w = MathF.Max(MinWidth, label.PreferredWidth + Padding);
        Rect.Size = new Vector2(w, Rect.Height);
    }
}

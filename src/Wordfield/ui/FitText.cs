using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Keeps a one-line label inside its rectangle: the font shrinks (down to <see cref="MinSize"/>) for a
/// text too wide at <see cref="MaxSize"/>, and grows back for a shorter one.
/// </summary>
public sealed class FitText : Component
{
    public Label? label;
    /// <summary>The size the label has when the text fits; 0 takes the label's size when first shown.</summary>
    public float MaxSize;
    public float MinSize = UiKit.SmallSize;

    public override void OnEnable() => Apply();
    public override void Update() => Apply();

    public void Apply()
    {
        if (label is null) return;
        if (MaxSize <= 0) MaxSize = label.FontSize;
        label.FontSize = MaxSize;
        float room = label.Rect.Width, need = label.PreferredWidth;
        if (need > room && need > 0) label.FontSize = MathF.Max(MinSize, MaxSize * room / need);
    }
}

using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Keeps a one-line label inside its rectangle: the font shrinks (down to <see cref="MinSize"/>) for a
/// text too wide at <see cref="MaxSize"/>, and grows back for a shorter one. The sizes are set sizes, before
/// the host's text scale, except the floor, which holds for the drawn size.
/// </summary>
public sealed class FitText : LayoutComponent<(string?, float, float, float, float, float, bool, bool)>
{
    public Label? label;
    /// <summary>The size the label has when the text fits; 0 takes the label's size when first shown.</summary>
    public float MaxSize;
    public float MinSize = UiKit.SmallSize;

    protected override (string?, float, float, float, float, float, bool, bool) Inputs() => label is null
        ? default
        : (label.Text, label.Rect.Width, label.FontSize, label.EffectiveFontSize, MaxSize, MinSize, label.Bold, label.IsRichText);

    protected override void Layout()
    {
        if (label is null) return;
        if (MaxSize <= 0) MaxSize = label.FontSize;
        label.FontSize = MaxSize;
        float room = label.Rect.Width, need = label.PreferredWidth;
        // the floor is a drawn size: large text may give back its extra where there is no room, never more
        float scale = label.BaseFontSize > 0 ? label.EffectiveFontSize / label.BaseFontSize : 1f;
        if (need > room && need > 0) label.FontSize = MathF.Max(MinSize / scale, MaxSize * room / need);
    }
}

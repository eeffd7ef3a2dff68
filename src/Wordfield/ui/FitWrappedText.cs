using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Keeps a wrapped label inside its rectangle's height: the font shrinks step by step (never below
/// <see cref="MinSize"/> drawn) while its lines are too tall at <see cref="MaxSize"/>, and grows back for a
/// shorter text. Large text then stays large wherever there is room for it.
/// </summary>
public sealed class FitWrappedText : LayoutComponent<(string?, float, float, float, float, float)>
{
    public Label? label;
    /// <summary>The size the label has when the text fits; 0 takes the label's size when first shown.</summary>
    public float MaxSize;
    public float MinSize = UiKit.SmallSize;
    private const float Step = 0.94f;

    protected override (string?, float, float, float, float, float) Inputs() => label is null
        ? default
        : (label.Text, label.Rect.Width, label.Rect.Height, label.FontSize, label.EffectiveFontSize, MaxSize);

    protected override void Layout()
    {
        if (label is null) return;
        if (MaxSize <= 0) MaxSize = label.FontSize;
        label.FontSize = MaxSize;
        float scale = label.BaseFontSize > 0 ? label.EffectiveFontSize / label.BaseFontSize : 1f;
        float floor = MinSize / scale, room = label.Rect.Height;
        while (label.FontSize * Step >= floor && label.PreferredHeight > room) label.FontSize *= Step;
    }
}

using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The dark copy under a label on the gradient: it follows the label's text and size.</summary>
public sealed class TextShadow : Component
{
    public Label? source;
    public Label? target;

    public override void OnEnable() => Follow();
    public override void Update() => Follow();

    private void Follow()
    {
        if (source is null || target is null) return;
        target.Text = source.Text;
        target.FontSize = source.FontSize;
        target.IsRichText = source.IsRichText;
        target.Alignment = source.Alignment;
        // a label made transparent (a hidden count, a fading text) takes its shadow with it
        target.Color = target.Color.WithAlpha(source.Color.A * 0.55f);
    }
}

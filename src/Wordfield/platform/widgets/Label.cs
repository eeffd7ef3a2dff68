using System.Text;

namespace Wordfield.Platform;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A text label. Rich text understands &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt; and &lt;size=N&gt;.</summary>
public sealed class Label : Component
{
    public string Text = "";
    public Color Color = Color.White;
    public float FontSize = 48;
    public bool Bold;
    public bool IsRichText;
    public TextAlign Alignment = TextAlign.Center;
    public bool RaycastTarget;
    /// <summary>Breaks lines between words so the text keeps within the rectangle's width.</summary>
    public bool Wrap;
    /// <summary>A soft dark shadow behind the letters, for light text straight on the bright background.</summary>
    public bool Shadow;
    /// <summary>When above 0 the font size follows the rectangle: its height times this value.</summary>
    public float SizeToHeight;

    /// <summary>The font size in layout units as drawn.</summary>
    public float EffectiveFontSize => SizeToHeight > 0 && GameObject is not null ? Rect.Height * SizeToHeight : FontSize;

    public string PlainText => IsRichText ? RichText.Strip(Text) : Text;

    /// <summary>The width the text needs on one line, in layout units.</summary>
    public float PreferredWidth
    {
        get
        {
            var measure = GameObject?.Host?.TextMeasure ?? new FixedTextMeasure();
            float size = EffectiveFontSize;
            if (!IsRichText) return measure.MeasureWidth(Text, size, Bold);
            float w = 0;
            foreach (var run in RichText.Parse(Text, Color, size, Bold))
                w += measure.MeasureWidth(run.Text, run.Size, run.Bold);
            return w;
        }
    }
}

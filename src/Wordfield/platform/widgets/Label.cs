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

    /// <summary>The font size in layout units before the host's text scale: the set size, or the one that follows the height.</summary>
    public float BaseFontSize => SizeToHeight > 0 && GameObject is not null ? Rect.Height * SizeToHeight : FontSize;

    /// <summary>The font size in layout units as drawn and measured: the base size times the host's text scale.</summary>
    public float EffectiveFontSize => BaseFontSize * (GameObject?.Host?.TextScale ?? 1f);

    public string PlainText => IsRichText ? RichText.Strip(Text) : Text;

    /// <summary>The height the text takes in layout units, broken into lines as the label's width and <see cref="Wrap"/> break it.</summary>
    public float PreferredHeight
    {
        get
        {
            var measure = GameObject?.Host?.TextMeasure ?? new FixedTextMeasure();
            float size = EffectiveFontSize;
            var runs = IsRichText ? RichText.Parse(Text, Color, size, Bold) : [new TextRun(Text, Color, size, Bold)];
            return TextLayout.Height(runs, Wrap, GameObject is null ? float.MaxValue : Rect.Width, size, r => measure.MeasureWidth(r.Text, r.Size, r.Bold));
        }
    }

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

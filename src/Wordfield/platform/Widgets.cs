using System.Numerics;
using System.Text;

namespace Wordfield.Platform;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>Measures text in layout units; the desktop uses the real font, tests a fixed measure.</summary>
public interface ITextMeasure
{
    float MeasureWidth(string plainText, float fontSize, bool bold);
}

/// <summary>Every character is <see cref="CharWidth"/> × font size wide: predictable widths for tests.</summary>
public sealed class FixedTextMeasure(float charWidth = 0.6f) : ITextMeasure
{
    public float CharWidth { get; } = charWidth;
    public float MeasureWidth(string plainText, float fontSize, bool bold) => plainText.Length * CharWidth * fontSize;
}

/// <summary>A text label. Rich text understands &lt;color=#RRGGBB[AA]&gt;, &lt;b&gt; and &lt;size=N&gt;.</summary>
public sealed class Label : Component
{
    public string text = "";
    public Color color = Color.White;
    public float fontSize = 48;
    public bool bold;
    public bool richText;
    public TextAlign alignment = TextAlign.Center;
    public bool raycastTarget;
    /// <summary>When above 0 the font size follows the rectangle: its height times this value.</summary>
    public float sizeToHeight;

    /// <summary>The font size in layout units as drawn.</summary>
    public float EffectiveFontSize => sizeToHeight > 0 && gameObject is not null ? Rect.Height * sizeToHeight : fontSize;

    public string PlainText => richText ? RichText.Strip(text) : text;

    /// <summary>The width the text needs on one line, in layout units.</summary>
    public float preferredWidth
    {
        get
        {
            var measure = gameObject?.Host?.TextMeasure ?? new FixedTextMeasure();
            float size = EffectiveFontSize;
            if (!richText) return measure.MeasureWidth(text, size, bold);
            float w = 0;
            foreach (var run in RichText.Parse(text, color, size, bold))
                w += measure.MeasureWidth(run.Text, run.Size, run.Bold);
            return w;
        }
    }
}

/// <summary>A run of rich text with one style.</summary>
public readonly record struct TextRun(string Text, Color Color, float Size, bool Bold);

public static class RichText
{
    public static string Strip(string text)
    {
        var sb = new StringBuilder();
        foreach (var run in Parse(text, Color.White, 1, false)) sb.Append(run.Text);
        return sb.ToString();
    }

    public static List<TextRun> Parse(string text, Color baseColor, float baseSize, bool baseBold)
    {
        var runs = new List<TextRun>();
        var colors = new Stack<Color>(); var sizes = new Stack<float>(); int boldDepth = baseBold ? 1 : 0;
        Color color = baseColor; float size = baseSize;
        var sb = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
            {
                string tag = text[(i + 1)..close];
                bool known = true;
                void Flush() { if (sb.Length > 0) { runs.Add(new TextRun(sb.ToString(), color, size, boldDepth > 0)); sb.Clear(); } }
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && ParseColor(tag[6..]) is { } c) { Flush(); colors.Push(color); color = c; }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { Flush(); if (colors.Count > 0) color = colors.Pop(); }
                else if (tag.Equals("b", StringComparison.OrdinalIgnoreCase)) { Flush(); boldDepth++; }
                else if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase)) { Flush(); if (boldDepth > 0) boldDepth--; }
                else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) && float.TryParse(tag[5..], System.Globalization.CultureInfo.InvariantCulture, out var s)) { Flush(); sizes.Push(size); size = s; }
                else if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { Flush(); if (sizes.Count > 0) size = sizes.Pop(); }
                else known = false;
                if (known) { i = close + 1; continue; }
            }
            sb.Append(text[i]); i++;
        }
        if (sb.Length > 0) runs.Add(new TextRun(sb.ToString(), color, size, boldDepth > 0));
        return runs;
    }

    private static Color? ParseColor(string value)
    {
        value = value.Trim('"', '\'');
        if (value.StartsWith('#')) value = value[1..];
        if (value.Length is not (6 or 8) || !uint.TryParse(value, System.Globalization.NumberStyles.HexNumber, null, out var v)) return null;
        if (value.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}

/// <summary>
/// The drawn shapes. <see cref="HalfCircle"/> is the upper half of the circle inscribed in the rectangle
/// (a line's end cap, turned to face outward).
/// </summary>
public enum ImageShape { Rectangle, RoundedRectangle, Circle, Star, Bar, Picture, HalfCircle }
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>A picture: a drawn shape (or a named texture) in a colour, drawn up to its fill amount.</summary>
public sealed class Image : Component
{
    private float _fillAmount = 1f;
    public Color color = Color.White;
    public ImageShape shape = ImageShape.Rectangle;
    /// <summary>Corner radius for rounded rectangles, as a fraction of the shorter side (0..0.5).</summary>
    public float cornerRadius = 0.2f;
    /// <summary>The name of a picture the backend knows, for <see cref="ImageShape.Picture"/>.</summary>
    public string? picture;
    public FillMethod fillMethod = FillMethod.Horizontal;
    public bool raycastTarget = true;

    /// <summary>How much of the picture is drawn, kept within [0, 1].</summary>
    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }
}

/// <summary>A tappable control: a tap (down and up over it) calls every handler in order.</summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public readonly List<Action> onClick = [];

    public void AddListener(Action handler) => onClick.Add(handler);

    /// <summary>Runs the handlers as a tap does.</summary>
    public void Click()
    {
        foreach (var h in onClick.ToArray()) h();
    }
}

/// <summary>Opacity for the object and its children, and switches for input inside it.</summary>
public sealed class PanelGroup : Component
{
    public float alpha = 1f;
    /// <summary>Whether the controls inside accept input.</summary>
    public bool interactable = true;
    /// <summary>Whether the object and its children catch touches; when off, touches reach what lies beneath.</summary>
    public bool blocksRaycasts = true;

    /// <summary>The product of the opacities of every panel group from the root down to this object.</summary>
    public static float EffectiveAlpha(SceneObject obj)
    {
        float a = 1f;
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<PanelGroup>() is { enabled: true } g) a *= Math.Clamp(g.alpha, 0f, 1f);
        return a;
    }
}

/// <summary>
/// A vertical scroll list: the object is the viewport (clipping its content), <see cref="content"/> a child
/// laid out from its top edge. <see cref="offset"/> is how far the content is scrolled down from its top,
/// kept within [0, content height − viewport height].
/// </summary>
public sealed class ScrollList : Component
{
    public SceneObject? content;
    /// <summary>Layout units a wheel notch moves.</summary>
    public float wheelStep = 120f;
    private float _offset;

    public float MaxOffset => content is null ? 0 : MathF.Max(0, content.Rect.Height - Rect.Height);

    public float offset
    {
        get => _offset;
        set { _offset = Math.Clamp(value, 0, MaxOffset); Apply(); }
    }

    /// <summary>0 at the top, 1 at the bottom of the content.</summary>
    public float normalizedPosition
    {
        get => MaxOffset <= 0 ? 0 : _offset / MaxOffset;
        set => offset = Math.Clamp(value, 0, 1) * MaxOffset;
    }

    /// <summary>Puts the content where the offset says: its top edge <see cref="offset"/> above the viewport's top.</summary>
    public void Apply()
    {
        if (content is null) return;
        _offset = Math.Clamp(_offset, 0, MaxOffset);
        var r = content.Rect;
        r.BottomLeft = new Vector2(r.BottomLeft.X, Rect.Height - r.Height + _offset);
    }

    public override void Update() => Apply();
}

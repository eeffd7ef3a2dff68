/*
 * Turns text with inline colour, size and bold tags into a list of runs, each in a single style.
 * Parse walks the string once, gathers characters in a buffer and closes it into a run at each
 * recognised tag, while two stacks and a depth counter remember the enclosing styles. Strip goes
 * through the same walk with a dummy style and keeps only the text, so both agree on what counts
 * as a tag.
 */
using System.Text;

namespace Wordfield.Platform;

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
            // A '<' with no '>' after it is ordinary text.
            if (text[i] == '<' && text.IndexOf('>', i) is var close and > 0)
            {
                string tag = text[(i + 1)..close];
                bool known = true;
                // Must run before the style changes, so that the gathered text keeps the style it
                // was read under; an empty buffer adds no run.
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
            // For an unknown tag only the '<' is consumed here, so the rest of it follows as
            // literal text.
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
        // Six digits get an opaque alpha: FF8000 becomes FF8000FF, which gives red 1, green
        // 128/255, blue 0, alpha 1.
        if (value.Length == 6) v = (v << 8) | 0xFF;
        return new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
    }
}

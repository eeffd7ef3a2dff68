using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using Color = Wordfield.Platform.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Text labels: plain or rich (each run in its own colour, size and weight), bold from the bold face, lines
/// broken at "\n" and, for labels that ask, between words to fit the width; aligned in the rectangle on nine
/// points, with an optional soft shadow. Each run is drawn from the atlas rasterised nearest above its size on screen.
/// </summary>
public sealed class LabelDrawer(Fonts fonts) : IComponentDrawer
{
    public const float LineSpacing = TextLayout.LineSpacing;
    /// <summary>A text shadow falls this fraction of the font size below and to the right of the letters.</summary>
    public const float ShadowOffset = 0.06f;
    private const float ShadowOpacity = 0.55f;

    public void Draw(Component component, in DrawContext context)
    {
        var label = (Label)component;
        if (label.Text.Length == 0) return;
        var frame = context.Frame;
        float scale = context.Size.Y > 0 ? frame.Height / context.Size.Y : context.PixelsPerUnit;   // pixels per layout unit
        if (scale <= 0) return;
        float fontSize = label.EffectiveFontSize;
        var runs = label.IsRichText ? RichText.Parse(label.Text, label.Color, fontSize, label.Bold)
                                    : [new TextRun(label.Text, label.Color, fontSize, label.Bold)];
        // lines break by the layout measure, so a text wraps the same way at every window size
        var lines = TextLayout.Lines(runs, label.Wrap, frame.Width / scale, r => fonts.MeasureWidth(r.Text, r.Size, r.Bold));

        var heights = lines.Select(l => (l.Count == 0 ? fontSize : l.Max(r => r.Size)) * scale * LineSpacing).ToArray();
        float total = heights.Sum();
        int row = (int)label.Alignment / 3, column = (int)label.Alignment % 3;   // rows: top, middle, bottom; columns: left, centre, right
        float y = row switch { 0 => 0, 1 => (frame.Height - total) / 2, _ => frame.Height - total };

        Rlgl.PushMatrix();
        Rlgl.Translatef(frame.TopLeft.X, frame.TopLeft.Y, 0);
        if (!frame.Upright) Rlgl.Rotatef(frame.Angle, 0, 0, 1);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float width = 0;
            foreach (var r in line) width += fonts.MeasurePixels(r.Text, r.Size * scale, r.Bold);
            float x = column switch { 0 => 0, 1 => (frame.Width - width) / 2, _ => frame.Width - width };
            foreach (var r in line)
            {
                float px = r.Size * scale;
                fonts.CheckGlyphs(r.Text);
                var at = new Vector2(x, y + (heights[i] - px) / 2);
                // upright text on whole pixels: glyphs sampled between pixels look soft
                if (frame.Upright) at = new Vector2(MathF.Round(frame.TopLeft.X + at.X) - frame.TopLeft.X, MathF.Round(frame.TopLeft.Y + at.Y) - frame.TopLeft.Y);
                var font = fonts.Pick(px, r.Bold);
                if (label.Shadow)
                {
                    // two offsets, the far one fainter, read as a soft edge rather than a second copy of the text
                    float d = MathF.Max(1f, MathF.Round(px * ShadowOffset));
                    var shade = RaylibColor.Of(new Color(0, 0, 0, ShadowOpacity * r.Color.A), context.Alpha);
                    var faint = RaylibColor.Of(new Color(0, 0, 0, ShadowOpacity * 0.5f * r.Color.A), context.Alpha);
                    Raylib.DrawTextEx(font, r.Text, at + new Vector2(d * 1.6f, d * 1.6f), px, Fonts.Spacing, faint);
                    Raylib.DrawTextEx(font, r.Text, at + new Vector2(d, d), px, Fonts.Spacing, shade);
                }
                Raylib.DrawTextEx(font, r.Text, at, px, Fonts.Spacing, RaylibColor.Of(r.Color, context.Alpha));
                x += fonts.MeasurePixels(r.Text, px, r.Bold);
            }
            y += heights[i];
        }
        Rlgl.PopMatrix();
    }
}

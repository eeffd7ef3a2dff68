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

    public void Describe(Component component, in DrawContext context, DrawList items)
    {
        var label = (Label)component;
        if (label.Text.Length == 0) return;
        var hash = new DrawHash(0x1abe1);
        var bounds = Lay(label, context, draw: false, ref hash);
        if (!bounds.IsEmpty) items.Add(component, 0, context, bounds, hash);
    }

    public void Draw(in DrawItem item)
    {
        var hash = default(DrawHash);
        Lay((Label)item.Component, item.Context, draw: true, ref hash);
    }

    /// <summary>
    /// Places every run of the label and either draws it or hashes and bounds it: one walk for both, so a label
    /// is never drawn from anything its hash left out.
    /// </summary>
    private PixelRect Lay(Label label, in DrawContext context, bool draw, ref DrawHash hash)
    {
        var frame = context.Frame;
        float scale = context.Size.Y > 0 ? frame.Height / context.Size.Y : context.PixelsPerUnit;   // pixels per layout unit
        if (scale <= 0) return default;
        var layout = LabelLayout.Of(label, label.EffectiveFontSize, frame.Width / scale, fonts);
        var lines = layout.Lines;
        int row = (int)label.Alignment / 3, column = (int)label.Alignment % 3;   // rows: top, middle, bottom; columns: left, centre, right
        float total = layout.Height * scale;
        float y = row switch { 0 => 0, 1 => (frame.Height - total) / 2, _ => frame.Height - total };
        // in the label's own frame: the lines' extent, the shadows and the glyphs' overhang added after
        float left = float.MaxValue, right = float.MinValue, top = y, biggest = 0;
        if (!draw) { hash.Add(frame); hash.Add(context.Alpha); hash.Add(label.Shadow); hash.Add(lines.Length); }

        if (draw)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(frame.TopLeft.X, frame.TopLeft.Y, 0);
            if (!frame.Upright) Rlgl.Rotatef(frame.Angle, 0, 0, 1);
        }
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float height = line.Height * scale;
            float width = 0;
            foreach (var r in line.Runs) width += fonts.MeasurePixels(r.Utf8, r.Glyphs, r.Size * scale, r.Bold);
            float x = column switch { 0 => 0, 1 => (frame.Width - width) / 2, _ => frame.Width - width };
            left = MathF.Min(left, x);
            right = MathF.Max(right, x + width);
            foreach (var r in line.Runs)
            {
                float px = r.Size * scale;
                biggest = MathF.Max(biggest, px);
                var at = new Vector2(x, y + (height - px) / 2);
                // upright text on whole pixels: glyphs sampled between pixels look soft
                if (frame.Upright) at = new Vector2(MathF.Round(frame.TopLeft.X + at.X) - frame.TopLeft.X, MathF.Round(frame.TopLeft.Y + at.Y) - frame.TopLeft.Y);
                var font = fonts.PickFor(px, r.Bold, r.Glyphs);
                var color = r.ColorFor(label);
                if (!draw)
                {
                    hash.Add(r.Text);
                    hash.Add(at);
                    hash.Add(px);
                    hash.Add((int)font.Texture.Id);
                    hash.Add(font.BaseSize);
                    hash.Add(RaylibColor.Of(color, context.Alpha));
                }
                else
                {
                    if (label.Shadow)
                    {
                        // two offsets, the far one fainter, read as a soft edge rather than a second copy of the text
                        float d = MathF.Max(1f, MathF.Round(px * ShadowOffset));
                        var shade = RaylibColor.Of(new Color(0, 0, 0, ShadowOpacity * color.A), context.Alpha);
                        var faint = RaylibColor.Of(new Color(0, 0, 0, ShadowOpacity * 0.5f * color.A), context.Alpha);
                        DrawText(font, r.Utf8, at + new Vector2(d * 1.6f, d * 1.6f), px, faint);
                        DrawText(font, r.Utf8, at + new Vector2(d, d), px, shade);
                    }
                    DrawText(font, r.Utf8, at, px, RaylibColor.Of(color, context.Alpha));
                }
                x += fonts.MeasurePixels(r.Utf8, r.Glyphs, px, r.Bold);
            }
            y += height;
        }
        if (draw) { Rlgl.PopMatrix(); return default; }
        if (lines.Length == 0) return default;
        // glyphs reach past their advance and line (italic overhang, accents); the shadow falls 1.6 offsets away
        float over = biggest * 0.35f + 2 + (label.Shadow ? MathF.Max(1f, MathF.Round(biggest * ShadowOffset)) * 1.6f : 0);
        var own = new ScreenFrame(frame.TopLeft + Turn(new Vector2(left, top), frame), right - left, y - top, frame.Angle);
        return PixelRect.Around(own, over);
    }

    /// <summary>A point of the label's own frame, from its top-left corner, turned with it.</summary>
    private static Vector2 Turn(Vector2 p, in ScreenFrame frame)
    {
        if (frame.Upright) return p;
        float a = frame.Angle * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
        return new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
    }

    private static unsafe void DrawText(Font font, byte[] utf8, Vector2 at, float px, Raylib_cs.Color color)
    {
        fixed (byte* text = utf8) Raylib.DrawTextEx(font, (sbyte*)text, at, px, Fonts.Spacing, color);
    }
}

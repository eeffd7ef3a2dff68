/*
 * Paints the images and labels of a host's scene tree with raylib, one full walk per Draw call.
 * Draw first stores the root's scale and screen height, which each conversion to pixels reads, so
 * nothing here may draw before that. DrawObject then recurses, handing matrix and opacity down as
 * arguments, while the scissor rectangles live on a shared stack that must be pushed and popped in
 * pairs. Images and labels both go through ScreenFrame, which turns a matrix and a size into a
 * corner, a pixel size and an angle.
 */
using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using Color = Wordfield.Platform.Color;
using Image = Wordfield.Platform.Image;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop;

/// <summary>
/// Draws the scene graph in painter's order: a parent before its children, children in order; panel-group
/// opacity multiplies down the tree; scroll lists clip their content. Layout units (y up) become window
/// pixels (y down) here and nowhere else.
/// </summary>
public sealed class SceneRenderer(Fonts fonts)
{
    /// <summary>
    /// Window pixels; each entry is already cut to the one below it, so the top entry alone is the
    /// clip in force.
    /// </summary>
    private readonly Stack<(int x, int y, int w, int h)> _clips = new();
    private float _f, _screenH;
    /// <summary>
    /// Scratch points for DrawStar, which refills slots 0 to 9 on each call, so stars allocate
    /// nothing and share no state.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[12];

    public static readonly RColor Background = new(22, 27, 48, 255);

    public void Draw(GameHost host)
    {
        _f = host.Root.ScaleFactor;
        _screenH = host.Root.ScreenPixels.Y;
        _clips.Clear();
        DrawObject(host.Scene, Matrix3x2.Identity, 1f, isRoot: true);
    }

    /// <summary>
    /// With scale 2 and a screen 1000 px high, layout (10, 20) becomes (20, 960).
    /// </summary>
    private Vector2 ToPixels(Vector2 layout) => new(layout.X * _f, _screenH - layout.Y * _f);

    private void DrawObject(SceneObject o, Matrix3x2 parent, float alpha, bool isRoot = false)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<PanelGroup>() is { Enabled: true } group) alpha *= Math.Clamp(group.Alpha, 0f, 1f);
        // Opacity is only ever multiplied by factors up to 1 on the way down, so no descendant
        // could be more visible and the whole subtree is skipped.
        if (alpha <= 0.002f) return;
        // System.Numerics multiplies row vectors, so the local matrix must stand on the left to
        // apply before the parent's.
        var m = isRoot ? Matrix3x2.Identity : o.Rect.LocalMatrix * parent;
        var size = o.Rect.Size;

        foreach (var c in o.Components)
        {
            if (!c.Enabled) continue;
            if (c is Image image) DrawImage(image, m, size, alpha);
            else if (c is Label label) DrawLabel(label, m, size, alpha);
        }

        // The clip starts after the object's own components are drawn, so it cuts the children
        // only.
        bool clipped = o.GetComponent<ScrollList>() is { Enabled: true };
        if (clipped) PushClip(m, size);
        foreach (var child in o.Children) DrawObject(child, m, alpha);
        if (clipped) PopClip();
    }

    private readonly record struct Frame(Vector2 TopLeft, float Width, float Height, float Angle);

    /// <summary>The element's rectangle on screen: its top-left corner in pixels, its pixel size and its turn (clockwise degrees).</summary>
    private Frame ScreenFrame(Matrix3x2 m, Vector2 size)
    {
        // The matrix rows are the element's axes in layout units; y is negated for the window, and
        // the lengths give the scale along each axis.
        var ax = new Vector2(m.M11, -m.M12) * _f;
        var ay = new Vector2(m.M21, -m.M22) * _f;
        // Layout y points up, so the top-left corner is (0, height), not the origin.
        var topLeft = ToPixels(Vector2.Transform(new Vector2(0, size.Y), m));
        float angle = MathF.Atan2(ax.Y, ax.X) * 180f / MathF.PI;
        return new Frame(topLeft, ax.Length() * size.X, ay.Length() * size.Y, angle);
    }

    /// <summary>
    /// Clamping comes before the cast to byte, since a channel above 1 would otherwise wrap round
    /// to a dark value.
    /// </summary>
    private static RColor ToRaylib(Color c, float alpha) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * alpha * 255), 0, 255));

    private void DrawImage(Image image, Matrix3x2 m, Vector2 size, float alpha)
    {
        var color = ToRaylib(image.Color, alpha);
        if (color.A == 0 || image.FillAmount <= 0) return;
        var fr = ScreenFrame(m, size);
        // Both sides must be under half a pixel, so a long hairline is still drawn.
        if (fr.Width < 0.5f && fr.Height < 0.5f) return;
        float w = fr.Width, h = fr.Height;
        var topLeft = fr.TopLeft;
        float fill = image.FillAmount;
        if (image.FillMethod == FillMethod.Horizontal) w *= fill;
        else if (image.FillMethod == FillMethod.Vertical)
        {
            // With h = 100 and fill = 0.25 the cut is 75: the top edge moves down 75 px along the
            // element's own turned axis and 25 px remain.
            float cut = h * (1 - fill);                     // fill grows from the bottom edge
            topLeft += Rotate(new Vector2(0, cut), fr.Angle);
            h -= cut;
        }
        bool axisAligned = MathF.Abs(fr.Angle) < 0.01f;
        switch (image.Shape)
        {
            case ImageShape.Circle:
            {
                var centre = topLeft + Rotate(new Vector2(fr.Width / 2, fr.Height / 2), fr.Angle);
                // Raylib's angles start at the right and grow clockwise on screen, so the sector
                // begins at the top; a fill of 0.25 ends at 0 degrees, pointing right.
                if (image.FillMethod == FillMethod.Radial && fill < 1)
                    Raylib.DrawCircleSector(centre, MathF.Min(fr.Width, fr.Height) / 2, -90, -90 + 360 * fill, 48, color);
                else Raylib.DrawEllipse((int)centre.X, (int)centre.Y, w / 2, h / 2, color);
                break;
            }
            case ImageShape.HalfCircle:
            {
                var centre = fr.TopLeft + Rotate(new Vector2(fr.Width / 2, fr.Height / 2), fr.Angle);
                // 180 to 360 degrees passes through 270, the top of the screen, so an unturned
                // shape is the upper half.
                Raylib.DrawCircleSector(centre, MathF.Min(fr.Width, fr.Height) / 2, 180 + fr.Angle, 360 + fr.Angle, 24, color);
                break;
            }
            case ImageShape.Star:
                DrawStar(topLeft + Rotate(new Vector2(fr.Width / 2, fr.Height / 2), fr.Angle), fr.Width / 2, fr.Height / 2, fr.Angle, color);
                break;
            case ImageShape.Rectangle:
            // A picture shape without a picture falls back to a plain rectangle; one that has a
            // picture goes to the default case.
            case ImageShape.Picture when image.Picture is null:
                if (axisAligned) Raylib.DrawRectangleRec(new Rectangle(topLeft.X, topLeft.Y, w, h), color);
                else Raylib.DrawRectanglePro(new Rectangle(topLeft.X, topLeft.Y, w, h), Vector2.Zero, fr.Angle, color);
                break;
            default:   // rounded rectangles, bars (fully rounded ends) and pictures drawn as shapes
            {
                // A corner radius of 0.25 gives roundness 0.5, and 0.5 or more gives fully rounded
                // ends.
                float roundness = image.Shape == ImageShape.Bar ? 1f : Math.Clamp(image.CornerRadius * 2, 0f, 1f);
                // The rounded call takes no angle, so a turned element is drawn with square
                // corners instead.
                if (axisAligned) Raylib.DrawRectangleRounded(new Rectangle(topLeft.X, topLeft.Y, w, h), roundness, 12, color);
                else Raylib.DrawRectanglePro(new Rectangle(topLeft.X, topLeft.Y, w, h), Vector2.Zero, fr.Angle, color);
                break;
            }
        }
    }

    /// <summary>
    /// Positive degrees turn clockwise on screen because y points down: (1, 0) by 90 becomes (0,
    /// 1). This matches ScreenFrame's angle.
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        float r = degrees * MathF.PI / 180f, c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
    }

    private void DrawStar(Vector2 centre, float rx, float ry, float angle, RColor color)
    {
        // ten points, outer and inner, starting at the top; drawn as a fan of triangles round the centre
        for (int i = 0; i < 10; i++)
        {
            float k = (i % 2 == 0) ? 1f : 0.45f;
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            // The radii are applied before the turn, so an uneven star stretches along its own
            // axes, not the window's.
            _fan[i] = centre + Rotate(new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * ry * k), angle);
        }
        // Raylib needs triangle corners counter-clockwise and the points run clockwise, so the
        // next point comes before the current one; swapped, the triangles would be culled. The
        // modulo joins the last point to the first.
        for (int i = 0; i < 10; i++)
            Raylib.DrawTriangle(centre, _fan[(i + 1) % 10], _fan[i], color);
    }

    private void DrawLabel(Label label, Matrix3x2 m, Vector2 size, float alpha)
    {
        if (label.Text.Length == 0) return;
        var fr = ScreenFrame(m, size);
        // Pixels per layout unit along the height; a zero height cannot be divided by, so the same
        // scale is then read from the matrix.
        float scaleY = size.Y > 0 ? fr.Height / size.Y : new Vector2(m.M21, m.M22).Length() * _f;
        float fontSize = label.EffectiveFontSize;
        var runs = label.IsRichText ? RichText.Parse(label.Text, label.Color, fontSize, label.Bold)
                                  : [new TextRun(label.Text, label.Color, fontSize, label.Bold)];
        // split the runs into lines
        var lines = new List<List<TextRun>> { new() };
        // Only "\n" starts a line, so a line may hold several runs. "a\n\nb" gives three lines,
        // the middle one empty but still taking its height.
        foreach (var run in runs)
        {
            var parts = run.Text.Split('\n');
            for (int i = 0; i < parts.Length; i++)
            {
                if (i > 0) lines.Add([]);
                if (parts[i].Length > 0) lines[^1].Add(run with { Text = parts[i] });
            }
        }
        // Line height follows the label's own font size, not that of the runs, so lines are evenly
        // spaced.
        float lineHeight = fontSize * scaleY * 1.2f;
        float total = lineHeight * lines.Count;
        int v = (int)label.Alignment / 3, hcol = (int)label.Alignment % 3;   // rows: top, middle, bottom; columns: left, centre, right
        // Text taller than the frame makes the middle offset negative and spills equally above and
        // below.
        float y = v switch { 0 => 0, 1 => (fr.Height - total) / 2, _ => fr.Height - total };
        foreach (var line in lines)
        {
            float width = 0;
            foreach (var r in line) width += Measure(r, scaleY);
            float x = hcol switch { 0 => 0, 1 => (fr.Width - width) / 2, _ => fr.Width - width };
            foreach (var r in line)
            {
                float px = r.Size * scaleY;
                var font = fonts.Pick(px, r.Bold);
                float lineTop = y + (lineHeight - px) / 2;
                // The text stays pinned to the frame's corner and the negative origin pushes it
                // right and down, so the whole label turns about that one point.
                Raylib.DrawTextPro(font, r.Text, fr.TopLeft, new Vector2(-x, -lineTop), fr.Angle, px, Fonts.Spacing, ToRaylib(r.Color, alpha));
                // Advances by the same measure that summed the line width, which keeps runs
                // adjoining and the alignment exact.
                x += Measure(r, scaleY);
            }
            y += lineHeight;
        }
    }

    private float Measure(TextRun r, float scaleY) => fonts.MeasureWidth(r.Text, r.Size * scaleY, r.Bold);

    private void PushClip(Matrix3x2 m, Vector2 size)
    {
        var a = ToPixels(Vector2.Transform(Vector2.Zero, m));
        var b = ToPixels(Vector2.Transform(size, m));
        // Rounds outwards, so pixels that are partly covered stay inside the clip.
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        // A new scissor replaces the current one, so nesting is worked out here: outer 0 to 100
        // and inner 80 to 150 leave 80 to 100.
        if (_clips.TryPeek(out var outer))
        {
            x0 = Math.Max(x0, outer.x); y0 = Math.Max(y0, outer.y);
            x1 = Math.Min(x1, outer.x + outer.w); y1 = Math.Min(y1, outer.y + outer.h);
        }
        // Rectangles that don't overlap give size 0 rather than a negative one.
        var clip = (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _clips.Push(clip);
        Raylib.BeginScissorMode(clip.x0, clip.y0, clip.Item3, clip.Item4);
    }

    private void PopClip()
    {
        _clips.Pop();
        // Ending scissor mode lifts clipping altogether, so the enclosing clip has to be set
        // again.
        Raylib.EndScissorMode();
        if (_clips.TryPeek(out var outer)) Raylib.BeginScissorMode(outer.x, outer.y, outer.w, outer.h);
    }
}

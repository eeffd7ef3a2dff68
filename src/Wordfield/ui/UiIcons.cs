/*
 * Builds small pictograms as trees of scene objects. Draw makes a square root object, then fills
 * it through Piece, Rounded, Stroke and Arc, which take fractions of the side (x to the right, y
 * up) and turn them into layout units from the root's width at that moment. Later children are
 * painted over earlier ones, so a cut-out in the background colour has to follow the ink it cuts.
 * Nothing is kept between calls, and the pieces are not laid out again if the root is resized
 * later.
 */
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>
/// Icons drawn from the renderer's shapes (rounded rectangles, circles, half discs, stars) and strokes with
/// round caps; no picture files. Every piece lets touches through to the control that carries it.
/// </summary>
public static class UiIcons
{
    /// <summary>
    /// Builds an icon in a square object of side <paramref name="size"/> under <paramref name="parent"/>.
    /// <paramref name="back"/> is the colour the icon sits on, used for cut-outs (a keyhole, a clock face).
    /// </summary>
    public static SceneObject Draw(UiIcon icon, SceneObject parent, float size, Color ink, Color back, string? name = null)
    {
        var o = new SceneObject(name ?? "icon_" + icon.ToString().ToLowerInvariant(), parent);
        // Has to come before any piece, since each one reads this width to scale its fractions.
        o.Rect.Size = new Vector2(size, size);
        // A tenth of the side, but at least 3 units: side 67.2 gives 6.72, while anything under 30
        // stays at 3.
        float t = MathF.Max(3f, size * 0.1f);   // stroke width
        // There is no default case: an icon added to the enum without a case here comes out as an
        // empty square.
        switch (icon)
        {
            case UiIcon.Star:
                Piece(o, ImageShape.Star, 0.02f, 0.02f, 0.98f, 0.98f, ink);
                break;
            case UiIcon.Check:
                // Both strokes share the point (0.4, 0.27), where their round caps close the
                // elbow.
                Stroke(o, new(0.16f, 0.52f), new(0.4f, 0.27f), t * 1.2f, ink);
                Stroke(o, new(0.4f, 0.27f), new(0.85f, 0.76f), t * 1.2f, ink);
                break;
            case UiIcon.Lock:
                Stroke(o, new(0.31f, 0.5f), new(0.31f, 0.68f), t, ink);
                Stroke(o, new(0.69f, 0.5f), new(0.69f, 0.68f), t, ink);
                Stroke(o, new(0.31f, 0.68f), new(0.38f, 0.83f), t, ink);
                Stroke(o, new(0.38f, 0.83f), new(0.62f, 0.83f), t, ink);
                Stroke(o, new(0.62f, 0.83f), new(0.69f, 0.68f), t, ink);
                // Drawn after the shackle so that the body, whose top is at 0.54, hides the
                // shackle's feet at 0.5.
                Rounded(o, 0.16f, 0.08f, 0.84f, 0.54f, ink, 0.18f);
                Piece(o, ImageShape.Circle, 0.44f, 0.27f, 0.56f, 0.39f, back);
                Piece(o, ImageShape.Rectangle, 0.475f, 0.17f, 0.525f, 0.31f, back);
                break;
            case UiIcon.SpeakerOn:
            case UiIcon.SpeakerOff:
                Rounded(o, 0.08f, 0.36f, 0.3f, 0.64f, ink, 0.15f);
                // a half disc whose dome faces left, hidden in the box: the cone widens to the right
                Tilt(Piece(o, ImageShape.HalfCircle, 0.1f, 0.2f, 0.7f, 0.8f, ink), 90);
                if (icon == UiIcon.SpeakerOn)
                {
                    Arc(o, new(0.46f, 0.5f), 0.2f, t * 0.9f, ink);
                    Arc(o, new(0.46f, 0.5f), 0.38f, t * 0.9f, ink);
                }
                else
                {
                    Stroke(o, new(0.6f, 0.34f), new(0.9f, 0.66f), t, ink);
                    Stroke(o, new(0.6f, 0.66f), new(0.9f, 0.34f), t, ink);
                }
                break;
            case UiIcon.BackArrow:
                Stroke(o, new(0.2f, 0.5f), new(0.82f, 0.5f), t * 1.1f, ink);
                Stroke(o, new(0.2f, 0.5f), new(0.46f, 0.77f), t * 1.1f, ink);
                Stroke(o, new(0.2f, 0.5f), new(0.46f, 0.23f), t * 1.1f, ink);
                break;
            case UiIcon.Close:
                Stroke(o, new(0.24f, 0.24f), new(0.76f, 0.76f), t * 1.1f, ink);
                Stroke(o, new(0.24f, 0.76f), new(0.76f, 0.24f), t * 1.1f, ink);
                break;
            case UiIcon.LightBulb:
                Piece(o, ImageShape.Circle, 0.22f, 0.34f, 0.78f, 0.9f, ink);
                Rounded(o, 0.36f, 0.2f, 0.64f, 0.42f, ink, 0.2f);
                Rounded(o, 0.4f, 0.06f, 0.6f, 0.18f, ink, 0.4f);
                // Cuts a slit across the neck, so it must follow the neck's ink.
                Piece(o, ImageShape.Rectangle, 0.36f, 0.25f, 0.64f, 0.28f, back);
                Stroke(o, new(0.42f, 0.68f), new(0.5f, 0.78f), t * 0.6f, back);   // a glint
                break;
            case UiIcon.OpenBook:
            {
                var left = Rounded(o, 0.05f, 0.2f, 0.48f, 0.78f, ink, 0.1f);
                var right = Rounded(o, 0.52f, 0.2f, 0.95f, 0.78f, ink, 0.1f);
                Tilt(left, 6); Tilt(right, -6);
                for (int i = 0; i < 3; i++)
                {
                    // Text lines at heights 0.62, 0.49 and 0.36; their 0.02 slope rises towards
                    // the spine on both pages, roughly following the pages' tilt.
                    float y = 0.62f - i * 0.13f;
                    Stroke(o, new(0.14f, y), new(0.4f, y + 0.02f), t * 0.45f, back);
                    Stroke(o, new(0.6f, y + 0.02f), new(0.86f, y), t * 0.45f, back);
                }
                break;
            }
            case UiIcon.Clock:
                Piece(o, ImageShape.Circle, 0.04f, 0.04f, 0.96f, 0.96f, ink);
                // Leaves a rim 0.1 of the side wide; the hands come after it or this disc would
                // hide them.
                Piece(o, ImageShape.Circle, 0.14f, 0.14f, 0.86f, 0.86f, back);
                Stroke(o, new(0.5f, 0.5f), new(0.5f, 0.76f), t * 0.9f, ink);
                Stroke(o, new(0.5f, 0.5f), new(0.68f, 0.42f), t * 0.9f, ink);
                break;
            case UiIcon.Gear:
                // Each bar runs right across the icon and makes two opposite teeth, so four bars
                // at 0, 45, 90 and 135 degrees give eight.
                for (int i = 0; i < 4; i++)
                {
                    var tooth = Rounded(o, 0.39f, 0.02f, 0.61f, 0.98f, ink, 0.12f);
                    Tilt(tooth, i * 45f);
                }
                Piece(o, ImageShape.Circle, 0.16f, 0.16f, 0.84f, 0.84f, ink);
                Piece(o, ImageShape.Circle, 0.36f, 0.36f, 0.64f, 0.64f, back);
                break;
        }
        return o;
    }

    /// <summary>A shape over a part of the icon given by fractions of its side.</summary>
    public static SceneObject Piece(SceneObject icon, ImageShape shape, float x0, float y0, float x1, float y1, Color color)
    {
        // With side 100, fractions 0.16 to 0.84 become a piece 68 wide placed at 16.
        float s = icon.Rect.Width;
        var p = new SceneObject("piece", icon);
        p.Rect.Size = new Vector2((x1 - x0) * s, (y1 - y0) * s);
        p.Rect.Position = new Vector2(x0 * s, y0 * s);
        p.AddComponent(new Image { Shape = shape, Color = color, RaycastTarget = false });
        return p;
    }

    /// <summary>
    /// The radius is doubled into the image's corner radius, a fraction of the piece's shorter
    /// side, so corners scale with the icon and need no RoundCorners.
    /// </summary>
    private static SceneObject Rounded(SceneObject icon, float x0, float y0, float x1, float y1, Color color, float radius)
    {
        var p = Piece(icon, ImageShape.RoundedRectangle, x0, y0, x1, y1, color);
        p.GetComponent<Image>()!.CornerRadius = radius * 2;
        return p;
    }

    /// <summary>Turns a piece about its own centre.</summary>
    private static void Tilt(SceneObject piece, float degrees)
    {
        piece.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // Position places the pivot, so moving the pivot to the centre needs this half-size shift
        // to keep the piece where it was. Call it once per piece, while the pivot is still
        // bottom-left; a second call would shift it again.
        piece.Rect.Position += piece.Rect.Size * 0.5f;
        piece.Rect.RotationZ = degrees;
    }

    /// <summary>A straight stroke with round caps between two points given as fractions of the icon's side.</summary>
    public static void Stroke(SceneObject icon, Vector2 from, Vector2 to, float width, Color color)
    {
        float s = icon.Rect.Width;
        var a = from * s; var b = to * s;
        var d = b - a;
        var bar = new SceneObject("stroke", icon);
        bar.Rect.Pivot = new Vector2(0.5f, 0.5f);
        // The bar spans only the distance between the points; the caps add half a width beyond
        // each end. From (20, 50) to (82, 50) it is 62 long, centred at (51, 50), with no turn.
        bar.Rect.Size = new Vector2(d.Length(), width);
        bar.Rect.Position = (a + b) * 0.5f;
        bar.Rect.RotationZ = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        bar.AddComponent(new Image { Shape = ImageShape.Rectangle, Color = color, RaycastTarget = false });
        foreach (var end in new[] { a, b })
        {
            var cap = new SceneObject("cap", icon);
            cap.Rect.Size = new Vector2(width, width);
            // A cap keeps the bottom-left pivot, unlike the bar, so half its width is taken off to
            // centre it on the end.
            cap.Rect.Position = end - new Vector2(width, width) * 0.5f;
            cap.AddComponent(new Image { Shape = ImageShape.Circle, Color = color, RaycastTarget = false });
        }
    }

    /// <summary>A sound wave: a right-facing arc of round-capped strokes about a centre.</summary>
    private static void Arc(SceneObject icon, Vector2 centre, float radius, float width, Color color)
    {
        const int pieces = 4;
        Vector2 At(int i)
        {
            // Runs from -50 to 50 degrees in steps of 25, so the middle point lies directly right
            // of the centre. Neighbouring strokes share an end, and their caps smooth the bends.
            float a = (-50f + 100f * i / pieces) * MathF.PI / 180f;
            return centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        for (int i = 0; i < pieces; i++) Stroke(icon, At(i), At(i + 1), width, color);
    }
}

using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using Image = Wordfield.Platform.Image;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Pictures as drawn shapes: rectangles, rounded rectangles, bars with round ends, circles, half circles,
/// stars and soft radial glows, cut to their fill amount, with an optional soft shadow. Shapes are drawn in the element's own frame
/// (origin at its top-left corner, turned with it), so a turned card keeps its round corners.
/// </summary>
public sealed class ImageDrawer : IComponentDrawer
{
    /// <summary>The shadow in layout units: how far below the shape it falls and how far it spreads.</summary>
    public const float ShadowDrop = 10f, ShadowBlur = 26f;
    private const int ShadowLayers = 8;
    private const float ShadowOpacity = 0.30f;
    private readonly Vector2[] _star = new Vector2[10];

    public void Draw(Component component, in DrawContext context)
    {
        var image = (Image)component;
        var color = RaylibColor.Of(image.Color, context.Alpha);
        if (color.A == 0 || image.FillAmount <= 0) return;
        var frame = context.Frame;
        if (frame.Width < 0.5f && frame.Height < 0.5f) return;

        Rlgl.PushMatrix();
        Rlgl.Translatef(frame.TopLeft.X, frame.TopLeft.Y, 0);
        if (!frame.Upright) Rlgl.Rotatef(frame.Angle, 0, 0, 1);
        if (image.Shadow) DrawShadow(image, frame.Width, frame.Height, context.PixelsPerUnit, image.Color.A * context.Alpha);
        DrawShape(image, frame.Width, frame.Height, color);
        Rlgl.PopMatrix();
    }

    private void DrawShape(Image image, float w, float h, RColor color)
    {
        float fill = image.FillAmount;
        // the part of the rectangle the fill leaves: horizontal fills grow from the left, vertical ones from the bottom
        var part = image.FillMethod switch
        {
            FillMethod.Horizontal => new Rectangle(0, 0, w * fill, h),
            FillMethod.Vertical => new Rectangle(0, h * (1 - fill), w, h * fill),
            _ => new Rectangle(0, 0, w, h),
        };
        switch (image.Shape)
        {
            case ImageShape.Circle:
                if (image.FillMethod == FillMethod.Radial && fill < 1)
                    Raylib.DrawCircleSector(new Vector2(w / 2, h / 2), MathF.Min(w, h) / 2, -90, -90 + 360 * fill, 48, color);
                else Ellipse(part, color);
                break;
            case ImageShape.Glow:
                Raylib.DrawCircleGradient((int)MathF.Round(w / 2), (int)MathF.Round(h / 2), MathF.Min(w, h) / 2, color, color with { A = 0 });
                break;
            case ImageShape.HalfCircle:
                Raylib.DrawCircleSector(new Vector2(w / 2, h / 2), MathF.Min(w, h) / 2, 180, 360, 24, color);
                break;
            case ImageShape.Star:
                Star(new Vector2(w / 2, h / 2), w / 2, h / 2, color);
                break;
            case ImageShape.Rectangle:
            case ImageShape.Picture when image.Picture is null:
                Raylib.DrawRectangleRec(part, color);
                break;
            default:   // rounded rectangles, bars (fully rounded ends) and named pictures drawn as shapes
                Raylib.DrawRectangleRounded(part, Roundness(image, part.Width, part.Height), 16, color);
                break;
        }
    }

    /// <summary>Raylib's roundness: the corner radius as a fraction of half the shorter side.</summary>
    private static float Roundness(Image image, float w, float h) =>
        image.Shape == ImageShape.Bar ? 1f : Math.Clamp(image.CornerRadius * 2, 0f, 1f);

    private static void Ellipse(Rectangle r, RColor color)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(r.X + r.Width / 2, r.Y + r.Height / 2, 0);
        Raylib.DrawEllipse(0, 0, r.Width / 2, r.Height / 2, color);
        Rlgl.PopMatrix();
    }

    /// <summary>A few widening translucent layers below the shape, darkest at its edge.</summary>
    private static void DrawShadow(Image image, float w, float h, float pixelsPerUnit, float opacity)
    {
        float drop = ShadowDrop * pixelsPerUnit, blur = ShadowBlur * pixelsPerUnit;
        var layer = new RColor(0, 0, 0, (int)Math.Clamp(255 * ShadowOpacity * opacity / ShadowLayers, 0, 255));
        if (layer.A == 0) return;
        bool round = image.Shape is ImageShape.Circle or ImageShape.Star or ImageShape.HalfCircle;
        float radius = image.Shape == ImageShape.Bar ? MathF.Min(w, h) / 2
            : image.Shape is ImageShape.Rectangle ? 0 : Roundness(image, w, h) * MathF.Min(w, h) / 2;
        for (int i = 1; i <= ShadowLayers; i++)
        {
            float spread = blur * i / ShadowLayers - blur / 2;   // from inside the edge to beyond it
            var r = new Rectangle(-spread, drop - spread, w + 2 * spread, h + 2 * spread);
            if (r.Width <= 0 || r.Height <= 0) continue;
            if (round) Ellipse(r, layer);
            else
            {
                float corner = MathF.Max(0, radius + spread);
                Raylib.DrawRectangleRounded(r, Math.Clamp(2 * corner / MathF.Min(r.Width, r.Height), 0f, 1f), 16, layer);
            }
        }
    }

    private void Star(Vector2 centre, float rx, float ry, RColor color)
    {
        // ten points, outer and inner, starting at the top; drawn as a fan of triangles round the centre
        for (int i = 0; i < 10; i++)
        {
            float k = (i % 2 == 0) ? 1f : 0.45f;
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            _star[i] = centre + new Vector2(MathF.Cos(a) * rx * k, MathF.Sin(a) * ry * k);
        }
        for (int i = 0; i < 10; i++)
            Raylib.DrawTriangle(centre, _star[(i + 1) % 10], _star[i], color);
    }
}

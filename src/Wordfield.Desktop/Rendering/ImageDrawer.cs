using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using Image = Wordfield.Platform.Image;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Pictures as drawn shapes: rectangles, rounded rectangles, bars with round ends, circles, half circles,
/// stars and soft radial glows, cut to their fill amount, with an optional soft shadow. Shapes are drawn in the
/// element's own frame (origin at its top-left corner, turned with it), so a turned card keeps its round
/// corners. Curved edges come from anti-aliased masks (<see cref="MaskPainter"/>), so the window needs no
/// multisampling.
/// </summary>
public sealed class ImageDrawer(MaskPainter painter) : IComponentDrawer
{
    /// <summary>The shadow in layout units: how far below the shape it falls and how far it spreads.</summary>
    public const float ShadowDrop = 10f, ShadowBlur = 26f;
    private const float ShadowOpacity = 0.30f;

    public void Describe(Component component, in DrawContext context, DrawList items)
    {
        var image = (Image)component;
        var color = RaylibColor.Of(image.Color, context.Alpha);
        if (color.A == 0 || image.FillAmount <= 0) return;
        var frame = context.Frame;
        if (frame.Width < 0.5f && frame.Height < 0.5f) return;
        float ppu = context.PixelsPerUnit;
        var hash = new DrawHash((ulong)image.Shape);
        hash.Add(frame);
        hash.Add(color);
        hash.Add(image.FillAmount);
        hash.Add((int)image.FillMethod);
        hash.Add(image.CornerRadius);
        hash.Add(image.Picture is null);
        hash.Add(image.Shadow);
        hash.Add(ppu);
        hash.Add(context.Alpha >= 0.9f && MiddleHidden(image));
        // the shadow falls below and spreads round; masks fade over a pixel beyond the shape
        float reach = (image.Shadow ? (ShadowDrop + ShadowBlur) * ppu : 0) + ShapeMasks.Pad + 2;
        items.Add(component, 0, context, PixelRect.Around(frame, reach), hash);
    }

    public void Draw(in DrawItem item)
    {
        var image = (Image)item.Component;
        var context = item.Context;
        var color = RaylibColor.Of(image.Color, context.Alpha);
        var frame = context.Frame;
        Rlgl.PushMatrix();
        Rlgl.Translatef(frame.TopLeft.X, frame.TopLeft.Y, 0);
        if (!frame.Upright) Rlgl.Rotatef(frame.Angle, 0, 0, 1);
        if (image.Shadow) DrawShadow(image, frame.Width, frame.Height, context.PixelsPerUnit, image.Color.A * context.Alpha);
        DrawShape(image, frame.Width, frame.Height, color, context.Alpha);
        Rlgl.PopMatrix();
    }

    private void DrawShape(Image image, float w, float h, RColor color, float groupAlpha)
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
                else painter.Ellipse(part, color);
                break;
            case ImageShape.Glow:
                Raylib.DrawCircleGradient((int)MathF.Round(w / 2), (int)MathF.Round(h / 2), MathF.Min(w, h) / 2, color, color with { A = 0 });
                break;
            case ImageShape.HalfCircle:
                painter.HalfCircle(new Rectangle(0, 0, w, h), color);
                break;
            case ImageShape.Star:
                painter.Star(new Rectangle(0, 0, w, h), color);
                break;
            case ImageShape.Rectangle:
            case ImageShape.Picture when image.Picture is null:
                Raylib.DrawRectangleRec(part, color);
                break;
            default:   // rounded rectangles, bars (fully rounded ends) and named pictures drawn as shapes
                painter.RoundedRectangle(part, Radius(image, part.Width, part.Height), color, groupAlpha >= 0.9f && MiddleHidden(image));
                break;
        }
    }

    /// <summary>
    /// Whether the image drawn over this one hides its middle now: shown, whole and nearly opaque (the panels'
    /// opacity above both, which they share, is checked by the caller).
    /// </summary>
    private static bool MiddleHidden(Image image) =>
        image.CoveredBy is { Enabled: true } top && top.FillAmount >= 1f && top.Color.A >= 0.9f
        && top.GameObject is { ActiveInHierarchy: true } && top.Shape is ImageShape.RoundedRectangle or ImageShape.Rectangle
        && image.FillAmount >= 1f;

    /// <summary>The corner radius in pixels: half the shorter side for bars, else the image's fraction of the shorter side.</summary>
    private static float Radius(Image image, float w, float h) =>
        (image.Shape == ImageShape.Bar ? 0.5f : Math.Clamp(image.CornerRadius, 0f, 0.5f)) * MathF.Min(w, h);

    /// <summary>A soft shadow below the shape, full at its edge's inner side and faded out as far beyond it.</summary>
    private void DrawShadow(Image image, float w, float h, float pixelsPerUnit, float opacity)
    {
        float drop = ShadowDrop * pixelsPerUnit, blur = ShadowBlur * pixelsPerUnit;
        var shade = new RColor(0, 0, 0, (int)Math.Clamp(255 * ShadowOpacity * opacity, 0, 255));
        if (shade.A == 0) return;
        var r = new Rectangle(0, drop, w, h);
        float radius = image.Shape switch
        {
            ImageShape.Circle or ImageShape.Star or ImageShape.HalfCircle or ImageShape.Bar => MathF.Min(w, h) / 2,
            ImageShape.Rectangle => 0,
            _ => Radius(image, w, h),
        };
        painter.SoftRectangle(r, radius, blur, shade);
    }
}

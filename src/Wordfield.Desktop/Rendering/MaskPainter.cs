using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>
/// Draws shapes from <see cref="ShapeMasks"/> in the current drawing frame: a mask stretched over a box
/// (circles, ellipses, stars) or cut into a nine-slice (rounded rectangles, bars, soft shadows), so a corner
/// keeps its size and every edge keeps its one-pixel fade.
/// </summary>
public sealed class MaskPainter(ShapeMasks masks)
{
    public ShapeMasks Masks { get; } = masks;

    /// <summary>A rounded rectangle with corners of <paramref name="radius"/> pixels (a bar when that is half the shorter side).</summary>
    /// <param name="hollow">leave the middle (between the corners' centres) undrawn: something opaque covers it</param>
    public void RoundedRectangle(Rectangle r, float radius, RColor color, bool hollow = false)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        if (radius < 0.75f && !hollow) { Raylib.DrawRectangleRec(r, color); return; }
        var texture = Masks.Disc(MathF.Max(2 * radius, 2), out int size);
        NineSlice(texture, r, MathF.Max(radius, 1), MathF.Max(radius, 1) * ShapeMasks.Pad * 2 / size, color, hollow);
    }

    /// <summary>
    /// A shadow of a rounded rectangle: full inside, fading out over <paramref name="blur"/> pixels centred on its edge.
    /// </summary>
    public void SoftRectangle(Rectangle r, float radius, float blur, RColor color)
    {
        float half = blur / 2;
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2);
        // the nine-slice corner reaches from the corner's centre to where the shadow has faded out
        float outer = radius + half;
        var texture = Masks.Soft(outer, blur, out int size, out _);
        var inner = new Rectangle(r.X - half, r.Y - half, r.Width + blur, r.Height + blur);
        NineSlice(texture, inner, outer, outer * ShapeMasks.Pad * 2 / size, color, hollow: false);
    }

    /// <summary>The ellipse inscribed in the box.</summary>
    public void Ellipse(Rectangle r, RColor color)
    {
        var texture = Masks.Disc(MathF.Max(r.Width, r.Height), out int size);
        Stretched(texture, size, r, 1f, color);
    }

    /// <summary>The upper half of the circle inscribed in the box.</summary>
    public void HalfCircle(Rectangle r, RColor color)
    {
        float d = MathF.Min(r.Width, r.Height);
        var circle = new Rectangle(r.X + (r.Width - d) / 2, r.Y + (r.Height - d) / 2, d, d);
        var texture = Masks.Disc(d, out int size);
        Stretched(texture, size, circle, 0.5f, color);
    }

    /// <summary>The five-pointed star inscribed in the box, its top point up.</summary>
    public void Star(Rectangle r, RColor color)
    {
        var texture = Masks.Star(MathF.Max(r.Width, r.Height), out int size);
        Stretched(texture, size, r, 1f, color);
    }

    /// <summary>The mask over the box (its clear border beyond it); <paramref name="part"/> of its height from the top.</summary>
    private static void Stretched(Texture2D texture, int size, Rectangle r, float part, RColor color)
    {
        float padX = r.Width * ShapeMasks.Pad / size, padY = r.Height * ShapeMasks.Pad / size;
        float x0 = r.X - padX, x1 = r.X + r.Width + padX, y0 = r.Y - padY;
        float y1 = part >= 1 ? r.Y + r.Height + padY : r.Y + r.Height * part;
        float v1 = part >= 1 ? 1f : (ShapeMasks.Pad + size * part) / (size + 2f * ShapeMasks.Pad);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Quad(x0, y0, x1, y1, 0, 0, 1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Nine parts: the mask's quarters as the corners (each <paramref name="corner"/> pixels from its centre to the
    /// shape's edge), its middle row and column stretched along the edges, its centre over the middle.
    /// </summary>
    private static void NineSlice(Texture2D texture, Rectangle r, float corner, float pad, RColor color, bool hollow)
    {
        const float Mid = 0.5f;   // the mask's centre row and column
        Span<float> xs = [r.X - pad, r.X + corner, r.X + r.Width - corner, r.X + r.Width + pad];
        Span<float> ys = [r.Y - pad, r.Y + corner, r.Y + r.Height - corner, r.Y + r.Height + pad];
        Span<float> uv = [0, Mid, Mid, 1];
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j] || (hollow && i == 1 && j == 1)) continue;
                Quad(xs[i], ys[j], xs[i + 1], ys[j + 1], uv[i], uv[j], uv[i + 1], uv[j + 1]);
            }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    // corners in raylib's order for quads: top-left, bottom-left, bottom-right, top-right
    private static void Quad(float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1)
    {
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(x1, y0);
    }
}

/*
 * Draws an emitter's particles as one draw item each, so a frame can redraw single particles.
 * Describe stores a particle's index as the item's part, and Draw looks the particle up again by
 * it, so the emitter's list must stay unchanged between the two. Both take position, size and
 * colours from Visible, which keeps the hash true to the pixels.
 */
using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;
using RColor = Raylib_cs.Color;

namespace Wordfield.Desktop.Rendering;

/// <summary>The emitter's particles as small twinkling four-point stars, in the emitter's own frame.</summary>
public sealed class ParticleDrawer(MaskPainter painter) : IComponentDrawer
{
    public void Describe(Component component, in DrawContext context, DrawList items)
    {
        var emitter = (ParticleEmitter)component;
        var particles = emitter.Particles;
        for (int i = 0; i < particles.Count; i++)
        {
            if (!Visible(emitter, particles[i], context, out var centre, out float r, out var color, out var glow)) continue;
            var hash = new DrawHash(0x5a2c);
            hash.Add(centre);
            hash.Add(r);
            hash.Add(color);
            hash.Add(glow);
            // Arm length, line thickness and a two-pixel margin: r = 10 gives 14 + 1.8 + 2 = 17.8
            // pixels. Longer or thicker arms in Draw need a larger reach here.
            float reach = r * 1.4f + MathF.Max(1f, r * 0.18f) + 2;
            items.Add(component, i, context, PixelRect.Around(centre, centre, reach), hash);
        }
    }

    public void Draw(in DrawItem item)
    {
        var emitter = (ParticleEmitter)item.Component;
        if (!Visible(emitter, emitter.Particles[item.Part], item.Context, out var centre, out float r, out var color, out var glow)) return;
        // Painted from the back: faint halo, bright core, then the two crossing arms.
        painter.Ellipse(Box(centre, r * 0.9f), glow);
        painter.Ellipse(Box(centre, r * 0.3f), color);
        float t = MathF.Max(1f, r * 0.18f);
        Raylib.DrawLineEx(centre - new Vector2(r * 1.4f, 0), centre + new Vector2(r * 1.4f, 0), t, color);
        Raylib.DrawLineEx(centre - new Vector2(0, r * 1.4f), centre + new Vector2(0, r * 1.4f), t, color);
    }

    /// <summary>Where a particle shows, how big and in what colour; false when it is too faint or small to show.</summary>
    private static bool Visible(ParticleEmitter emitter, in ParticleEmitter.Particle p, in DrawContext context, out Vector2 centre, out float r, out RColor color, out RColor glow)
    {
        // The group's opacity is left out of this value, so the cut-off below ignores it; only the
        // colours carry it.
        float alpha = p.Alpha * emitter.Color.A;
        centre = context.Space.ToWindow(Vector2.Transform(p.Position, context.World));
        // Half the size in window pixels: size 8 at 2 pixels per unit gives 8.
        r = p.Size * context.PixelsPerUnit * 0.5f;
        color = RaylibColor.Of(emitter.Color.WithAlpha(alpha), context.Alpha);
        glow = RaylibColor.Of(emitter.Color.WithAlpha(alpha * 0.25f), context.Alpha);
        return alpha > 0.01f && r >= 0.5f;
    }

    private static Rectangle Box(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
}

using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop.Rendering;

/// <summary>The emitter's particles as small twinkling four-point stars, in the emitter's own frame.</summary>
public sealed class ParticleDrawer(MaskPainter painter) : IComponentDrawer
{
    public void Draw(Component component, in DrawContext context)
    {
        var emitter = (ParticleEmitter)component;
        float scale = context.PixelsPerUnit;
        foreach (var p in emitter.Particles)
        {
            float alpha = p.Alpha * emitter.Color.A;
            if (alpha <= 0.01f) continue;
            var centre = context.Space.ToWindow(Vector2.Transform(p.Position, context.World));
            float r = p.Size * scale * 0.5f;
            if (r < 0.5f) continue;
            var color = RaylibColor.Of(emitter.Color.WithAlpha(alpha), context.Alpha);
            var glow = RaylibColor.Of(emitter.Color.WithAlpha(alpha * 0.25f), context.Alpha);
            painter.Ellipse(Box(centre, r * 0.9f), glow);
            painter.Ellipse(Box(centre, r * 0.3f), color);
            float t = MathF.Max(1f, r * 0.18f);
            Raylib.DrawLineEx(centre - new Vector2(r * 1.4f, 0), centre + new Vector2(r * 1.4f, 0), t, color);
            Raylib.DrawLineEx(centre - new Vector2(0, r * 1.4f), centre + new Vector2(0, r * 1.4f), t, color);
        }
    }

    private static Rectangle Box(Vector2 centre, float radius) => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
}

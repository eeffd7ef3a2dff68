using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordfield.Platform;

/// <summary>The 2D physics world, stepped by the host at a fixed rate. Units are layout units.</summary>
public sealed class Physics2D
{
    public World World { get; } = new(new AVector2(0, -9.8f));

    public System.Numerics.Vector2 Gravity
    {
        get => new(World.Gravity.X, World.Gravity.Y);
        set => World.Gravity = new AVector2(value.X, value.Y);
    }

    internal void Step(float dt)
    {
        if (World.BodyList.Count == 0) return;
        World.Step(dt);
    }
}

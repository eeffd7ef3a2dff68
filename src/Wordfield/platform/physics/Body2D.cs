using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordfield.Platform;

/// <summary>A body with a box collider; the object's position follows the body after every step.</summary>
public sealed class Body2D : Component
{
    public float Mass = 1f;
    public float LinearDamping;
    public bool IsStatic;
    public Body? Body { get; private set; }

    public override void OnEnable()
    {
        var world = Host.Physics.World;
        var size = Rect.Size;
        var centre = Rect.BottomLeft + size / 2;
        Body = world.CreateBody(new AVector2(centre.X, centre.Y), 0, IsStatic ? BodyType.Static : BodyType.Dynamic);
        float area = MathF.Max(size.X * size.Y, 1e-3f);
        Body.CreateRectangle(MathF.Max(size.X, 0.01f), MathF.Max(size.Y, 0.01f), Mass / area, AVector2.Zero);
        Body.LinearDamping = LinearDamping;
        Body.FixedRotation = true;
    }

    public override void OnDisable()
    {
        if (Body is not null) { Host.Physics.World.Remove(Body); Body = null; }
    }

    /// <summary>A force applied over the next physics step.</summary>
    public void AddForce(System.Numerics.Vector2 force) => Body?.ApplyForce(new AVector2(force.X, force.Y));

    public override void FixedUpdate()
    {
        if (Body is null) return;
        var size = Rect.Size;
        Rect.BottomLeft = new System.Numerics.Vector2(Body.Position.X, Body.Position.Y) - size / 2;
    }
}

using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordfield.Platform;

/// <summary>
/// A body with a collider the size of its object's rectangle, centred on it, in root coordinates whatever
/// the object's parent. A static body is a wall; a dynamic one falls, collides and takes forces. Physical
/// quantities are in metres, seconds and kilograms (see <see cref="Physics2D.UnitsPerMetre"/>). Placing or
/// resizing the object by code (in a start step, say) moves or resizes the collider at the next step.
/// </summary>
public sealed class Body2D : Component
{
    /// <summary>Kilograms, for a dynamic body.</summary>
    public float Mass = 1f;
    public float LinearDamping;
    public bool IsStatic;
    public ColliderShape Shape = ColliderShape.Box;
    public float Friction = 0.2f;
    public float Restitution;
    public Body? Body { get; private set; }

    // where the object stood (root coordinates, layout units) when the body last matched it
    private Vector2 _centre, _size;

    /// <summary>Metres per second.</summary>
    public Vector2 Velocity
    {
        get => Body is null ? Vector2.Zero : new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y);
        set { if (Body is not null) { Body.LinearVelocity = new AVector2(value.X, value.Y); Body.Awake = true; } }
    }

    public override void OnEnable()
    {
        var physics = Host.Physics;
        (_centre, _size) = WorldBox();
        var at = physics.ToMetres(_centre);
        Body = physics.World.CreateBody(new AVector2(at.X, at.Y), 0, IsStatic ? BodyType.Static : BodyType.Dynamic);
        Body.LinearDamping = LinearDamping;
        Body.FixedRotation = true;
        // the library's sweeps between steps make new shape proxies for every contact they test (garbage on the
        // frames where a star falls or is kicked); a fast body is stepped in shorter steps instead (see StepsFor)
        Body.IgnoreCCD = true;
        Body.Tag = this;
        CreateCollider();
        physics.Add(this);
    }

    public override void OnDisable()
    {
        if (Body is null) return;
        Host.Physics.Remove(this);
        Host.Physics.World.Remove(Body);
        Body = null;
    }

    /// <summary>A force in newtons, applied over the next physics step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Body is null) return;
        Body.ApplyForce(new AVector2(force.X, force.Y));
        Body.Awake = true;
        _force += force;
    }

    // the force applied since the last step, for the speed the step will reach (the library keeps its own to itself)
    private Vector2 _force;

    /// <summary>An impulse in newton-seconds: a change of velocity at once.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Body is null) return;
        Body.ApplyLinearImpulse(new AVector2(impulse.X, impulse.Y));
        Body.Awake = true;
    }

    /// <summary>Before a step: a body whose object was placed or resized by code since the last step follows it.</summary>
    internal void FollowObject()
    {
        if (Body is null) return;
        var (centre, size) = WorldBox();
        if (Vector2.DistanceSquared(size, _size) > 1e-6f)
        {
            _size = size;
            for (int i = Body.FixtureList.Count - 1; i >= 0; i--) Body.Remove(Body.FixtureList[i]);
            CreateCollider();
        }
        if (Vector2.DistanceSquared(centre, _centre) > 1e-6f)
        {
            _centre = centre;
            var at = Host.Physics.ToMetres(centre);
            Body.SetTransform(new AVector2(at.X, at.Y), 0);
            Body.Awake = true;
        }
    }

    /// <summary>
    /// Before a step of <paramref name="dt"/> seconds: into how many equal steps it must be cut so this body
    /// moves no more than an eighth of its collider's side in each (so it stops at a wall or another body
    /// instead of sinking into it or passing through), counting the force it was given for this step.
    /// </summary>
    internal int StepsFor(float dt)
    {
        if (Body is null || IsStatic) return 1;
        var m = Host.Physics.ToMetres(_size);
        float reach = MathF.Max(MathF.Min(m.X, m.Y) / 8, 1e-4f);
        var v = new Vector2(Body.LinearVelocity.X, Body.LinearVelocity.Y) + _force * (dt / MathF.Max(Body.Mass, 1e-6f));
        float travel = MathF.Min(v.Length(), MaxSpeed(dt)) * dt;
        return travel <= reach ? 1 : (int)MathF.Min(MathF.Ceiling(travel / reach), int.MaxValue / 2);
    }

    /// <summary>
    /// Before each part of a step of <paramref name="dt"/> seconds cut into parts: the body goes no faster than
    /// the library lets a body go in one whole step, so cutting the step never lets it move further than it did.
    /// </summary>
    internal void KeepSpeed(float dt)
    {
        if (Body is null || IsStatic) return;
        var v = Body.LinearVelocity;
        float max = MaxSpeed(dt);
        if (v.LengthSquared() > max * max) Body.LinearVelocity = v * (max / v.Length());
    }

    /// <summary>After a step: its force is spent.</summary>
    internal void StepDone() => _force = Vector2.Zero;

    private static float MaxSpeed(float dt) => nkast.Aether.Physics2D.Settings.MaxTranslation / dt;

    /// <summary>After a step: the object goes where its body ended.</summary>
    internal void MoveObject()
    {
        if (Body is null || IsStatic) return;
        var target = Host.Physics.ToLayout(new Vector2(Body.Position.X, Body.Position.Y));
        var (centre, _) = WorldBox();
        var delta = target - centre;
        if (delta != Vector2.Zero)
        {
            // a root-frame shift, seen in the parent's frame
            if (GameObject.Parent is { } parent && Matrix3x2.Invert(parent.Rect.WorldMatrix, out var inverse))
                delta = Vector2.TransformNormal(delta, inverse);
            Rect.Position += delta;
        }
        _centre = target;
    }

    private void CreateCollider()
    {
        var m = Host.Physics.ToMetres(_size);
        float w = MathF.Max(m.X, 0.001f), h = MathF.Max(m.Y, 0.001f);
        Fixture fixture;
        if (Shape == ColliderShape.Circle)
        {
            float r = MathF.Min(w, h) / 2;
            fixture = Body!.CreateCircle(r, Mass / (MathF.PI * r * r));
        }
        else fixture = Body!.CreateRectangle(w, h, Mass / (w * h), AVector2.Zero);
        fixture.Friction = Friction;
        fixture.Restitution = Restitution;
    }

    /// <summary>The object's centre and size in root coordinates (layout units).</summary>
    private (Vector2 centre, Vector2 size) WorldBox()
    {
        var size = Rect.Size;
        var m = Rect.WorldMatrix;
        var centre = Vector2.Transform(size / 2, m);
        var scaled = new Vector2(new Vector2(m.M11, m.M12).Length() * size.X, new Vector2(m.M21, m.M22).Length() * size.Y);
        return (centre, scaled);
    }
}

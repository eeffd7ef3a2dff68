using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordfield.Platform;

/// <summary>
/// The 2D physics world, stepped by the host at a fixed rate. The world is in metres, seconds and kilograms:
/// <see cref="UnitsPerMetre"/> layout units make one metre (so a 1080-unit screen is about 11 m wide and the
/// solver's limits, tuned for metres, fit), and bodies live in root coordinates whatever their parent.
/// Each step first moves bodies whose objects code has placed or resized, then steps, then puts every
/// dynamic object where its body ended, so what is drawn is the step just taken.
/// </summary>
public sealed class Physics2D
{
    private readonly List<Body2D> _bodies = [];
    // the bodies a step walks, copied so a body added or removed meanwhile waits for the next step; kept, not made anew
    private readonly List<Body2D> _stepping = [];

    public World World { get; } = new(new AVector2(0, -9.8f));

    /// <summary>Layout units per metre; set it before any body exists.</summary>
    public float UnitsPerMetre { get; set; } = 100f;

    /// <summary>Gravity in metres per second squared (default 9.8 downward).</summary>
    public Vector2 Gravity
    {
        get => new(World.Gravity.X, World.Gravity.Y);
        set => World.Gravity = new AVector2(value.X, value.Y);
    }

    /// <summary>The bodies now in the world.</summary>
    public IReadOnlyList<Body2D> Bodies => _bodies;

    public Vector2 ToMetres(Vector2 layout) => layout / UnitsPerMetre;
    public Vector2 ToLayout(Vector2 metres) => metres * UnitsPerMetre;

    internal void Add(Body2D body) => _bodies.Add(body);
    internal void Remove(Body2D body) => _bodies.Remove(body);

    internal void Step(float dt)
    {
        if (World.BodyList.Count == 0) return;
        var bodies = _stepping;
        bodies.Clear();
        bodies.AddRange(_bodies);
        for (int i = 0; i < bodies.Count; i++) { bodies[i].FollowObject(); bodies[i].ChooseSweep(dt); }
        World.Step(dt);
        for (int i = 0; i < bodies.Count; i++) bodies[i].MoveObject();
        bodies.Clear();
    }
}

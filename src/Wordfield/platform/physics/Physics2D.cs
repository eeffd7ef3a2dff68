using System.Numerics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Wordfield.Platform;

/// <summary>
/// The 2D physics world, stepped by the host at a fixed rate. The world is in metres, seconds and kilograms:
/// <see cref="UnitsPerMetre"/> layout units make one metre (so a 1080-unit screen is about 11 m wide and the
/// solver's limits, tuned for metres, fit), and bodies live in root coordinates whatever their parent.
/// Each step first moves bodies whose objects code has placed or resized, then steps, then puts every
/// dynamic object where its body ended, so what is drawn is the step just taken. A step in which a body would
/// move too far for the contacts to catch it is cut into shorter parts, rather than swept by the library.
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

    /// <summary>
    /// Makes the library keep <paramref name="contacts"/> contacts ready: it makes a new one (garbage) whenever
    /// more pairs touch than ever before, so a world whose bodies are known up front takes them all at start.
    /// The bodies used for it are gone again when this returns.
    /// </summary>
    public void ReserveContacts(int contacts)
    {
        int n = 2;
        while (n * (n - 1) / 2 < contacts) n++;
        var spare = new Body[n];
        for (int i = 0; i < n; i++)
        {
            // all in one place, so every pair touches: one contact each, handed back to the pool on removal
            spare[i] = World.CreateBody(new AVector2(ReserveAt, ReserveAt), 0, BodyType.Dynamic);
            spare[i].CreateCircle(0.5f, 1f);
        }
        World.Step(0f);
        foreach (var body in spare) World.Remove(body);
    }

    // far from anything a game puts in its world
    private const float ReserveAt = -1e4f;

    /// <summary>The most parts one step is cut into for its fastest body.</summary>
    public const int MaxParts = 8;

    /// <summary>How many parts the last step was cut into.</summary>
    public int LastParts { get; private set; } = 1;

    internal void Step(float dt)
    {
        if (World.BodyList.Count == 0) return;
        var bodies = _stepping;
        bodies.Clear();
        bodies.AddRange(_bodies);
        int parts = 1;
        for (int i = 0; i < bodies.Count; i++)
        {
            bodies[i].FollowObject();
            parts = Math.Max(parts, bodies[i].StepsFor(dt));
        }
        parts = Math.Min(parts, MaxParts);
        LastParts = parts;
        // the forces act over the whole step, so they are cleared once its last part is done
        var iterations = new SolverIterations
        {
            PositionIterations = Settings.PositionIterations,
            VelocityIterations = Settings.VelocityIterations,
            TOIPositionIterations = Settings.TOIPositionIterations,
            TOIVelocityIterations = Settings.TOIVelocityIterations,
            AutoClearForces = false,
        };
        for (int p = 0; p < parts; p++)
        {
            if (parts > 1) for (int i = 0; i < bodies.Count; i++) bodies[i].KeepSpeed(dt);
            World.Step(dt / parts, ref iterations);
        }
        World.ClearForces();
        for (int i = 0; i < bodies.Count; i++) { bodies[i].StepDone(); bodies[i].MoveObject(); }
        bodies.Clear();
    }
}

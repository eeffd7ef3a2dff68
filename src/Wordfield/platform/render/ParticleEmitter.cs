using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Twinkling star Particles born at random points of a box around its object and drifting slowly up. The
/// box is given in the object's own units, like the camera's world: <see cref="ShapeScale"/> x is its width,
/// z its height (the shape faces the camera) and y its depth, which a flat view does not show.
/// </summary>
public sealed class ParticleEmitter : Component
{
    public Vector3 ShapeScale = Vector3.One;
    /// <summary>Particles born per second.</summary>
    public float Rate = 6f;
    public float Lifetime = 4f;
    public int MaxParticles = 40;
    /// <summary>Smallest and largest particle, in the object's units.</summary>
    public Vector2 SizeRange = new(0.06f, 0.16f);
    /// <summary>Slowest and fastest upward drift, in the object's units per second.</summary>
    public Vector2 SpeedRange = new(0.05f, 0.25f);
    public Color Color = new(1f, 1f, 0.92f, 1f);

    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Size;
        public float Age;
        public float Life;

        /// <summary>Fades in and out over its life.</summary>
        public readonly float Alpha => Life <= 0 ? 0 : MathF.Sin(MathF.PI * Math.Clamp(Age / Life, 0f, 1f));
    }

    public readonly List<Particle> Particles = [];
    private float _due;
    private IRandom? _random;

    // the particles draw from a source of their own, seeded once from the host's, so the game's draws do
    // not depend on how many frames have passed
    public override void Start()
    {
        _random = new SeededRandom(Host.Random.Range(0, int.MaxValue));
        // room for the most particles at once, so the list never grows while the stars twinkle
        if (Particles.Capacity < MaxParticles) Particles.Capacity = MaxParticles;
    }

    public override void Update()
    {
        float dt = Host.Time.DeltaTime;
        for (int i = Particles.Count - 1; i >= 0; i--)
        {
            var p = Particles[i];
            p.Age += dt;
            if (p.Age >= p.Life) { Particles.RemoveAt(i); continue; }
            p.Position += p.Velocity * dt;
            Particles[i] = p;
        }
        _due += Rate * dt;
        while (_due >= 1f)
        {
            _due -= 1f;
            if (Particles.Count < MaxParticles) Particles.Add(Born());
        }
    }

    private Particle Born()
    {
        var r = _random ??= new SeededRandom(Host.Random.Range(0, int.MaxValue));
        float Between(Vector2 range) => range.X + (range.Y - range.X) * r.Value();
        return new Particle
        {
            Position = new Vector2((r.Value() - 0.5f) * ShapeScale.X, (r.Value() - 0.5f) * ShapeScale.Z),
            Velocity = new Vector2(0, Between(SpeedRange)),
            Size = Between(SizeRange),
            Life = Lifetime * (0.6f + 0.4f * r.Value()),
        };
    }
}

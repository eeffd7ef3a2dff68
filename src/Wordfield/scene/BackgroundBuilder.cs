using System.Numerics;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Platform;

namespace Wordfield.Scene;

/// <summary>The handles of the background: the camera with the gradient, and the frame of the star bodies.</summary>
public sealed record Background(GradientBackground Gradient, Camera Camera, SceneObject StarWorld, starcluster Stars, ParticleEmitter Particles);

/// <summary>
/// Builds the background behind every screen: the main camera carrying the gradient and the frame settings,
/// and the star world, a frame centred on the view whose unit is one metre of the physics world. In it stand
/// the four walls, the star bodies <c>starbody_i</c> and the twinkle emitter. Both go first in the root, so
/// they draw before every screen (the gradient plane, made at start, goes before them).
/// </summary>
public static class BackgroundBuilder
{
    public const int StarBodies = 9;
    private const int Walls = 4;

    public static Background Build(GameHost host)
    {
        var world = new SceneObject("starworld");
        world.Rect.Anchor = new Vector2(0.5f, 0.5f);
        float upm = host.Physics.UnitsPerMetre;
        world.Rect.Scale = new Vector3(upm, upm, 1);

        var top = Wall("collTop", world);
        var bottom = Wall("collBott", world);
        var left = Wall("collLeft", world);
        var right = Wall("collRight", world);

        var particles = new SceneObject("StarParticle", world);
        var emitter = particles.AddComponent(new ParticleEmitter());

        // star bodies spread over the view, of different sizes and weights, so each kick looks different
        var r = host.Random;
        var view = host.Root.RootSize / upm;
        var stars = new SceneObject[StarBodies];
        for (int i = 0; i < StarBodies; i++)
        {
            float side = 0.32f + 0.4f * r.Value();
            var at = new Vector2((r.Value() - 0.5f) * (view.X - 1), (r.Value() - 0.5f) * (view.Y - 1));
            stars[i] = StarBody("starbody_" + i, world, side, at, mass: 8f + 8f * r.Value(), spin: r.Value() * 72f);
        }

        var cluster = world.AddComponent(new starcluster { stars = stars });
        var spare = StarBody("starbody", null, 0.45f, Vector2.Zero, 12f, 0f);
        world.AddComponent(new star_cluster { star_pref = spare });

        // every pair of stars and every star with every wall may touch at once: no contact is made mid-game
        host.Physics.ReserveContacts(StarBodies * (StarBodies - 1) / 2 + StarBodies * Walls);

        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Rect.StretchToParent();
        var camera = cameraObject.AddComponent(new Camera());
        cameraObject.AddComponent(new FPSAction());
        var gradient = cameraObject.AddComponent(new GradientBackground
        {
            Shader = Material.VertexColors,
            StarParticle = particles,
            collTop = top, collBott = bottom, collLeft = left, collRight = right,
        });

        cameraObject.SetParent(host.Scene, 0);
        world.SetParent(host.Scene, 0);
        return new Background(gradient, camera, world, cluster, emitter);
    }

    private static SceneObject Wall(string name, SceneObject world)
    {
        var o = new SceneObject(name, world);
        o.Rect.Pivot = new Vector2(0.5f, 0.5f);
        o.Rect.Size = Vector2.One;
        o.AddComponent(new Body2D { IsStatic = true, Friction = 0.1f });
        return o;
    }

    /// <summary>A soft white star with a round collider, in metres of the star world.</summary>
    private static SceneObject StarBody(string name, SceneObject? world, float side, Vector2 at, float mass, float spin)
    {
        var o = new SceneObject(name, world);
        o.Rect.Pivot = new Vector2(0.5f, 0.5f);
        o.Rect.Size = new Vector2(side, side);
        o.Rect.Position = at;
        o.Rect.RotationZ = spin;
        var glow = Centred("glow", o, side * 1.6f);
        glow.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.16f), Shape = ImageShape.Circle, RaycastTarget = false });
        var face = Centred("face", o, side);
        face.AddComponent(new Image { Color = new Color(1f, 0.98f, 0.88f, 0.9f), Shape = ImageShape.Star, RaycastTarget = false });
        o.AddComponent(new Body2D { Mass = mass, Shape = ColliderShape.Circle, LinearDamping = 0.4f, Restitution = 0.45f, Friction = 0.1f });
        return o;
    }

    private static SceneObject Centred(string name, SceneObject parent, float side)
    {
        var o = new SceneObject(name, parent);
        o.Rect.AlignTo(Align.Centre, size: new Vector2(side, side));
        return o;
    }
}

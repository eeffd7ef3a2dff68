using System.Collections;
using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Effects;

/// <summary>
/// The background of every screen: a plane at the far end of the camera's view with one colour per
/// corner, blended to new random colours at new games; it also frames the star bodies and tilts gravity.
/// </summary>
public sealed class GradientBackground : Component
{
    public Color topLeftColor;
    public Color topRightColor;
    public Color btmRightColor;
    public Color btmLeftColor;
    public string? Shader;
    public int gradientLayer = 7;
    public PlaneMesh? mesh;
    public Camera? thiscamera;
    public SceneObject? StarParticle;
    public SceneObject? collTop;
    public SceneObject? collBott;
    public SceneObject? collLeft;
    public SceneObject? collRight;
    public Vector3[] verts = new Vector3[4];

    public const string PlaneName = "Gradient Plane";
    public const string NoCameraError = "Must attach GradientBackground script to the camera";
    /// <summary>Seconds a blend to new colours takes.</summary>
    public const float BlendSeconds = 2f;
    /// <summary>Metres per second squared of one standard gravity.</summary>
    public const float Gravity = 9.8f;

    /// <summary>The view the plane and walls were last fitted to (world units).</summary>
    private Vector2 _fittedView;

    public override void Start()
    {
        thiscamera = GetComponent<Camera>();
        gradientLayer = Math.Clamp(gradientLayer, 0, 31);
        if (thiscamera is null)
        {
            Host.Log.Error(NoCameraError);
            return;
        }

        FitView();
        mesh = new PlaneMesh
        {
            Vertices = verts,
            Triangles = [0, 1, 2, 1, 3, 2],
            Colors = VertexColors(),
        };

        // drawn before every screen: the plane is the root's first child, not the last one made
        var plane = new SceneObject(PlaneName);
        plane.AddComponent(new MeshFilter { Mesh = mesh });
        plane.AddComponent(new MeshRenderer { Material = new Material(Shader), Camera = thiscamera, Layer = gradientLayer });
        plane.SetParent(Host.Scene, 0);

        startrandomcolor();
        FitFrame();
    }

    /// <summary>A resized window changes the view: the plane, the walls and the emitter follow it.</summary>
    public override void Update()
    {
        if (thiscamera is null || mesh is null || thiscamera.ViewSize == _fittedView) return;
        FitView();
        mesh.Vertices = verts;
        FitFrame();
        KeepBodiesInView();
    }

    /// <summary>At every physics step, gravity follows the device's tilt (z is not used).</summary>
    public override void FixedUpdate()
    {
        var a = Host.Accelerometer.Acceleration;
        Host.Physics.Gravity = new Vector2(a.X * Gravity, a.Y * Gravity);
    }

    /// <summary>New random corner colours at once.</summary>
    public void startrandomcolor()
    {
        topLeftColor = RandomColor();
        topRightColor = RandomColor();
        btmRightColor = RandomColor();
        btmLeftColor = RandomColor();
        PushColors();
    }

    /// <summary>Blends to new random colours over two seconds, from wherever the corners stand now.</summary>
    public void setrandomcolor() => RestartTask(nameof(GradientAnim), GradientAnim());

    IEnumerator GradientAnim()
    {
        Color[] to = [RandomColor(), RandomColor(), RandomColor(), RandomColor()];
        Color[] from = [topLeftColor, topRightColor, btmRightColor, btmLeftColor];
        // stops just short of the new colours: the last frame pushed is the last one with elapsed < 2
        yield return Tween.Over(() => BlendSeconds, t =>
        {
            t = Math.Clamp(t, 0f, 1f);
            topLeftColor = Lerp(from[0], to[0], t);
            topRightColor = Lerp(from[1], to[1], t);
            btmRightColor = Lerp(from[2], to[2], t);
            btmLeftColor = Lerp(from[3], to[3], t);
            PushColors();
        }).AtEndOfFrame().Run(Host);
        yield return Wait.EndOfFrame;
    }

    /// <summary>Full saturation and value, a hue from [0, 1], opaque.</summary>
    private Color RandomColor() => Color.HSVToRGB(Host.Random.Value(), 1f, 1f, 1f);

    private static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>The corner colours in vertex order: top-left, top-right, bottom-left, bottom-right.</summary>
    private Color[] VertexColors() => [topLeftColor, topRightColor, btmLeftColor, btmRightColor];

    private void PushColors()
    {
        if (mesh is not null) mesh.Colors = VertexColors();
    }

    /// <summary>The plane's corners: the viewport's corners at the far end of the view.</summary>
    private void FitView()
    {
        var camera = thiscamera!;
        float d = camera.FarClipPlane - 0.01f;
        verts =
        [
            camera.ViewportToWorldPoint(new Vector3(0, 1, d)),
            camera.ViewportToWorldPoint(new Vector3(1, 1, d)),
            camera.ViewportToWorldPoint(new Vector3(0, 0, d)),
            camera.ViewportToWorldPoint(new Vector3(1, 0, d)),
        ];
        _fittedView = camera.ViewSize;
    }

    /// <summary>
    /// Walls one unit thick whose inner faces lie on the edges of the view (for a frame centred on the view,
    /// as the camera's world is), and the emitter as big as the view.
    /// </summary>
    private void FitFrame()
    {
        float w = MathF.Abs(verts[0].X), h = MathF.Abs(verts[0].Y);
        Place(collLeft, new Vector2(-0.5f - w, 0), new Vector2(1, 2 * h));
        Place(collRight, new Vector2(w + 0.5f, 0), new Vector2(1, 2 * h));
        Place(collTop, new Vector2(0, h + 0.5f), new Vector2(2 * w, 1));
        Place(collBott, new Vector2(0, -0.5f - h), new Vector2(2 * w, 1));
        if (StarParticle?.GetComponent<ParticleEmitter>() is { } emitter) emitter.ShapeScale = new Vector3(2 * w, 1, 2 * h);
    }

    /// <summary>
    /// The walls have moved in: a star body now beyond one would fall outside for ever, so every body of the
    /// frame is brought back inside the new view, just within the wall it was past, keeping its speed along it.
    /// </summary>
    private void KeepBodiesInView()
    {
        if (collLeft?.Parent is not { } frame) return;
        float w = MathF.Abs(verts[0].X), h = MathF.Abs(verts[0].Y);
        foreach (var o in frame.Children)
        {
            if (o.GetComponent<Body2D>() is not { IsStatic: false } body) continue;
            float r = MathF.Max(o.Rect.Size.X, o.Rect.Size.Y) / 2;
            var centre = o.Rect.Position + (new Vector2(0.5f, 0.5f) - o.Rect.Pivot) * o.Rect.Size;
            var inside = new Vector2(Within(centre.X, w - r), Within(centre.Y, h - r));
            if (inside == centre) continue;
            o.Rect.Position += inside - centre;
            var v = body.Velocity;
            body.Velocity = new Vector2(inside.X != centre.X ? 0 : v.X, inside.Y != centre.Y ? 0 : v.Y);
        }
    }

    private static float Within(float x, float half) => half <= 0 ? 0 : Math.Clamp(x, -half, half);

    /// <summary>Puts a wall's centre at a local position and sets its box (the wall's rectangle is its collider).</summary>
    private static void Place(SceneObject? wall, Vector2 centre, Vector2 size)
    {
        if (wall is null) return;
        wall.Rect.Pivot = new Vector2(0.5f, 0.5f);
        wall.Rect.Size = size;
        wall.Rect.Position = centre;
    }
}

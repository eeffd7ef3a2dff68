/*
 * Runs the scene background, its stars, the tilt gravity and the frame settings in a headless host
 * without a window. A background test creates a host through Host, adds the parts with
 * BackgroundBuilder.Build, sets fields or scripted values where it needs them, and only then calls
 * StartScene, because the start reads them. Frames then moves time on at 60 frames a second, while
 * RunFrame with the fixed step gives a single physics step. ScriptedValues makes the random corner
 * hues known in advance, and the small static helpers read corner colours and star positions back
 * for the assertions.
 */
using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

/// <summary>A random source that plays given values first (hues for the corners), then a seeded stream.</summary>
public sealed class ScriptedValues(params float[] values) : IRandom
{
    /// <summary>
    /// Values leave in the order they were given; once the queue is empty, Value carries on with
    /// _rest, so a test need script only the draws it cares about.
    /// </summary>
    private readonly Queue<float> _values = new(values);
    /// <summary>
    /// Adds behind whatever is still queued. Called between Build and StartScene, it keeps any draw
    /// made while building from using up a scripted hue.
    /// </summary>
    public void Then(params float[] more) { foreach (var v in more) _values.Enqueue(v); }
    private readonly SeededRandom _rest = new(5);
    /// <summary>
    /// Integer draws go straight to the seeded stream and never take a scripted value, so they
    /// cannot shift the order of the hues.
    /// </summary>
    public int Range(int min, int max) => _rest.Range(min, max);
    public float Value() => _values.Count > 0 ? _values.Dequeue() : _rest.Value();
}

public class BackgroundTests
{
    /// <summary>
    /// The window of 540 × 960 pixels gives a view of 1080 × 1920 units. The fixed default seed
    /// makes a run repeatable, and a test passes its own source, tilt or log only where the result
    /// depends on it.
    /// </summary>
    private static GameHost Host(IRandom? random = null, IAccelerometer? accelerometer = null, CapturingLog? log = null) =>
        TestHost.Create(screen: new Vector2(540, 960), log: log, random: random ?? new SeededRandom(3), accelerometer: accelerometer);

    /// <summary>
    /// The order runs clockwise from the top left, while the mesh stores bottom left before bottom
    /// right. Comparing with mesh.Colors therefore needs the last two swapped.
    /// </summary>
    private static Color[] Corners(GradientBackground g) => [g.topLeftColor, g.topRightColor, g.btmRightColor, g.btmLeftColor];

    /// <summary>
    /// Straight-line distance over the four channels: opaque red to opaque blue differs by 1 in two
    /// channels, which gives √2 ≈ 1.414.
    /// </summary>
    private static float Distance(Color a, Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B) + (a.A - b.A) * (a.A - b.A));

    /// <summary>
    /// The other object is created before the background on purpose: the plane must still become
    /// child 0 of the scene, so creation order alone cannot satisfy the test.
    /// </summary>
    [Fact]
    public void The_plane_fills_the_view_at_its_far_end_and_is_drawn_before_every_screen()
    {
        using var host = Host();
        host.Create("screen");
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        Assert.Equal(GradientBackground.PlaneName, host.Scene.Children[0].Name);
        var mesh = host.Scene.Children[0].GetComponent<MeshFilter>()!.Mesh!;
        Assert.Same(bg.Gradient.mesh, mesh);
        // Two triangles share the diagonal between vertices 1 and 2: top-left, top-right,
        // bottom-left, then top-right, bottom-right, bottom-left.
        Assert.Equal([0, 1, 2, 1, 3, 2], mesh.Triangles);
        // vertex order top-left, top-right, bottom-left, bottom-right; the view is 1080 × 1920 units, 100 a metre
        float d = bg.Camera.FarClipPlane - 0.01f;
        // Half the view in metres: 1080 / 100 / 2 = 5.4 across and 1920 / 100 / 2 = 9.6 up. The
        // depth stays 0.01 short of the far clip plane.
        Assert.Equal([new(-5.4f, 9.6f, d), new(5.4f, 9.6f, d), new(-5.4f, -9.6f, d), new(5.4f, -9.6f, d)], mesh.Vertices);
        var g = bg.Gradient;
        Assert.Equal([g.topLeftColor, g.topRightColor, g.btmLeftColor, g.btmRightColor], mesh.Colors);
        // Layout coordinates start at the bottom left and grow upwards, so the top-left vertex
        // lands on (0, 1920).
        Assert.Equal(new Vector2(0, 1920), bg.Camera.WorldToLayout(mesh.Vertices[0]));
        Assert.Equal("screen", host.Scene.Children[^1].Name);
    }

    /// <summary>
    /// A fully saturated, fully bright hue has its largest channel at 1 and its smallest at 0. 200
    /// rounds of four corners check 800 colours, with five decimals allowed for rounding in the hue
    /// conversion.
    /// </summary>
    [Fact]
    public void Random_corner_colours_are_opaque_with_one_channel_full_and_one_empty()
    {
        using var host = Host(new SeededRandom(11));
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        for (int i = 0; i < 200; i++)
        {
            bg.Gradient.startrandomcolor();
            foreach (var c in Corners(bg.Gradient))
            {
                float[] rgb = [c.R, c.G, c.B];
                Assert.Equal(1f, c.A);
                Assert.Equal(1f, rgb.Max(), 5);
                Assert.Equal(0f, rgb.Min(), 5);
            }
        }
    }

    [Fact]
    public void A_blend_takes_two_seconds_and_stops_just_short_of_its_new_colours()
    {
        // the start draws four hues, the blend four more: red, yellow, green, cyan → blue, magenta, red, green
        var random = new ScriptedValues();
        using var host = Host(random);
        var bg = BackgroundBuilder.Build(host);
        // Hues are fractions of the colour circle, so sixths give the pure colours. The first four
        // must be used up by StartScene and the last four by setrandomcolor; one draw more or less
        // would shift every later corner.
        random.Then(0f, 1 / 6f, 2 / 6f, 3 / 6f, 4 / 6f, 5 / 6f, 0f, 2 / 6f);
        host.StartScene();
        var g = bg.Gradient;
        var from = Corners(g);
        // Listed in the order of Corners, which is also the order in which the hues are drawn.
        Color[] to = [new(0, 0, 1, 1), new(1, 0, 1, 1), new(1, 0, 0, 1), new(0, 1, 0, 1)];
        g.setrandomcolor();
        // Asking for a blend changes no colour by itself; the colours move only as frames run.
        Assert.Equal(from, Corners(g));
        // 60 frames are one second, so the task must still run; 63 more make 123 frames, or 2.05
        // s, just past the end.
        host.Frames(60);
        Assert.True(g.IsTaskRunning("GradientAnim"));
        host.Frames(63);
        Assert.False(g.IsTaskRunning("GradientAnim"));
        var now = Corners(g);
        for (int k = 0; k < 4; k++)
        {
            // The remainder must be above zero yet below 2 % of the way: from red to blue that is
            // less than 0.028 of 1.414.
            float left = Distance(now[k], to[k]), whole = Distance(from[k], to[k]);
            Assert.True(left > 0 && left < whole * 0.02f, $"corner {k}: {left} of {whole} left");
        }
        // Indices 3 and 2 are swapped to turn the clockwise corner order into the vertex order of
        // the mesh.
        Assert.Equal([now[0], now[1], now[3], now[2]], g.mesh!.Colors);
    }

    /// <summary>
    /// The second request comes one second into the first blend. 110 frames later (1.83 s) the
    /// first would long be over, so a task still running proves that the two seconds began again;
    /// 125 frames (2.08 s) are past the new end. The colours must not jump when the second request
    /// is made.
    /// </summary>
    [Fact]
    public void A_second_blend_starts_from_where_the_first_stands_and_takes_two_seconds_more()
    {
        using var host = Host(new SeededRandom(4));
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        var g = bg.Gradient;
        g.setrandomcolor();
        host.Frames(60);
        var midway = Corners(g);
        g.setrandomcolor();
        Assert.Equal(midway, Corners(g));
        host.Frames(110);
        Assert.True(g.IsTaskRunning("GradientAnim"));
        host.Frames(15);
        Assert.False(g.IsTaskRunning("GradientAnim"));
        Assert.NotEqual(midway, Corners(g));
    }

    [Theory]
    [InlineData(40, 31)]
    [InlineData(-3, 0)]
    [InlineData(7, 7)]
    public void The_layer_is_clamped_into_0_to_31(int given, int used)
    {
        using var host = Host();
        var bg = BackgroundBuilder.Build(host);
        // Set before the start, which clamps it. The clamped number is written back to the field
        // as well as to the plane's renderer, and both are checked.
        bg.Gradient.gradientLayer = given;
        host.StartScene();
        Assert.Equal(used, bg.Gradient.gradientLayer);
        Assert.Equal(used, host.Find(GradientBackground.PlaneName)!.GetComponent<MeshRenderer>()!.Layer);
    }

    /// <summary>
    /// Gravity is the x and y of the acceleration times 9.8, with z left out: (0.5, -0.5, -0.7)
    /// gives (4.9, -4.9).
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, -0.7f, 4.9f, -4.9f)]
    [InlineData(0f, -1f, 0f, 0f, -9.8f)]          // a desktop: a phone held upright
    public void Gravity_follows_the_device_tilt_at_every_physics_step(float x, float y, float z, float gx, float gy)
    {
        var tilt = new FixedAccelerometer(new Vector3(x, y, z));
        using var host = Host(accelerometer: tilt);
        BackgroundBuilder.Build(host);
        host.StartScene();
        // A frame of 1/60 s is shorter than a physics step, so a single frame may contain none;
        // three frames are sure to include one.
        host.Frames(3);
        Assert.Equal(gx, host.Physics.Gravity.X, 4);
        Assert.Equal(gy, host.Physics.Gravity.Y, 4);
        // Changing the tilt while the scene runs shows that it is read again, not just once at the
        // start.
        tilt.Acceleration = new Vector3(-1, 0, 0);
        host.Frames(3);
        Assert.Equal(new Vector2(-9.8f, 0), host.Physics.Gravity);
    }

    /// <summary>
    /// The component sits on an object without a camera. Exactly one error is expected and no
    /// plane, and a later colour request with a few frames after it must pass without an exception.
    /// </summary>
    [Fact]
    public void Without_a_camera_the_background_logs_its_error_and_builds_nothing()
    {
        var log = new CapturingLog();
        using var host = Host(log: log);
        var bg = host.Create("background").AddComponent(new GradientBackground());
        host.StartScene();
        Assert.Equal(["Must attach GradientBackground script to the camera"], log.Errors);
        Assert.Null(host.Find(GradientBackground.PlaneName));
        bg.setrandomcolor();
        host.Frames(5);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_walls_frame_the_view_and_the_emitter_covers_it(int w, int h)
    {
        using var host = Host();
        // The resize comes before Build, so the walls and the emitter are laid out for the size
        // under test, upright or wide.
        host.Root.Resize(new Vector2(w, h));
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        var size = host.Root.RootSize;
        (float x0, float y0, float x1, float y1) Box(string name)
        {
            // Turns the wall's local corners, zero and its full size, into world coordinates, so
            // each wall can be compared with the view whatever its own position is.
            var o = host.Find(name)!;
            var a = o.Rect.ToWorld(Vector2.Zero);
            var b = o.Rect.ToWorld(o.Rect.Size);
            return (a.X, a.Y, b.X, b.Y);
        }
        // Each wall lies outside the view with its inner edge on the border: the left one ends at
        // x = 0, the right one begins at the view's width. A gap would let stars out, an overlap
        // would narrow their space.
        Assert.Equal(0, Box("collLeft").x1, 2);
        Assert.Equal(size.X, Box("collRight").x0, 2);
        Assert.Equal(size.Y, Box("collTop").y0, 2);
        Assert.Equal(0, Box("collBott").y1, 2);
        Assert.Equal(size.X, Box("collTop").x1 - Box("collTop").x0, 2);
        Assert.Equal(size.Y, Box("collLeft").y1 - Box("collLeft").y0, 2);
        var upm = host.Physics.UnitsPerMetre;
        // The emitter box is measured in metres, with the view's height on its third axis: at 100
        // units a metre, 1080 × 1920 becomes (10.8, 1, 19.2).
        Assert.Equal(new Vector3(size.X / upm, 1, size.Y / upm), bg.Particles.ShapeScale);
    }

    [Theory]
    [InlineData(1f, 0f, 1280, 720, 540, 960)]      // lying against the right wall, the window made narrower
    [InlineData(0f, -1f, 1280, 720, 540, 960)]
    [InlineData(-1f, 0f, 1280, 720, 540, 960)]
    [InlineData(0f, 1f, 540, 960, 1280, 720)]      // lying against the top, the window made lower
    [InlineData(0f, -1f, 1080, 1920, 540, 960)]    // the same aspect, smaller
    public void After_a_resize_every_star_body_is_inside_the_new_view(float tx, float ty, int w0, int h0, int w1, int h1)
    {
        using var host = Host(accelerometer: new FixedAccelerometer(new Vector3(tx, ty, 0)));
        host.Root.Resize(new Vector2(w0, h0));
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        host.Frames(240);                           // the bodies settle against a wall
        host.Root.Resize(new Vector2(w1, h1));
        // The first check comes one frame after the resize, when stars must already have been
        // brought in; the second, four seconds later, shows that they stay there.
        foreach (var after in new[] { 1, 240 })
        {
            host.Frames(after);
            var size = host.Root.RootSize;
            foreach (var star in bg.Stars.stars)
            {
                // It is the star's centre that has to be inside; its edge may reach over the
                // border.
                var c = star.Rect.ToWorld(star.Rect.Size / 2);
                Assert.InRange(c.X, 0, size.X);
                Assert.InRange(c.Y, 0, size.Y);
            }
        }
    }

    /// <summary>
    /// A zero acceleration means no gravity, so the change in speed during the measured step comes
    /// from the kick and not from falling.
    /// </summary>
    [Fact]
    public void A_kick_is_a_force_over_one_step_and_the_stars_fall_back_but_never_leave_the_view()
    {
        using var host = Host(accelerometer: new FixedAccelerometer(Vector3.Zero));
        var bg = BackgroundBuilder.Build(host);
        host.StartScene();
        host.Frames(2);
        var body = bg.Stars.stars[0].GetComponent<Body2D>()!;
        var before = body.Velocity;
        bg.Stars.setForce();
        host.RunFrame(FrameTime.FixedDeltaTime);       // exactly one step
        float dv = body.Velocity.Y - before.Y;
        // Speed gained is force / mass × step time: with a step of 0.02 s, 5000 gives 100 / mass.
        // The 5 % tolerance leaves room for small losses such as damping.
        Assert.Equal(5000f / body.Mass * FrameTime.FixedDeltaTime, dv, 0.05f * dv);
        var after = body.Velocity.Y;
        // A step without a new kick must not add speed; if the force were kept, the star would go
        // on accelerating.
        host.RunFrame(FrameTime.FixedDeltaTime);
        Assert.True(body.Velocity.Y <= after, "the force acts over one step only");

        // with gravity back, kicked again and again, every star stays inside the view
        ((FixedAccelerometer)host.Accelerometer).Acceleration = FixedAccelerometer.Upright;
        for (int k = 0; k < 6; k++)
        {
            bg.Stars.setForce();
            host.Frames(40);
        }
        AllStarsInView(host, bg);

        // kicked on every step for a second (the fastest the stars go: no sweeps between steps, the walls hold them)
        for (int k = 0; k < 50; k++)
        {
            bg.Stars.setForce();
            host.RunFrame(FrameTime.FixedDeltaTime);
            AllStarsInView(host, bg);
        }
        host.Frames(60);
        AllStarsInView(host, bg);
    }

    /// <summary>
    /// Reads the view size on each call and tests the centre of each star, borders included.
    /// </summary>
    private static void AllStarsInView(GameHost host, Background bg)
    {
        var size = host.Root.RootSize;
        foreach (var star in bg.Stars.stars)
        {
            var c = star.Rect.ToWorld(star.Rect.Size / 2);
            Assert.InRange(c.X, 0, size.X);
            Assert.InRange(c.Y, 0, size.Y);
        }
    }

    /// <summary>
    /// The second component sits on an inactive object, so StartScene must leave the frame rate at
    /// -1. Activating the object applies its 30 at once, with no frame in between.
    /// </summary>
    [Fact]
    public void The_frame_settings_keep_the_screen_awake_and_set_the_rate_only_when_asked()
    {
        using var host = Host();
        var o = host.Create("frame");
        var fps = o.AddComponent(new FPSAction());
        var faster = host.Create("faster");
        faster.SetActive(false);
        faster.AddComponent(new FPSAction { upspeedframe = true, fps = 30, nosleep = false });
        host.StartScene();
        Assert.Equal(GameHost.NeverSleep, host.ScreenSleep);
        Assert.Equal(-1, host.TargetFrameRate);
        faster.SetActive(true);
        Assert.Equal(30, host.TargetFrameRate);
    }
}

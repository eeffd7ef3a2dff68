using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class FrameLoopTests
{
    private sealed class Counter : Component
    {
        public int Fixed, Updates, Paused, Resumed;
        public override void FixedUpdate() => Fixed++;
        public override void Update() => Updates++;
        public override void OnApplicationPause(bool paused) { if (paused) Paused++; else Resumed++; }
    }

    [Theory]
    [InlineData(1f / 60f, 60, 50)]     // 50 steps a second whatever the frame rate
    [InlineData(1f / 30f, 30, 50)]
    [InlineData(1f / 144f, 144, 50)]
    [InlineData(1f, 3, 36)]            // a long stall runs at most a quarter second of steps per frame
    public void Physics_steps_run_at_a_fixed_rate_from_accumulated_time(float dt, int frames, int steps)
    {
        using var host = TestHost.Create();
        var c = host.Create("c").AddComponent<Counter>();
        for (int i = 0; i < frames; i++) host.RunFrame(dt);
        Assert.InRange(c.Fixed, steps - 1, steps);
        Assert.Equal(frames, c.Updates);
    }

    [Fact]
    public void Work_posted_from_another_thread_runs_at_the_start_of_the_next_frame()
    {
        using var host = TestHost.Create();
        var c = host.Create("c").AddComponent<Counter>();
        host.Frames(1);
        int seenUpdates = -1;
        var t = new Thread(() => host.Post(() => seenUpdates = c.Updates));
        t.Start(); t.Join();
        Assert.Equal(-1, seenUpdates);
        host.Frames(1);
        Assert.Equal(1, seenUpdates);             // before this frame's updates
    }

    [Fact]
    public void Work_posted_by_posted_work_waits_for_the_next_frame()
    {
        using var host = TestHost.Create();
        var ran = new List<long>();
        void Again() { ran.Add(host.Time.FrameCount); host.Post(Again); }   // re-posts itself for ever
        host.Post(Again);
        host.Frames(3);
        Assert.Equal([1, 2, 3], ran);
    }

    [Fact]
    public void Pause_and_resume_reach_every_live_component()
    {
        using var host = TestHost.Create();
        var live = host.Create("live").AddComponent<Counter>();
        var hidden = host.Create("hidden"); hidden.SetActive(false);
        var off = hidden.AddComponent<Counter>();
        host.StartScene();
        host.Pause(true); host.Pause(false);
        Assert.Equal((1, 1), (live.Paused, live.Resumed));
        Assert.Equal((0, 0), (off.Paused, off.Resumed));
    }

    [Fact]
    public void A_body_falls_under_gravity_and_an_upward_force_lifts_it()
    {
        using var host = TestHost.Create();
        host.Physics.Gravity = new Vector2(0, -100);
        var star = host.Create("star");
        star.Rect.Size = new Vector2(10, 10); star.Rect.Position = new Vector2(500, 1000);
        var body = star.AddComponent<Body2D>();
        host.StartScene();
        host.Frames(30);
        float fallen = star.Rect.Position.Y;
        Assert.True(fallen < 1000, $"y = {fallen}");
        for (int i = 0; i < 10; i++) { body.AddForce(new Vector2(0, 5000)); host.Frames(1); }
        Assert.True(body.Body!.LinearVelocity.Y > 0);
    }

    /// <summary>Places its wall in its start step, as the background frames the screen for the stars.</summary>
    private sealed class FloorLayer : Component
    {
        public SceneObject? floor;
        public override void Start()
        {
            floor!.Rect.Position = new Vector2(0, 100);
            floor.Rect.Size = new Vector2(1080, 50);
        }
    }

    [Fact]
    public void A_star_falls_at_metre_scale_onto_a_floor_placed_in_a_start_step_and_is_drawn_where_its_body_is()
    {
        using var host = TestHost.Create();
        Assert.Equal(100f, host.Physics.UnitsPerMetre);
        // the floor and the star hang under panels that are themselves offset: bodies live in root coordinates
        var frame = host.Create("frame"); frame.Rect.Position = new Vector2(0, 200); frame.Rect.Size = new Vector2(1080, 1000);
        var floor = new SceneObject("collBott", frame);
        floor.AddComponent(new Body2D { IsStatic = true });       // no size yet: the start step sets it
        frame.AddComponent(new FloorLayer { floor = floor });
        var stars = host.Create("stars"); stars.Rect.Position = new Vector2(100, 300); stars.Rect.Size = new Vector2(500, 500);
        var star = new SceneObject("star", stars);
        star.Rect.Size = new Vector2(40, 40); star.Rect.Position = new Vector2(400, 1200);   // centre at y 1520 in the root
        var body = star.AddComponent(new Body2D { Mass = 0.1f });
        host.StartScene();

        host.Frames(30);                                         // half a second of free fall: about ½ g t² = 1.2 m
        float fallen = 1520 - star.Rect.ToWorld(new Vector2(20, 20)).Y;
        Assert.InRange(fallen, 118f, 130f);
        Assert.InRange(-body.Velocity.Y, 4.7f, 5.0f);            // 4.9 m/s, far above 100 units a second

        for (int i = 0; i < 150; i++)
        {
            host.Frames(1);
            // what is drawn is the step just taken, not the one before
            var drawn = star.Rect.ToWorld(new Vector2(20, 20));
            Assert.Equal(host.Physics.ToLayout(new Vector2(body.Body!.Position.X, body.Body.Position.Y)), drawn);
        }
        float bottom = star.Rect.ToWorld(Vector2.Zero).Y;
        Assert.InRange(bottom, 350f - 1f, 350f + 3f);             // resting on the floor's top: 200 + 100 + 50
        Assert.Equal(520f, star.Rect.ToWorld(new Vector2(20, 20)).X, 1);   // it fell straight down

        star.Rect.Position = new Vector2(0, 1200);               // put back up by code: the body follows
        host.Frames(1);
        var again = star.Rect.ToWorld(new Vector2(20, 20));
        Assert.InRange(again.Y, 1500f, 1520f);
        Assert.Equal(120f, again.X, 1);
    }

    [Fact]
    public void An_exception_in_a_component_is_logged_and_the_frame_goes_on_when_not_strict()
    {
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        host.ThrowOnError = false;
        host.Create("bad").AddComponent<Thrower>();
        var c = host.Create("good").AddComponent<Counter>();
        host.Frames(2);
        Assert.Equal(2, c.Updates);
        Assert.Equal(2, log.Errors.Count);
        Assert.Contains("Thrower", log.Errors[0]);
    }

    [Fact]
    public void The_same_exception_every_frame_logs_its_trace_once_then_a_count()
    {
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        host.ThrowOnError = false;
        host.Create("bad").AddComponent<Thrower>();
        host.Create("other").AddComponent<Thrower>();
        host.Frames(100);
        var bad = log.Errors.Where(l => l.Contains("on bad")).ToList();
        Assert.Contains(" at ", bad[0]);                              // the first has its stack trace
        Assert.Equal(7, bad.Count);                                  // then the 2nd, 4th ... 64th time
        Assert.All(bad.Skip(1), l => Assert.DoesNotContain(" at ", l));
        Assert.EndsWith("boom (64 times so far)", bad[^1]);
        Assert.Equal(7, log.Errors.Count(l => l.Contains("on other")));   // each component counts its own
    }

    private sealed class Thrower : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }
}

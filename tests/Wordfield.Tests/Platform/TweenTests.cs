using System.Collections;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class TweenTests
{
    private sealed class Runner : Component
    {
        public IEnumerator Run(IEnumerator inner) { yield return inner; }
    }

    [Fact]
    public void Over_advances_by_frame_time_and_ends_exactly_at_one()
    {
        using var host = TestHost.Create();
        var runner = host.Create("r").AddComponent<Runner>();
        host.StartScene();
        var seen = new List<float>();
        runner.StartTask("t", Tween.Over(host, 0.05f, seen.Add));
        host.Frames(5);
        // 1/60 s frames over 0.05 s: 0, 1/3, 2/3, then the end value
        Assert.Equal(4, seen.Count);
        Assert.Equal(0f, seen[0]);
        // One frame is (1/60) / 0.05 = 1/3 of the duration. The steps between are compared to four
        // decimals, the first and last values exactly.
        Assert.Equal(1 / 3f, seen[1], 4);
        Assert.Equal(2 / 3f, seen[2], 4);
        Assert.Equal(1f, seen[3]);
    }

    [Fact]
    public void Over_with_no_duration_applies_the_end_at_once()
    {
        using var host = TestHost.Create();
        var runner = host.Create("r").AddComponent<Runner>();
        host.StartScene();
        var seen = new List<float>();
        // The curve runs from 2 to 4, so the single value 4 shows that the callback gets the
        // curve's end value, not the bare progress 1, and that the start value is skipped.
        runner.StartTask("t", Tween.Over(host, 0, seen.Add, AnimationCurve.Linear(0, 2, 1, 4)));
        Assert.Equal([4f], seen);
    }

    /// <summary>A tween started inside frame 1 (1/60 s frames, 0.05 s): the values each frame sees, frame by frame.</summary>
    [Theory]
    // absolute, next frame: t steps by 1/3 from the starting call; inclusive ends on 1 the frame after the last step
    [InlineData("over", false, false, "0 | 0.333 | 0.667 | ")]
    [InlineData("over", false, true, "0 | 0.333 | 0.667 | 1")]
    // at end of frame: the starting call is inside frame 1's updates, so its end-of-frame step comes in the same frame
    [InlineData("over", true, false, "0 0.333 | 0.667 | ")]
    // additive: 0.2 rises by 1/3 a frame; inclusive snaps the last overshoot to the end
    [InlineData("rise", false, false, "0.533 | 0.867 | 1.2 | ")]
    [InlineData("rise", false, true, "0.533 | 0.867 | 1.2 | 1")]
    // a fall from 1.2 at end of frame: the last step overshoots below 0, and the end snaps it back a frame later
    [InlineData("fall", true, true, "0.867 0.533 | 0.2 | -0.133 | 0")]
    public void A_tween_steps_each_frame_or_at_the_end_of_it_and_ends_on_its_end_or_just_short(string kind, bool endOfFrame, bool inclusive, string expected)
    {
        using var host = TestHost.Create();
        var runner = host.Create("r").AddComponent<Runner>();
        host.StartScene();
        var frames = new List<List<float>> { new() };
        float value = kind == "fall" ? 1.2f : 0.2f;
        void Seen(float v) => frames[^1].Add(v);
        var tween = kind switch
        {
            "over" => Tween.Over(() => 0.05f, Seen),
            "rise" => Tween.Rise(() => 0.05f, () => value, v => { value = v; Seen(v); }, 1),
            _ => Tween.Fall(() => 0.05f, () => value, v => { value = v; Seen(v); }, 0),
        };
        if (endOfFrame) tween.AtEndOfFrame();
        if (inclusive) tween.Inclusive();
        var starter = host.Create("s").AddComponent(new Starter(() => runner.StartTask("t", tween.Run(host))));
        host.Frames(1);
        for (int i = 0; i < 4; i++) { frames.Add([]); host.Frames(1); }
        string text = string.Join(" | ", frames.Select(f => string.Join(" ", f.Select(v => v.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)))));
        Assert.StartsWith(expected, text);
        Assert.False(runner.IsTaskRunning("t"));
        _ = starter;
    }

    /// <summary>Starts something in its first update (inside a frame, as game code does).</summary>
    private sealed class Starter(Action start) : Component
    {
        private bool _done;
        public override void Update() { if (!_done) { _done = true; start(); } }
    }

    [Fact]
    public void The_duration_is_read_at_every_step_and_the_curve_shapes_t()
    {
        using var host = TestHost.Create();
        var runner = host.Create("r").AddComponent<Runner>();
        host.StartScene();
        host.Frames(1);
        float seconds = 0.1f;
        var seen = new List<float>();
        runner.StartTask("t", Tween.Over(() => seconds, seen.Add).Curve(t => t * t).Run(host));
        host.Frames(1);
        seconds = 0.05f;   // halfway: the next step sees t = 2 frames ÷ 0.05 s, which ends the run
        host.Frames(3);
        Assert.Equal(3, seen.Count);
        Assert.Equal(0f, seen[0]);
        Assert.Equal(1 / 36f, seen[1], 4);        // (1/6)²
        Assert.Equal(4 / 9f, seen[2], 4);         // (2/3)²: 2 frames of 1/60 over the new 0.05 s
    }

    [Fact]
    public void Two_additive_tweens_on_one_value_reach_the_end_twice_as_fast()
    {
        using var host = TestHost.Create();
        var a = host.Create("a").AddComponent<Runner>();
        var b = host.Create("b").AddComponent<Runner>();
        host.StartScene();
        host.Frames(1);
        float value = 0;
        Tween Up() => Tween.Rise(() => 1f, () => value, v => value = v, 1).Inclusive();
        a.StartTask("up", Up().Run(host));
        b.StartTask("up", Up().Run(host));
        float seconds = host.SecondsUntil(() => !a.IsTaskRunning("up") && !b.IsTaskRunning("up"));
        Assert.InRange(seconds, 0.49f, 0.52f);      // one alone takes a second
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Restarting_a_task_by_name_cancels_the_running_one_and_returns_the_new_handle()
    {
        using var host = TestHost.Create();
        var runner = host.Create("r").AddComponent<Runner>();
        host.StartScene();
        host.Frames(1);
        var first = new List<float>();
        var second = new List<float>();
        var one = runner.RestartTask("fade", Tween.Over(() => 1f, first.Add).Run(host))!;
        host.Frames(2);
        var two = runner.RestartTask("fade", Tween.Over(() => 0.05f, second.Add).Inclusive().Run(host))!;
        host.Frames(5);
        Assert.True(one.Finished);
        Assert.Equal(3, first.Count);             // the starting call and two frames, then cancelled
        Assert.Equal(1f, second[^1]);
        Assert.True(two.Finished);
        Assert.False(runner.IsTaskRunning("fade"));
    }

    [Theory]
    // linear: a straight line, clamped outside its keys
    [InlineData("linear", -1f, 0f)]
    [InlineData("linear", 0.25f, 0.25f)]
    [InlineData("linear", 0.5f, 0.5f)]
    [InlineData("linear", 2f, 1f)]
    // ease in-out: smoothstep 3s² − 2s³
    [InlineData("ease", 0.25f, 0.15625f)]
    [InlineData("ease", 0.5f, 0.5f)]
    [InlineData("ease", 0.75f, 0.84375f)]
    public void Curve_presets_evaluate_like_the_usual_engine_curve(string preset, float t, float expected)
    {
        // Worked for ease at 0.25: 3 · 0.0625 − 2 · 0.015625 = 0.15625.
        var curve = preset == "linear" ? AnimationCurve.Linear(0, 0, 1, 1) : AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.Equal(expected, curve.Evaluate(t), 5);
    }

    [Fact]
    public void Curve_with_tangents_overshoots_between_keys_and_steps_on_an_infinite_tangent()
    {
        // leaving 0 with slope 4 and arriving at 1 flat: a Hermite segment that rises above 1 before settling
        var pop = new AnimationCurve(new Keyframe(0, 0, 0, 4), new Keyframe(1, 1, 0, 0));
        Assert.Equal(1f, pop.Evaluate(0.5f), 5);   // h10(½)·4 + h01(½) = 0.125·4 + 0.5
        // At 0.8 the segment gives 0.032 · 4 + 0.896 = 1.024.
        Assert.True(pop.Evaluate(0.8f) > 1f);
        // An infinite outgoing tangent holds the left key's value, 3, up to the right key, where
        // the value jumps to 7.
        var step = new AnimationCurve(new Keyframe(0, 3, 0, float.PositiveInfinity), new Keyframe(1, 7));
        Assert.Equal(3f, step.Evaluate(0.99f));
        Assert.Equal(7f, step.Evaluate(1f));
    }
}

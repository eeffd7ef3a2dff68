/*
 * Checks the values that Tween.Over passes to its callback and the shape of AnimationCurve. The
 * tween tests run Tween.Over as a timed task on a bare Runner component, collect the callback's
 * values in a list and compare them with the frame time of 1/60 s. The curve tests need no host:
 * they evaluate curves at chosen points against numbers worked out by hand.
 */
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

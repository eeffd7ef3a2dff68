using System.Collections;

namespace Wordfield.Platform;

/// <summary>
/// The engine's one "over a duration" loop: every fade, blend, slide, pulse and countdown of the game runs
/// through it. A tween is a routine yielded from a timed task, so the task is its handle (wait for it, stop it);
/// starting it with <see cref="Component.RestartTask"/> cancels the run of that name first (a retarget).
/// <list type="bullet">
/// <item>Absolute (<see cref="Over(Func{float}, Action{float})"/>): t = elapsed ÷ duration, from 0 while t &lt; 1.</item>
/// <item>Additive (<see cref="Rise"/>, <see cref="Fall"/>): frame time ÷ duration is added to (taken from) a live
/// value until it reaches the end, so two tweens on one value move it twice as fast.</item>
/// </list>
/// The duration is read at every step. The first step runs at once, in the starting call; then one step a
/// frame (or at every end of frame). Inclusive ends by applying the end itself; otherwise it stops after the last
/// step taken before the end was reached (just short, or wherever that step took the value). The curve shapes t
/// of an absolute tween.
/// </summary>
public sealed class Tween
{
    private readonly Func<float> _seconds;
    private readonly Action<float, float>? _apply;
    private readonly Func<float>? _get;
    private readonly Action<float>? _set;
    private readonly float _end;
    private readonly bool _rising;
    private object? _step;
    private bool _inclusive;
    private bool _sinceStart;
    private Func<float, float>? _curve;

    private Tween(Func<float> seconds, Action<float, float>? apply, Func<float>? get, Action<float>? set, float end, bool rising)
    {
        _seconds = seconds; _apply = apply; _get = get; _set = set; _end = end; _rising = rising;
    }

    /// <summary>Absolute: <paramref name="apply"/> gets t (through the curve) at every step.</summary>
    public static Tween Over(Func<float> seconds, Action<float> apply) => new(seconds, (t, _) => apply(t), null, null, 0, false);

    /// <summary>Absolute: <paramref name="apply"/> gets t (through the curve) and the seconds elapsed before this step.</summary>
    public static Tween Over(Func<float> seconds, Action<float, float> apply) => new(seconds, apply, null, null, 0, false);

    /// <summary>Additive: while the value is below <paramref name="end"/>, each step adds frame time ÷ duration.</summary>
    public static Tween Rise(Func<float> seconds, Func<float> get, Action<float> set, float end) => new(seconds, null, get, set, end, true);

    /// <summary>Additive: while the value is above <paramref name="end"/>, each step takes frame time ÷ duration off.</summary>
    public static Tween Fall(Func<float> seconds, Func<float> get, Action<float> set, float end) => new(seconds, null, get, set, end, false);

    /// <summary>
    /// Calls <paramref name="apply"/> with t from 0 towards 1, advancing by frame time ÷ seconds each frame,
    /// through the curve when one is given; the last call is exactly the curve at 1. Yield it from a task.
    /// </summary>
    public static IEnumerator Over(GameHost host, float seconds, Action<float> apply, AnimationCurve? curve = null) =>
        Over(() => seconds, apply).Curve(curve).Inclusive().SinceStart().Run(host);

    /// <summary>Steps at the end of each frame, after every update and task of the frame, instead of on the next frame.</summary>
    public Tween AtEndOfFrame() { _step = Wait.EndOfFrame; return this; }

    /// <summary>Ends by applying the end itself (t = 1, or the additive end value).</summary>
    public Tween Inclusive() { _inclusive = true; return this; }

    /// <summary>
    /// Absolute tweens: elapsed is the frame time of the frames waited through since the start, so a tween started
    /// before the first frame still takes its whole duration. By default each step adds the frame time of the frame
    /// it runs in, the starting frame included.
    /// </summary>
    public Tween SinceStart() { _sinceStart = true; return this; }

    /// <summary>Shapes t; read through the delegate at every step, so a curve changed mid-run takes effect at once.</summary>
    public Tween Curve(Func<float, float>? curve) { _curve = curve; return this; }

    public Tween Curve(AnimationCurve? curve) => Curve(curve is null ? null : curve.Evaluate);

    /// <summary>The routine; yield it from a timed task of a component of <paramref name="host"/>.</summary>
    public IEnumerator Run(GameHost host) => _apply is not null ? RunOver(host.Time) : RunAdditive(host.Time);

    private float Shape(float t) => _curve is null ? t : _curve(t);

    private IEnumerator RunOver(FrameTime time)
    {
        float elapsed = 0;
        while (elapsed < _seconds())
        {
            _apply!(Shape(elapsed / _seconds()), elapsed);
            if (!_sinceStart) elapsed += time.DeltaTime;
            yield return _step;
            if (_sinceStart) elapsed += time.DeltaTime;
        }
        if (_inclusive) _apply!(Shape(1), elapsed);
    }

    private IEnumerator RunAdditive(FrameTime time)
    {
        while (_rising ? _get!() < _end : _get!() > _end)
        {
            float share = time.DeltaTime / _seconds();
            _set!(_rising ? _get() + share : _get() - share);
            yield return _step;
        }
        if (_inclusive) _set!(_end);
    }
}

using System.Collections;
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Effects;

/// <summary>
/// Animates up to five properties of its object (scale, image opacity, size, position, rotation), each
/// group with its own ends, duration, delay, chaining and run / auto-run / destroy flags.
/// </summary>
public sealed class AnimateEffect : Component
{
    public enum UseScaleAfter { Auto = 0, Alpha = 1, Delta = 2, Move = 3, Rotate = 4 }
    public enum UseAlphaAfter { Auto = 0, Scale = 1, Delta = 2, Move = 3, Rotate = 4 }
    public enum UseDeltaAfter { Auto = 0, Scale = 1, Alpha = 2, Move = 3, Rotate = 4 }
    public enum UseMoveAfter { Auto = 0, Scale = 1, Alpha = 2, Delta = 3, Rotate = 4 }
    public enum UseRotateAfter { Auto = 0, Scale = 1, Alpha = 2, Delta = 3, Move = 4 }

    public bool AudioAutoStart;
    public SoundClip? PlaySounds;
    // the straight line: value = time on [0, 1]
    public AnimationCurve animationCurveScale = new(new Keyframe(0, 0, 1, 1), new Keyframe(1, 1, 1, 1));
    public float ScaleFrom = 1.0f;
    public float ScaleTo = 1.0f;
    public float ScaleTimer = 1.0f;
    public float WaitDelayBeforeScale = 0.0f;
    public UseScaleAfter useScaleAfter = UseScaleAfter.Auto;
    public bool DestrAfterScale;
    public bool RunScale;
    public bool AutoRunScale;
    public float AlphaColorFrom = 0.0f;
    public float AlphaColorTo = 1.0f;
    public float AlphaTimer = 1.0f;
    public float WaitDelayBeforeAlpha = 0.0f;
    public UseAlphaAfter useAlphaAfter = UseAlphaAfter.Auto;
    public bool DestrAfterAlpha;
    public bool RunAlpha;
    public bool AutoRunAlpha;
    public float DeltaTimer = 1.0f;
    public float WaitDelayBeforeDelta = 0.0f;
    public UseDeltaAfter useDeltaAfter = UseDeltaAfter.Auto;
    public bool DestrAfterDelta;
    public bool RunDelta;
    public bool AutoRunDelta;
    public Vector2 MoveFrom = Vector2.Zero;
    public Vector2 MoveTo = Vector2.Zero;
    public float MoveTimer = 1.0f;
    public float WaitDelayBeforeMove = 0.0f;
    public UseMoveAfter useMoveAfter = UseMoveAfter.Auto;
    public bool DestrAfterMove;
    public bool RunMove;
    public bool AutoRunMove;
    public float AngleRotate = 1.0f;
    public Vector3 Axis = new(0, 0, 1);
    public float RotateTimer = 1.0f;
    public float WaitDelayBeforeRotate = 0.0f;
    public UseRotateAfter useRotateAfter = UseRotateAfter.Auto;
    public bool DestrAfterRotate;
    public bool RunRotate;
    public bool AutoRunRotate;
    public Vector2 DeltaFrom = Vector2.Zero;
    public Vector2 DeltaTo = Vector2.Zero;

    /// <summary>One run of a group, made when its task begins: the step after the delay, the frame at t, the end.</summary>
    private sealed record GroupRun(Action? AfterDelay, Action<float> Frame, Action End);

    /// <summary>What differs between the groups; everything else is one routine and one deactivation step.</summary>
    private sealed record GroupSpec(
        string Task,
        Func<AnimateEffect, bool> Run,
        Func<AnimateEffect, bool> AutoRun,
        Func<AnimateEffect, bool> Destroy,
        Func<AnimateEffect, int> After,
        Func<AnimateEffect, float> Delay,
        Action<AnimateEffect, float> SetDelay,
        Func<AnimateEffect, float> Duration,
        bool Curved,
        Func<AnimateEffect, GroupRun> Begin,
        Action<AnimateEffect> Snap);

    /// <summary>The groups in their fixed order; a chaining value 1 … 4 names the other four in this order.</summary>
    private static readonly GroupSpec[] Groups =
    [
        new("ScaleAnim", e => e.RunScale, e => e.AutoRunScale, e => e.DestrAfterScale, e => (int)e.useScaleAfter,
            e => e.WaitDelayBeforeScale, (e, v) => e.WaitDelayBeforeScale = v, e => e.ScaleTimer, Curved: true,
            e => e.BeginScale(), e => e.Rect.Scale = new Vector3(e.ScaleTo, e.ScaleTo, e.ScaleTo)),
        new("AlphaAnim", e => e.RunAlpha, e => e.AutoRunAlpha, e => e.DestrAfterAlpha, e => (int)e.useAlphaAfter,
            e => e.WaitDelayBeforeAlpha, (e, v) => e.WaitDelayBeforeAlpha = v, e => e.AlphaTimer, Curved: false,
            e => e.BeginAlpha(),
            e => { if (e.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(e.AlphaColorTo); }),
        new("SmoothDelta", e => e.RunDelta, e => e.AutoRunDelta, e => e.DestrAfterDelta, e => (int)e.useDeltaAfter,
            e => e.WaitDelayBeforeDelta, (e, v) => e.WaitDelayBeforeDelta = v, e => e.DeltaTimer, Curved: false,
            e => BeginSlide(e.DeltaFrom, () => e.DeltaTo, v => e.Rect.Size = v), e => e.Rect.Size = e.DeltaTo),
        new("MoveAnim", e => e.RunMove, e => e.AutoRunMove, e => e.DestrAfterMove, e => (int)e.useMoveAfter,
            e => e.WaitDelayBeforeMove, (e, v) => e.WaitDelayBeforeMove = v, e => e.MoveTimer, Curved: false,
            e => BeginSlide(e.MoveFrom, () => e.MoveTo, v => e.Rect.Position = v), e => e.Rect.Position = e.MoveTo),
        new("RotateAnim", e => e.RunRotate, e => e.AutoRunRotate, e => e.DestrAfterRotate, e => (int)e.useRotateAfter,
            e => e.WaitDelayBeforeRotate, (e, v) => e.WaitDelayBeforeRotate = v, e => e.RotateTimer, Curved: false,
            e => e.BeginRotate(), e => e.Rect.Rotation = Quaternion.Normalize(e.Rect.Rotation * e.Turn())),
    ];

    public override void OnEnable() => StartGroups(auto: true);

    public override void OnDisable()
    {
        // the tasks have ended with the object; every group set to run jumps to where it would have ended
        foreach (var g in Groups)
        {
            if (!g.Run(this) && !g.AutoRun(this)) continue;
            g.Snap(this);
            if (g.Destroy(this)) DestroySelf();
        }
    }

    public void RunAnimation() => StartGroups(auto: false);

    public void SetMove(Vector2 from, Vector2 to)
    {
        MoveFrom = from;
        MoveTo = to;
    }

    public void SetDelta(Vector2 from, Vector2 to)
    {
        DeltaFrom = from;
        DeltaTo = to;
    }

    private void StartGroups(bool auto)
    {
        for (int i = 0; i < Groups.Length; i++)
        {
            var g = Groups[i];
            if (!(auto ? g.AutoRun(this) : g.Run(this))) continue;
            // the grown delay is stored back for good: every later start adds to it again
            if (ChainedBehind(i) is { } before) g.SetDelay(this, g.Delay(this) + before.Delay(this) + before.Duration(this));
            if (IsActiveAndEnabled) RestartTask(g.Task, Animate(g));
        }
    }

    /// <summary>The group the i-th one waits for, or null when it is not chained (any value outside 1 … 4).</summary>
    private GroupSpec? ChainedBehind(int i)
    {
        int v = Groups[i].After(this);
        if (v < 1 || v > 4) return null;
        // the v-th of the other four: the groups before this one keep their place, the ones after it move up one
        return Groups[v - 1 < i ? v - 1 : v];
    }

    /// <summary>R: the Euler angles <see cref="Axis"/> × <see cref="AngleRotate"/>, turned about z, then x, then y.</summary>
    private Quaternion Turn()
    {
        var e = Axis * (AngleRotate * MathF.PI / 180f);
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z);
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X);
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y);
        return qy * qx * qz;
    }

    private void DestroySelf()
    {
        StopAllTasks();
        SceneObject.Destroy(GameObject);
    }

    /// <summary>
    /// Every group's task: the start value at once, the delay, the frames (t = elapsed ÷ duration, the duration
    /// read afresh each frame, one step at every end of frame; none for a duration of 0 or less), the end value.
    /// </summary>
    private IEnumerator Animate(GroupSpec g)
    {
        var run = g.Begin(this);
        yield return g.Delay(this);
        run.AfterDelay?.Invoke();
        // the scale curve is read at every frame and not clamped: an overshooting curve overshoots the scale
        yield return Tween.Over(() => g.Duration(this), run.Frame)
            .Curve(g.Curved ? t => animationCurveScale.Evaluate(t) : null).AtEndOfFrame().Run(Host);
        run.End();
        if (g.Destroy(this)) DestroySelf();
        yield return Wait.EndOfFrame;
    }

    private GroupRun BeginScale()
    {
        Rect.Scale = new Vector3(ScaleFrom, ScaleFrom, ScaleFrom);
        float from = ScaleFrom;
        return new(
            () => { if (AudioAutoStart) AudioController.obj?.PlayMy(PlaySounds); },
            c =>
            {
                // z grows from 0, not from the start scale
                float xy = from + (ScaleTo - from) * c;
                Rect.Scale = new Vector3(xy, xy, ScaleTo * c);
            },
            () => Rect.Scale = new Vector3(ScaleTo, ScaleTo, ScaleTo));
    }

    /// <summary>Red, green and blue stay as they were when the task began.</summary>
    private GroupRun BeginAlpha()
    {
        var image = GetComponent<Image>();
        var rgb = image?.Color ?? Color.White;
        void Set(float a) { if (image is not null) image.Color = rgb.WithAlpha(a); }
        Set(AlphaColorFrom);
        return new(
            () => Set(AlphaColorFrom),
            t => Set(AlphaColorFrom + (AlphaColorTo - AlphaColorFrom) * Math.Clamp(t, 0f, 1f)),
            () => Set(AlphaColorTo));
    }

    /// <summary>The size and position groups: the start is taken when the task begins, the end read every frame.</summary>
    private static GroupRun BeginSlide(Vector2 start, Func<Vector2> to, Action<Vector2> set)
    {
        set(start);
        return new(null, t => set(start + (to() - start) * Math.Clamp(t, 0f, 1f)), () => set(to()));
    }

    /// <summary>Both ends are fixed when the task begins: from where the object stands, one turn R on.</summary>
    private GroupRun BeginRotate()
    {
        var from = Rect.Rotation;
        var to = Quaternion.Normalize(from * Turn());
        return new(null, t => Rect.Rotation = Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f)), () => Rect.Rotation = to);
    }
}

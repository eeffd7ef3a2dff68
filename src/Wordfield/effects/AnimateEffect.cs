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

    /// <summary>The groups in their fixed order; a chaining value 1 … 4 names the other four in this order.</summary>
    private enum Group { Scale, Alpha, Delta, Move, Rotate }

    private static readonly Group[] Order = [Group.Scale, Group.Alpha, Group.Delta, Group.Move, Group.Rotate];

    public override void OnEnable() => StartGroups(auto: true);

    public override void OnDisable()
    {
        // the tasks have ended with the object; every group set to run jumps to where it would have ended
        foreach (var g in Order)
        {
            if (!RunFlag(g) && !AutoRunFlag(g)) continue;
            switch (g)
            {
                case Group.Scale: Rect.Scale = new Vector3(ScaleTo, ScaleTo, ScaleTo); break;
                case Group.Alpha:
                    if (GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(AlphaColorTo);
                    break;
                case Group.Delta: Rect.Size = DeltaTo; break;
                case Group.Move: Rect.Position = MoveTo; break;
                case Group.Rotate: Rect.Rotation = Quaternion.Normalize(Rect.Rotation * Turn()); break;
            }
            if (DestroyFlag(g)) DestroySelf();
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
        foreach (var g in Order)
        {
            if (!(auto ? AutoRunFlag(g) : RunFlag(g))) continue;
            // the grown delay is stored back for good: every later start adds to it again
            if (ChainedBehind(g) is { } before) SetDelay(g, Delay(g) + Delay(before) + Duration(before));
            if (!IsActiveAndEnabled) continue;
            string name = TaskName(g);
            StopTask(name);
            StartTask(name, Routine(g));
        }
    }

    /// <summary>The group this one waits for, or null when it is not chained (any value outside 1 … 4).</summary>
    private Group? ChainedBehind(Group g)
    {
        int v = g switch
        {
            Group.Scale => (int)useScaleAfter,
            Group.Alpha => (int)useAlphaAfter,
            Group.Delta => (int)useDeltaAfter,
            Group.Move => (int)useMoveAfter,
            _ => (int)useRotateAfter,
        };
        if (v < 1 || v > 4) return null;
        // the v-th of the other four: the groups before this one keep their place, the ones after it move up one
        return Order[v - 1 < (int)g ? v - 1 : v];
    }

    private static string TaskName(Group g) => g switch
    {
        Group.Scale => nameof(ScaleAnim),
        Group.Alpha => nameof(AlphaAnim),
        Group.Delta => nameof(SmoothDelta),
        Group.Move => nameof(MoveAnim),
        _ => nameof(RotateAnim),
    };

    private IEnumerator Routine(Group g) => g switch
    {
        Group.Scale => ScaleAnim(),
        Group.Alpha => AlphaAnim(),
        Group.Delta => SmoothDelta(),
        Group.Move => MoveAnim(),
        _ => RotateAnim(),
    };

    private bool RunFlag(Group g) => g switch
    {
        Group.Scale => RunScale, Group.Alpha => RunAlpha, Group.Delta => RunDelta, Group.Move => RunMove, _ => RunRotate,
    };

    private bool AutoRunFlag(Group g) => g switch
    {
        Group.Scale => AutoRunScale, Group.Alpha => AutoRunAlpha, Group.Delta => AutoRunDelta, Group.Move => AutoRunMove, _ => AutoRunRotate,
    };

    private bool DestroyFlag(Group g) => g switch
    {
        Group.Scale => DestrAfterScale, Group.Alpha => DestrAfterAlpha, Group.Delta => DestrAfterDelta, Group.Move => DestrAfterMove, _ => DestrAfterRotate,
    };

    private float Delay(Group g) => g switch
    {
        Group.Scale => WaitDelayBeforeScale, Group.Alpha => WaitDelayBeforeAlpha, Group.Delta => WaitDelayBeforeDelta,
        Group.Move => WaitDelayBeforeMove, _ => WaitDelayBeforeRotate,
    };

    private void SetDelay(Group g, float value)
    {
        switch (g)
        {
            case Group.Scale: WaitDelayBeforeScale = value; break;
            case Group.Alpha: WaitDelayBeforeAlpha = value; break;
            case Group.Delta: WaitDelayBeforeDelta = value; break;
            case Group.Move: WaitDelayBeforeMove = value; break;
            default: WaitDelayBeforeRotate = value; break;
        }
    }

    private float Duration(Group g) => g switch
    {
        Group.Scale => ScaleTimer, Group.Alpha => AlphaTimer, Group.Delta => DeltaTimer, Group.Move => MoveTimer, _ => RotateTimer,
    };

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
    /// The frames of one group after its delay: t = elapsed ÷ duration, the duration read afresh each frame,
    /// one step at every end of frame. A duration of 0 or less shows no frame at all.
    /// </summary>
    private IEnumerator Frames(Func<float> duration, Action<float> apply)
    {
        float elapsed = 0;
        while (elapsed < duration())
        {
            apply(elapsed / duration());
            elapsed += Host.Time.DeltaTime;
            yield return Wait.EndOfFrame;
        }
    }

    IEnumerator ScaleAnim()
    {
        Rect.Scale = new Vector3(ScaleFrom, ScaleFrom, ScaleFrom);
        float from = ScaleFrom;
        yield return WaitDelayBeforeScale;
        if (AudioAutoStart) AudioController.obj?.PlayMy(PlaySounds);
        yield return Frames(() => ScaleTimer, t =>
        {
            // the curve is not clamped: an overshooting curve overshoots the scale; z grows from 0
            float c = animationCurveScale.Evaluate(t);
            float xy = from + (ScaleTo - from) * c;
            Rect.Scale = new Vector3(xy, xy, ScaleTo * c);
        });
        Rect.Scale = new Vector3(ScaleTo, ScaleTo, ScaleTo);
        if (DestrAfterScale) DestroySelf();
        yield return Wait.EndOfFrame;
    }

    IEnumerator AlphaAnim()
    {
        var image = GetComponent<Image>();
        var rgb = image?.Color ?? Color.White;
        void Set(float a) { if (image is not null) image.Color = rgb.WithAlpha(a); }
        Set(AlphaColorFrom);
        yield return WaitDelayBeforeAlpha;
        Set(AlphaColorFrom);
        yield return Frames(() => AlphaTimer, t => Set(AlphaColorFrom + (AlphaColorTo - AlphaColorFrom) * Math.Clamp(t, 0f, 1f)));
        Set(AlphaColorTo);
        if (DestrAfterAlpha) DestroySelf();
        yield return Wait.EndOfFrame;
    }

    IEnumerator SmoothDelta() => Slide(Group.Delta, () => DeltaFrom, () => DeltaTo, v => Rect.Size = v);

    IEnumerator MoveAnim() => Slide(Group.Move, () => MoveFrom, () => MoveTo, v => Rect.Position = v);

    /// <summary>The size and position groups: the start is taken when the task begins, the end read every frame.</summary>
    IEnumerator Slide(Group g, Func<Vector2> from, Func<Vector2> to, Action<Vector2> set)
    {
        var start = from();
        set(start);
        yield return Delay(g);
        yield return Frames(() => Duration(g), t => set(start + (to() - start) * Math.Clamp(t, 0f, 1f)));
        set(to());
        if (DestroyFlag(g)) DestroySelf();
        yield return Wait.EndOfFrame;
    }

    IEnumerator RotateAnim()
    {
        var from = Rect.Rotation;
        var to = Quaternion.Normalize(from * Turn());
        yield return WaitDelayBeforeRotate;
        yield return Frames(() => RotateTimer, t => Rect.Rotation = Quaternion.Slerp(from, to, Math.Clamp(t, 0f, 1f)));
        Rect.Rotation = to;
        if (DestrAfterRotate) DestroySelf();
        yield return Wait.EndOfFrame;
    }
}

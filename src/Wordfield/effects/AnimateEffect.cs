using System.Collections;
using System.Numerics;
using Wordfield.Platform;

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

    public override void OnEnable()
    {
        // placeholder: animation effect (starts the AutoRun groups)
    }

    public override void OnDisable()
    {
        // placeholder: animation effect (puts the flagged groups into their end state)
    }

    public void RunAnimation()
    {
        // placeholder: animation effect
    }

    public void SetMove(Vector2 from, Vector2 to)
    {
        // placeholder: animation effect
    }

    public void SetDelta(Vector2 from, Vector2 to)
    {
        // placeholder: animation effect
    }

    IEnumerator ScaleAnim()
    {
        // placeholder: animation effect
        yield break;
    }

    IEnumerator AlphaAnim()
    {
        // placeholder: animation effect
        yield break;
    }

    IEnumerator SmoothDelta()
    {
        // placeholder: animation effect
        yield break;
    }

    IEnumerator MoveAnim()
    {
        // placeholder: animation effect
        yield break;
    }

    IEnumerator RotateAnim()
    {
        // placeholder: animation effect
        yield break;
    }
}

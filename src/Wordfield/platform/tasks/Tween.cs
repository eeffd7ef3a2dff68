using System.Collections;

namespace Wordfield.Platform;

/// <summary>The one shape of every "over a duration" effect: fades, moves, blends, pulses.</summary>
public static class Tween
{
    /// <summary>
    /// Calls <paramref name="apply"/> with t from 0 towards 1, advancing by frame time ÷ seconds each frame,
    /// through the curve when one is given; the last call is exactly the curve at 1. Yield it from a task.
    /// </summary>
    public static IEnumerator Over(GameHost host, float seconds, Action<float> apply, AnimationCurve? curve = null)
    {
        float At(float t) => curve is null ? t : curve.Evaluate(t);
        if (seconds > 0)
        {
            for (float t = 0; t < 1; t += host.Time.DeltaTime / seconds)
            {
                apply(At(t));
                yield return null;
            }
        }
        apply(At(1));
    }
}

using System.Numerics;
using Raylib_cs;
using Wordfield.Desktop.Rendering;

namespace Wordfield.Desktop;

/// <summary>
/// When a frame goes to the window and how long frames last. A frame whose picture did not change is not
/// swapped (the window keeps showing it), except now and then, so a window the system asks to repaint is never
/// left blank for long. Frame times come from the loop's own clock, since frames that are not swapped do not
/// pass through raylib's timing.
/// </summary>
public sealed class FramePacing(double now)
{
    /// <summary>The player counts as idle this long after the last touch, move, wheel or key.</summary>
    public const double IdleAfter = 1.0;
    /// <summary>Even an unchanged picture goes to the window this often.</summary>
    public const double RepaintEvery = 0.5;

    private double _lastStart = now, _lastInput = now, _lastPresent = double.NegativeInfinity;
    private Vector2 _pointer;

    /// <summary>Notes what the player did this frame.</summary>
    public void Input(bool busy, Vector2 pointer, double now)
    {
        if (busy || pointer != _pointer) _lastInput = now;
        _pointer = pointer;
    }

    public bool Idle(double now) => now - _lastInput >= IdleAfter;

    /// <summary>Seconds since the last frame started, at most a tenth of a second (a stall is not a leap).</summary>
    public float FrameTime(double now)
    {
        float dt = (float)Math.Clamp(now - _lastStart, 0, 0.1);
        _lastStart = now;
        return dt;
    }

    public bool ShouldPresent(CachedFrame.FrameOutcome outcome, double now, bool forced)
    {
        bool present = forced || outcome is CachedFrame.FrameOutcome.Whole or CachedFrame.FrameOutcome.Drawn || now - _lastPresent >= RepaintEvery;
        if (present) _lastPresent = now;
        return present;
    }

    /// <summary>Waits out the rest of a frame that was not swapped (a swapped one waits in raylib's end of drawing).</summary>
    public static void WaitForNextFrame(int targetFrameRate, double started)
    {
        if (targetFrameRate <= 0) return;
        double left = started + 1.0 / targetFrameRate - Raylib.GetTime();
        if (left > 0) Raylib.WaitTime(left);
    }
}

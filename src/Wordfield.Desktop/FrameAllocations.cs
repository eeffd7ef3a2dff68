using System.Diagnostics;

namespace Wordfield.Desktop;

/// <summary>
/// The managed bytes the main thread allocates over each frame (input, game, drawing) and the time the frame's
/// own work takes (up to handing the frame to the window, not the wait for the display), counted once the
/// first frames, which build and load, are over: an idle frame should allocate nothing.
/// </summary>
public sealed class FrameAllocations
{
    public const int SkippedFrames = 120;
    /// <summary>A frame whose own work takes longer than this is counted as slow.</summary>
    public const double SlowMs = 4;
    private long _start, _total, _max, _workStart;
    private double _workTotal, _workMax;
    private int _frames, _counted, _withGarbage, _slow;

    public void FrameStarts()
    {
        _workStart = Stopwatch.GetTimestamp();
        _start = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called once the frame is drawn, before the window presents it.</summary>
    public void WorkDone()
    {
        double ms = Stopwatch.GetElapsedTime(_workStart).TotalMilliseconds;
        if (_frames < SkippedFrames) return;
        _workTotal += ms;
        _workMax = Math.Max(_workMax, ms);
        if (ms > SlowMs) _slow++;
    }

    public void FrameEnds()
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _start;
        if (++_frames <= SkippedFrames) return;
        _counted++;
        _total += bytes;
        _max = Math.Max(_max, bytes);
        if (bytes > 0) _withGarbage++;
    }

    public string Summary() => _counted == 0
        ? $"allocations: fewer than {SkippedFrames + 1} frames, nothing counted"
        : $"allocations: {_total / _counted} managed bytes a frame on average, {_max} at most, {_withGarbage} of {_counted} frames allocated; "
          + $"own work {_workTotal / _counted:F2} ms a frame on average, {_workMax:F1} ms at most, {_slow} frames over {SlowMs} ms";
}

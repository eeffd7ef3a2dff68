namespace Wordfield.Desktop;

/// <summary>
/// The managed bytes the main thread allocates over each frame (input, game, drawing), counted once the
/// first frames, which build and load, are over: an idle frame should allocate nothing.
/// </summary>
public sealed class FrameAllocations
{
    public const int SkippedFrames = 120;
    private long _start, _total, _max;
    private int _frames, _counted, _withGarbage;

    public void FrameStarts() => _start = GC.GetAllocatedBytesForCurrentThread();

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
        : $"allocations: {_total / _counted} managed bytes a frame on average, {_max} at most, {_withGarbage} of {_counted} frames allocated";
}

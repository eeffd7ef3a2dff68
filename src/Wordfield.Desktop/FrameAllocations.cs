using System.Diagnostics;

namespace Wordfield.Desktop;

/// <summary>
/// The managed bytes the main thread allocates over each frame (input, game, drawing) and the time the frame's
/// own work takes, split into the game's step (input and the frame's updates) and the drawing (the scene walked
/// and handed to the rasteriser, not the wait for the display), counted once the first frames, which build and
/// load, are over: an idle frame should allocate nothing.
/// </summary>
public sealed class FrameAllocations
{
    public const int SkippedFrames = 120;
    /// <summary>A frame whose own work takes longer than this is counted as slow.</summary>
    public const double SlowMs = 4;
    private long _start, _total, _max, _workStart, _gameDone;
    private readonly Stat _game = new(), _draw = new(), _work = new();
    private int _frames, _counted, _withGarbage;

    private sealed class Stat
    {
        public double Total, Max;
        public int Slow;
        public void Add(double ms) { Total += ms; Max = Math.Max(Max, ms); if (ms > SlowMs) Slow++; }
        public string Say(string what, int frames) => $"{what} {Total / frames:F2} ms a frame on average, {Max:F1} ms at most, {Slow} frames over {SlowMs} ms";
    }

    public void FrameStarts()
    {
        _workStart = Stopwatch.GetTimestamp();
        _start = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called once the game's step of the frame is done, before drawing.</summary>
    public void GameDone() => _gameDone = Stopwatch.GetTimestamp();

    /// <summary>Called once the frame is drawn, before the window presents it.</summary>
    public void WorkDone()
    {
        long now = Stopwatch.GetTimestamp();
        if (_frames < SkippedFrames) return;
        _game.Add(Stopwatch.GetElapsedTime(_workStart, _gameDone).TotalMilliseconds);
        _draw.Add(Stopwatch.GetElapsedTime(_gameDone, now).TotalMilliseconds);
        _work.Add(Stopwatch.GetElapsedTime(_workStart, now).TotalMilliseconds);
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
          + $"{_game.Say("game", _counted)}; {_draw.Say("drawing", _counted)}; {_work.Say("both", _counted)}";
}

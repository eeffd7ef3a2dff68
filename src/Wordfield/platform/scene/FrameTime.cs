namespace Wordfield.Platform;

/// <summary>The clock of the frame loop: frame time is the seconds since the previous frame.</summary>
public sealed class FrameTime
{
    public float DeltaTime { get; internal set; }
    /// <summary>Seconds of play since the host started (sum of frame times).</summary>
    public double Time { get; internal set; }
    /// <summary>Number of the frame in progress (the first frame is 1; 0 before any frame).</summary>
    public long FrameCount { get; internal set; }
    public const float FixedDeltaTime = 1f / 50f;
}

namespace Wordfield.Platform;

/// <summary>
/// The marker a timed task may yield besides null (next frame), a number of seconds, an iterator and a
/// task's handle (see <see cref="TimedTask"/>).
/// </summary>
public static class Wait
{
    /// <summary>Resume at the end of the current frame, after every update and every task of the frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    private sealed class EndOfFrameMarker { public override string ToString() => "end of frame"; }
}

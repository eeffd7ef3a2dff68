namespace Wordfield.Platform;

/// <summary>What a timed task may yield besides null (next frame) and a number of seconds.</summary>
public static class Wait
{
    /// <summary>Resume at the end of the current frame, after every update and every task of the frame.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    private sealed class EndOfFrameMarker { public override string ToString() => "end of frame"; }
}

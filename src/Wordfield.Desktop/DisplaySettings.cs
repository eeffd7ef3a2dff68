using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The game's frame settings mapped to the window: its target frame rate becomes raylib's (none or 0 and below
/// means 60); screen sleep means nothing to a desktop window, so it is noted in the log once and left alone.
/// </summary>
public sealed class DisplaySettings(ILog log, Action<int> setTargetFps)
{
    public const int DefaultFrameRate = 60;
    private int? _fps;
    private bool _sleepNoted;

    /// <param name="targetFrameRate">what the game asks for, null when it asks nothing</param>
    /// <param name="screenSleep">the game's screen-sleep setting, null when it sets none</param>
    public void Apply(int? targetFrameRate, int? screenSleep)
    {
        int fps = targetFrameRate is int asked and > 0 ? asked : DefaultFrameRate;
        if (fps != _fps)
        {
            setTargetFps(fps);
            _fps = fps;
        }
        if (screenSleep is { } sleep && !_sleepNoted)
        {
            _sleepNoted = true;
            log.Info($"screen sleep: the game sets {sleep}; a desktop window leaves sleep to the system, so it has no effect here");
        }
    }
}

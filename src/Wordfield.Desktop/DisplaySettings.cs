using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The host's frame settings mapped to the window: <see cref="GameHost.TargetFrameRate"/> becomes raylib's
/// target (0 or below leaves it to the platform: 60); screen sleep means nothing to a desktop window, so the
/// first setting other than the system's own is noted in the log once and left alone.
/// </summary>
public sealed class DisplaySettings(ILog log, Action<int> setTargetFps)
{
    public const int DefaultFrameRate = 60;
    private int? _fps;
    private bool _sleepNoted;

    /// <summary>The frame rate the window runs at now.</summary>
    public int FrameRate => _fps ?? DefaultFrameRate;

    public void Apply(GameHost host) => Apply(host.TargetFrameRate, host.ScreenSleep);

    public void Apply(int targetFrameRate, int screenSleep)
    {
        int fps = targetFrameRate > 0 ? targetFrameRate : DefaultFrameRate;
        if (fps != _fps)
        {
            setTargetFps(fps);
            _fps = fps;
        }
        if (screenSleep != GameHost.SystemSleep && !_sleepNoted)
        {
            _sleepNoted = true;
            string asked = screenSleep == GameHost.NeverSleep ? "never to sleep" : $"to sleep after {screenSleep} s";
            log.Info($"screen sleep: the game asks the screen {asked}; a desktop window leaves that to the system");
        }
    }
}

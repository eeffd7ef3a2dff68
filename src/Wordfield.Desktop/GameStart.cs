using System.Numerics;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The game made ready to run: the sound device opened and its clips set synthesising, the host made, the scene
/// built and started (the words and themes loaded into it). None of it needs the window, so <see cref="Ahead"/>
/// does it on a worker while the window opens, laid out with the measuring faces' widths; the window's thread
/// takes it once the window is up, and the first frame is the one it would have drawn had it made it all itself.
/// </summary>
public sealed class GameStart(AppOptions options, ISettingsStore settings, IResources resources, ILog log)
{
    public sealed record Started(GameHost Host, RaylibSound Sound);

    /// <summary>
    /// Starts making the game on the thread pool once the font files are read; null from it when no face could
    /// be measured ahead (none rasterised: only the window's built-in font measures), then <see cref="Make"/>
    /// runs on the window's thread.
    /// </summary>
    public Task<Started?> Ahead(Task<Fonts.FontFiles> fontFiles) => Task.Run(async () =>
    {
        var widths = (await fontFiles.ConfigureAwait(false)).WidthsFor(options.FontFile);
        return widths is null ? null : Make(widths, new Vector2(options.Width, options.Height));
    });

    /// <summary>Opens the sound, makes the host for a window of <paramref name="screenPixels"/>, builds and starts the scene.</summary>
    public Started Make(ITextMeasure measure, Vector2 screenPixels)
    {
        var sound = new RaylibSound(log);
        sound.Preload(Wordfield.Sound.ClipSynth.AllNames);
        var host = new GameHost(new HostServices
        {
            Settings = settings,
            Resources = resources,
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Clock = options.Now is { } now ? new StartedClock(now) : new SystemClock(),
            Log = log,
            TextMeasure = measure,
            Sound = sound,
            Accelerometer = new FixedAccelerometer(options.Tilt),
        }, screenPixels);
        if (options.Gallery) Gallery.Build(host);
        else Wordfield.Scene.GameScene.Build(host);
        host.StartScene();
        return new Started(host, sound);
    }
}

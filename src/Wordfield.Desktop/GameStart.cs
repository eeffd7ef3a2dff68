using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Desktop;

/// <summary>
/// Everything of the game that needs no window, made on workers while the window opens: the settings read,
/// the font files found, read and their measuring atlases rasterised, the words and themes parsed, the sound
/// device opened and its clips set synthesising, the host made and the scene built and started (the words
/// loaded into it). The window's thread takes the started game once the window is up, so the first frame is
/// the one it would have drawn had it made it all itself. The scene is laid out with the measuring faces'
/// widths; when no face rasterised ahead, its measuring waits for the window's built-in font.
/// </summary>
public sealed class GameStart
{
    public sealed record Started(GameHost Host, RaylibSound Sound);

    private readonly AppOptions _options;
    private readonly ILog _log;
    private readonly TaskCompletionSource<TextWidths> _windowWidths = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>The settings store, read from the data folder.</summary>
    public Task<FileSettingsStore> Settings { get; }
    /// <summary>The settings store once it has been read, else null.</summary>
    public FileSettingsStore? SettingsIfRead => Settings.IsCompletedSuccessfully ? Settings.Result : null;
    /// <summary>The font files and their measuring atlases, rasterised (see <see cref="Fonts.Prepare"/>).</summary>
    public Task<Fonts.FontFiles> FontFiles { get; }
    /// <summary>The game, its scene started.</summary>
    public Task<Started> Game { get; }

    private GameStart(AppOptions options, string dataDir, ILog log, Task<Fonts.FontFiles>? fontFiles)
    {
        _options = options;
        _log = log;
        Settings = Task.Run(() => new FileSettingsStore(dataDir, log));
        var resources = FolderResources.Shipped();
        // the characters of the shipped texts first, then the atlases that hold them
        var glyphs = Task.Run(() => GlyphSet.For(resources));
        FontFiles = fontFiles ?? Fonts.Prepare(options.FontFile, glyphs);
        // the sound device opens beside the settings (it needs none of them)
        var sound = Task.Run(() =>
        {
            var player = new RaylibSound(log);
            player.Preload(Wordfield.Sound.ClipSynth.AllNames);
            return player;
        });
        Game = Task.Run(async () =>
        {
            var settings = await Settings.ConfigureAwait(false);
            // the words and themes the scene's start loads are parsed meanwhile (this flow of control takes them)
            if (!options.Gallery)
            {
                int lang = WordController.LangIndex(settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));
                WordController.ReadAhead = WordReadAhead.Start(resources, lang);
            }
            return Make(settings, resources, await sound.ConfigureAwait(false), new DeferredWidths(Widths()), new Vector2(options.Width, options.Height));
        });
    }

    /// <summary>Starts making the game on the thread pool.</summary>
    public static GameStart Begin(AppOptions options, string dataDir, ILog log) => new(options, dataDir, log, null);

    /// <summary>As <see cref="Begin(AppOptions, string, ILog)"/> with font files given (tests).</summary>
    internal static GameStart Begin(AppOptions options, string dataDir, ILog log, Task<Fonts.FontFiles> fontFiles) => new(options, dataDir, log, fontFiles);

    /// <summary>The widths of the window's fonts, once they are made: they measure the scene when no face rasterised ahead.</summary>
    public void WindowFonts(TextWidths widths) => _windowWidths.TrySetResult(widths);

    /// <summary>The window could not make its fonts: nothing measures, so the start ends with that fault.</summary>
    public void WindowFontsFailed(Exception fault) => _windowWidths.TrySetException(fault);

    /// <summary>
    /// The window did not open: the scene's start is let finish (measuring nothing more) and waited for, and what
    /// it made is closed, so nothing of the game touches the settings after the run has handed them back.
    /// </summary>
    public void Abandon()
    {
        _windowWidths.TrySetException(new InvalidOperationException("no window opened"));
        try
        {
            var (host, sound) = Game.GetAwaiter().GetResult();
            host.Dispose();
            sound.Dispose();
        }
        catch (Exception e) { _log.Info($"start: the game made for no window ended with {e.GetType().Name}: {e.Message}"); }
    }

    private async Task<TextWidths> Widths() =>
        (await FontFiles.ConfigureAwait(false)).WidthsFor(_options.FontFile) ?? await _windowWidths.Task.ConfigureAwait(false);

    private Started Make(ISettingsStore settings, IResources resources, RaylibSound sound, ITextMeasure measure, Vector2 screenPixels)
    {
        var host = new GameHost(new HostServices
        {
            Settings = settings,
            Resources = resources,
            Random = new SeededRandom(_options.Seed ?? Environment.TickCount),
            Clock = _options.Now is { } now ? new StartedClock(now) : new SystemClock(),
            Log = _log,
            TextMeasure = measure,
            Sound = sound,
            Accelerometer = new FixedAccelerometer(_options.Tilt),
        }, screenPixels);
        if (_options.Gallery) Gallery.Build(host);
        else Wordfield.Scene.GameScene.Build(host);
        host.StartScene();
        return new Started(host, sound);
    }

    /// <summary>Widths that may still be coming: the first measure waits for them, later ones do not.</summary>
    private sealed class DeferredWidths(Task<TextWidths> widths) : ITextMeasure
    {
        private TextWidths? _known;

        public float MeasureWidth(string plainText, float fontSize, bool bold) =>
            (_known ??= widths.GetAwaiter().GetResult()).MeasureWidth(plainText, fontSize, bold);
    }
}

using System.Numerics;
using Raylib_cs;
using Wordfield.Desktop.Input;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>The window and its loop: input → frame → draw, with the automation flags for repeatable runs.</summary>
public sealed class DesktopApp(AppOptions options, InputScript? script)
{
    // made while the window opens; read by the fault handler, which saves the settings once they are read
    private GameStart? _start;

    public int Run()
    {
        string dataDir = options.PrepareDataDir();
        using var log = new ConsoleFileLog(Path.Combine(dataDir, "wordfield.log"));
        // listening before the slow start (set up on the thread pool beside it): a signal that comes early still ends the run cleanly
        var listening = Task.Run(ExitSignals.Listen);
        try { return FaultExit.Run(() => RunWindow(dataDir, log, listening), () => _start?.SettingsIfRead, log); }
        finally
        {
            _start?.SettingsIfRead?.Dispose();
            if (listening.IsCompletedSuccessfully) listening.Result.Dispose();
        }
    }

    private int RunWindow(string dataDir, ConsoleFileLog log, Task<ExitSignals> listening)
    {
        // raylib goes on into GL after a failed window and crashes: a missing X display is said before that
        // (and before anything is started for the game)
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            log.Error(NoWindow);
            return NoWindowExit;
        }
        // before anything of raylib runs, on any thread
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // the settings, fonts, words, sound and the started scene are made on workers while the window opens
        var start = _start = GameStart.Begin(options, dataDir, log);
        // a script drives the run alone; the player's mouse buttons come from the window's events
        if (script is null) GlfwMouseHook.FindAhead();
        var icon = WindowIcon.ReadAhead(log);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        Raylib.InitWindow(options.Width, options.Height, AppVersion.Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error(NoWindow);
            start.Abandon();
            return NoWindowExit;
        }
        WindowIcon.Apply(icon);
        Raylib.SetWindowMinSize(270, 360);
        Raylib.SetExitKey(KeyboardKey.Null);     // Escape is the game's "back", not quit
        var display = new DisplaySettings(log, Raylib.SetTargetFPS);
        display.Apply(DisplaySettings.DefaultFrameRate, GameHost.SystemSleep);

        Fonts fonts;
        try { fonts = new Fonts(options.FontFile, start.FontFiles.GetAwaiter().GetResult(), log); }
        catch (Exception e)
        {
            start.WindowFontsFailed(e);
            throw;
        }
        start.WindowFonts(fonts.Widths);
        var mouse = script is null ? GlfwMouseHook.TryInstall(log) : null;
        // made while the worker may still be starting the scene
        var renderer = new SceneRenderer(fonts);
        var cache = CachedFrame.TryCreate(log);
        using var stats = FrameStats.Open(options.FrameStats, log);
        var settings = start.Settings.GetAwaiter().GetResult();
        var (game, sound) = start.Game.GetAwaiter().GetResult();
        using var host = game;
        // the scene was started on a worker: the game's class-wide hooks resolve through this thread's host from now on
        host.MakeCurrent();

        var signals = listening.GetAwaiter().GetResult();
        long frame = 0;
        bool focused = true;
        var allocations = options.AllocStats ? new FrameAllocations() : null;
        var pacing = new FramePacing(Raylib.GetTime());
        while (!Raylib.WindowShouldClose() && !signals.Requested)
        {
            double started = Raylib.GetTime();
            stats?.BeginFrame();
            allocations?.FrameStarts();
            var windowPixels = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            bool resized = host.Root.ScreenPixels != windowPixels;
            if (resized) host.Root.Resize(windowPixels);
            display.Apply(host);

            bool nowFocused = Raylib.IsWindowFocused();
            bool refocused = nowFocused != focused;
            if (refocused && script is null)
            {
                focused = nowFocused;
                host.Pause(!focused);
                Guarded("settings: saving on focus change", settings.Flush, log);
            }

            ReadInput(host, mouse);
            pacing.Input(host.Input.Busy, host.Input.RawPosition, started);
            sound.NextFrame(frame, host.Time.Time);
            host.RunFrame(options.FixedDt ? 1f / 60f : pacing.FrameTime(started));
            allocations?.GameDone();
            frame++;
            stats?.LogicDone();
            bool last = options.Frames is { } limit && frame >= limit;

            stats?.DrawStarts();
            // what changed is drawn into the kept picture first, outside the window's own drawing
            var outcome = cache?.Render(renderer, host, mayHold: pacing.Idle(started) && !last && !options.CheckFrames) ?? CachedFrame.FrameOutcome.Whole;
            bool kept = outcome != CachedFrame.FrameOutcome.Whole;
            if (options.CheckFrames && kept) cache!.Check(renderer, frame, log);
            // copying the kept picture to the window is the window's part of the frame, as the swap is
            if (kept) stats?.DrawDone();
            if (pacing.ShouldPresent(outcome, started, last || resized || refocused))
            {
                Raylib.BeginDrawing();
                if (kept) cache!.Present();
                else renderer.Draw(host);
                if (last && options.Screenshot is not null) SaveScreenshot(options.Screenshot, log);
                if (!kept) stats?.DrawDone();
                if (allocations is not null)
                {
                    Rlgl.DrawRenderBatchActive();   // the frame's batched shapes are part of its own work
                    allocations.WorkDone();
                }
                Raylib.EndDrawing();
            }
            else
            {
                // the window still shows this very picture: no swap, only the events and the frame's wait
                allocations?.WorkDone();
                Raylib.PollInputEvents();
                FramePacing.WaitForNextFrame(display.FrameRate, started);
            }
            stats?.EndFrame(frame, host.Ui.HitTestsThisFrame);
            allocations?.FrameEnds();
            if (last) break;
        }

        if (signals.Received is { } signal) log.Info($"{signal} received: saving and closing");
        // closing never fails the run: each step that can go wrong is logged and the next one still runs
        host.Pause(true);
        Guarded("settings: saving on close", settings.Flush, log);
        if (options.DumpState is not null) StateDump.TryWrite(host, options.DumpState, frame, log);
        if (allocations is not null) log.Info(allocations.Summary());
        // GPU and audio resources go before the window and its context do
        cache?.Dispose();
        renderer.Dispose();
        fonts.Dispose();
        sound.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    public const string NoWindow = "no window could be opened: the game needs a desktop session (on Linux an X display, DISPLAY)";
    /// <summary>The exit code when no window opens.</summary>
    public const int NoWindowExit = 3;

    private static void Guarded(string what, Action action, ILog log)
    {
        try { action(); }
        catch (Exception e) { log.Error($"{what} failed ({e.GetType().Name}: {e.Message}); the game goes on"); }
    }

    private void ReadInput(GameHost host, MouseButtonFeed? mouse)
    {
        var input = host.Input;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        if (script is not null)
        {
            script.Feed(host);    // a script drives the run alone, so a stray pointer cannot change it
            return;
        }
        var space = ScreenSpace.Of(host.Root);
        if (mouse is not null) mouse.Feed(input, space, Raylib.GetMousePosition());
        else
        {
            var touch = space.WindowToTouch(Raylib.GetMousePosition());
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Press(touch);
            else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Release(touch);
            else input.Move(touch);
        }
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        foreach (var (key, name) in Keys)
            if (Raylib.IsKeyPressed(key) || (Repeats(name) && Raylib.IsKeyPressedRepeat(key))) input.PressKey(name);
        if (Raylib.IsKeyPressed(KeyboardKey.Tab))
            input.PressKey(Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? KeyNames.ShiftTab : KeyNames.Tab);
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c == '?') input.PressKey(KeyNames.Question);
    }

    /// <summary>The keys of keyboard play and the names the game knows them by (Tab and "?" are read apart).</summary>
    private static readonly (KeyboardKey key, string name)[] Keys =
    [
        (KeyboardKey.Escape, KeyNames.Escape), (KeyboardKey.Enter, KeyNames.Enter), (KeyboardKey.KpEnter, KeyNames.Enter),
        (KeyboardKey.Space, KeyNames.Space), (KeyboardKey.Up, KeyNames.Up), (KeyboardKey.Down, KeyNames.Down),
        (KeyboardKey.Left, KeyNames.Left), (KeyboardKey.Right, KeyNames.Right),
        (KeyboardKey.Kp7, KeyNames.Kp7), (KeyboardKey.Kp9, KeyNames.Kp9), (KeyboardKey.Kp1, KeyNames.Kp1), (KeyboardKey.Kp3, KeyNames.Kp3),
        (KeyboardKey.Q, KeyNames.Q), (KeyboardKey.E, KeyNames.E), (KeyboardKey.Z, KeyNames.Z), (KeyboardKey.C, KeyNames.C),
        (KeyboardKey.F1, KeyNames.F1),
    ];

    // a held arrow steps on, as a held key does in a list; Enter and Escape act once
    private static bool Repeats(string name) => KeyNames.Step(name) is not null;

    /// <summary>Writes a PNG of the frame drawn so far; a path that cannot be written is one logged line.</summary>
    private static void SaveScreenshot(string file, ILog log)
    {
        string full = file;
        try
        {
            full = Path.GetFullPath(file);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"--screenshot: cannot write \"{full}\" ({e.Message}); no screenshot this run");
            return;
        }
        Rlgl.DrawRenderBatchActive();            // the shapes of this frame are still batched until drawn
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) log.Error($"--screenshot: cannot write \"{full}\"; no screenshot this run");
    }
}

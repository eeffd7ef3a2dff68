using System.Numerics;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>The window and its loop: input → frame → draw, with the automation flags for repeatable runs.</summary>
public sealed class DesktopApp(AppOptions options, InputScript? script)
{
    public int Run()
    {
        string dataDir = options.ResolveDataDir();
        Directory.CreateDirectory(dataDir);
        using var log = new ConsoleFileLog(Path.Combine(dataDir, "wordfield.log"));
        var settings = new FileSettingsStore(dataDir, log);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "Wordfield");
        Raylib.SetWindowMinSize(270, 360);
        Raylib.SetExitKey(KeyboardKey.Null);     // Escape is the game's "back", not quit
        Raylib.SetTargetFPS(60);

        var fonts = new Fonts(options.FontFile, log);
        var sound = new RaylibSound(log);
        var host = new GameHost(new HostServices
        {
            Settings = settings,
            Resources = FolderResources.Shipped(),
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Clock = new SystemClock(),
            Log = log,
            TextMeasure = fonts,
            Sound = sound,
        }, new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

        Wordfield.Scene.GameScene.Build(host);
        host.StartScene();
        var renderer = new SceneRenderer(fonts);

        long frame = 0;
        bool focused = true;
        while (!Raylib.WindowShouldClose())
        {
            if (Raylib.IsWindowResized() || host.Root.ScreenPixels != new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
                host.Root.Resize(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));

            bool nowFocused = Raylib.IsWindowFocused();
            if (nowFocused != focused && script is null)
            {
                focused = nowFocused;
                host.Pause(!focused);
                settings.Flush();
            }

            ReadInput(host);
            host.RunFrame(options.FixedDt ? 1f / 60f : Math.Min(Raylib.GetFrameTime(), 0.1f));
            frame++;
            bool last = options.Frames is { } limit && frame >= limit;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(SceneRenderer.Background);
            renderer.Draw(host);
            if (last && options.Screenshot is not null) SaveScreenshot(options.Screenshot, log);
            Raylib.EndDrawing();
            if (last) break;
        }

        host.Pause(true);
        settings.Flush();
        if (options.DumpState is not null) StateDump.Write(host, options.DumpState, frame);
        // GPU and audio resources go before the window and its context do
        fonts.Dispose();
        sound.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    private void ReadInput(GameHost host)
    {
        var input = host.Input;
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
        if (script is not null)
        {
            script.Feed(host);    // a script drives the run alone, so a stray pointer cannot change it
            return;
        }
        var mouse = Raylib.GetMousePosition();
        var pixels = new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y);   // the game counts from the bottom
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.Press(pixels);
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.Release(pixels);
        else input.Move(pixels);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressKey("Escape");
    }

    private static void SaveScreenshot(string file, ILog log)
    {
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();            // the shapes of this frame are still batched until drawn
        var image = Raylib.LoadImageFromScreen();
        bool ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok) log.Error($"could not write the screenshot {full}");
    }
}

using System.Numerics;
using BenchmarkDotNet.Attributes;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Bench;

/// <summary>
/// The frame logic of a press on <c>theme_0</c> with the theme menu built (the whole game scene as the app
/// builds it, at 540 × 960): the press frame and the frame of its release off the button, so nothing starts.
/// <see cref="Lists"/> builds the theme list that many times over, so the cost can be read against the
/// number of buttons on screen.
/// </summary>
[MemoryDiagnoser]
public class InputBenchmarks
{
    private const float Dt = 1f / 60f;
    private GameBenchScene _scene = null!;
    private Vector2 _onTheme, _offButtons;

    [Params(1, 4)]
    public int Lists { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _scene = new GameBenchScene(new HostServices
        {
            Settings = new MemorySettingsStore(), Resources = FolderResources.Shipped(), Random = new SeededRandom(42), Log = new CountingLog(),
        }, new Vector2(540, 960));
        var host = _scene.Host;
        var gui = _scene.Gui;
        SceneDriver.LeaveScreens(gui);
        gui.OpenThemeMenu();
        var menu = gui.panel_menutheme!.GetComponent<menu_theme>()!;
        if (Lists > 1) menu.makeMenuTheme(Enumerable.Repeat(menu.themes, Lists).SelectMany(t => t).ToList(), gui.screensize);
        for (int i = 0; i < 60; i++) host.RunFrame(Dt);   // the menu has appeared and settled
        var theme = host.Find("theme_0") ?? throw new InvalidOperationException("no theme_0");
        _onTheme = host.Root.LayoutToPixels(theme.Rect.ToWorld(theme.Rect.Size / 2));
        // the title bar: no button, so the release starts nothing
        _offButtons = host.Root.LayoutToPixels(new Vector2(host.Root.RootSize.X / 2, host.Root.RootSize.Y - 10));
        Objects = host.Scene.SelfAndDescendants().Count();
    }

    /// <summary>Objects in the scene (for the record).</summary>
    public int Objects { get; private set; }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void PressOnThemeAndReleaseOff()
    {
        var host = _scene.Host;
        host.Input.Press(_onTheme); host.RunFrame(Dt);
        host.Input.Release(_offButtons); host.RunFrame(Dt);
    }

    [Benchmark]
    public void IdleFrame() => _scene.Host.RunFrame(Dt);
}

using BenchmarkDotNet.Attributes;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// One idle frame of the whole headless game (input, updates, tasks; no drawing) on the main menu, the theme
/// menu and a game's field, after the screens have settled. An idle frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class IdleFrameBenchmarks
{
    public enum Screen { MainMenu, ThemeMenu, GameField }

    [Params(Screen.MainMenu, Screen.ThemeMenu, Screen.GameField)]
    public Screen Shown;

    private GameBenchScene _scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        _scene = new GameBenchScene(new HostServices
        {
            Settings = settings, Resources = FolderResources.Shipped(), Random = new SeededRandom(42), Log = new CountingLog(),
        });
        switch (Shown)
        {
            case Screen.ThemeMenu: _scene.Gui.OpenThemeMenu(); break;
            case Screen.GameField: _scene.StartTheme(0); break;
        }
        for (int i = 0; i < 600; i++) _scene.Host.RunFrame(1f / 60f);   // fades and first animations over
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void Frame() => _scene.Host.RunFrame(1f / 60f);
}

using BenchmarkDotNet.Attributes;
using Wordfield.Game;
using Wordfield.Hints;
using Wordfield.Platform;

namespace Wordfield.Bench;

/// <summary>
/// A frame of the whole game with nothing changing, as the window runs it between touches: on the theme
/// menu (every theme's card with its fitted texts, bar and rounded corners) or in a theme's game. What the
/// layout widgets cost when nothing they depend on moves; "found" is a game with all but one word found,
/// whose lines have their letters drawn again over them.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmarks
{
    private GameBenchScene _scene = null!;

    [Params("themes", "game", "found")]
    public string Screen = "";

    [GlobalSetup]
    public void Setup()
    {
        var settings = new MemorySettingsStore();
        settings.SetInt(SettingsKeys.Lang, 1);
        settings.SetInt(SettingsKeys.FirstConfig, 1);
        FlagText.Write(settings, SettingsKeys.HelpField, false);
        _scene = new GameBenchScene(new HostServices
        {
            Settings = settings, Resources = FolderResources.Shipped(), Random = new SeededRandom(42), Log = new CountingLog(),
        });
        _scene.Gui.OpenThemeMenu();
        if (Screen != "themes") _scene.StartTheme(0);
        if (Screen == "found")
            foreach (var word in _scene.Game.wordslist.Skip(1).ToList()) _scene.Find(word, backwards: false);
        for (int i = 0; i < 240; i++) _scene.Host.RunFrame(1 / 60f);   // every appearing animation is over
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark]
    public void IdleFrame() => _scene.Host.RunFrame(1 / 60f);
}

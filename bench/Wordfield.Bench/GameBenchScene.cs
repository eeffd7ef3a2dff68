using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Bench;

/// <summary>A headless game for benchmarks and the soak: the whole scene as the app builds it.</summary>
public sealed class GameBenchScene : IDisposable
{
    public GameHost Host { get; }
    public GameController Game { get; }
    public GUIFieldControll Field { get; }
    public WordController Words { get; }

    public GameBenchScene(HostServices services, Vector2? screen = null)
    {
        Host = new GameHost(services, screen ?? new Vector2(1080, 1920));
        var world = GameScene.BuildWorld(Host);
        Host.StartScene();
        Game = world.Game;
        Field = Game.gUIFieldControll!.GetComponent<GUIFieldControll>()!;
        Words = world.Words;
        Gui = world.Screen.Gui;
    }

    public GUIController Gui { get; }

    // --- what the menu buttons do ------------------------------------------------------------------

    /// <summary>The game-of-the-day button of the main menu.</summary>
    public void StartGameOfDay() => SceneDriver.StartDay(Gui, Game);

    /// <summary>An open theme's button in the theme menu.</summary>
    public void StartTheme(int theme) => SceneDriver.StartTheme(Gui, Game, theme);

    /// <summary>The next-menu panel's button after a passed group.</summary>
    public void NextGroup() => SceneDriver.NextGroup(Gui, Game);

    public void Dispose() => Host.Dispose();

    // --- drags -----------------------------------------------------------------------------------

    public Vector2 CellCentre(int i, int j) => SceneDriver.CellCentre(Field, i, j);

    /// <summary>A drag from one cell to another, one frame a cell, the finger lifted at the end.</summary>
    public void Drag((int i, int j) from, (int i, int j) to) => SceneDriver.Drag(Host, Field, from, to);

    /// <summary>Drags a placed task word, forwards or from its last letter back to its first.</summary>
    public void Find(string word, bool backwards) => SceneDriver.Find(Host, Field, word, backwards);
}

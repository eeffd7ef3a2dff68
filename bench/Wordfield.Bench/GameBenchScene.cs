using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Sound;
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

    /// <summary>The first-start settings, the menus and what a finished game leaves over the field go, as their buttons take them away.</summary>
    private void LeaveScreens()
    {
        foreach (var panel in new[] { Gui.panel_config, Gui.panel_menu, Gui.panel_menutheme, Gui.panel_alert, Gui.panel_nextmenu }) panel?.SetActive(false);
    }

    /// <summary>The game-of-the-day button of the main menu.</summary>
    public void StartGameOfDay()
    {
        LeaveScreens();
        Game.NewGameDay();
    }

    /// <summary>An open theme's button in the theme menu.</summary>
    public void StartTheme(int theme)
    {
        LeaveScreens();
        Game.mENUThemeSelect(theme.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The next-menu panel's button after a passed group.</summary>
    public void NextGroup()
    {
        LeaveScreens();
        Game.NextThemeNewGame();
    }

    public void Dispose() => Host.Dispose();

    // --- drags -----------------------------------------------------------------------------------

    public Vector2 CellCentre(int i, int j)
    {
        float s = Field.sizecell;
        return Field.panel_field!.Rect.ToWorld(new Vector2(i * s + s / 2, j * s + s / 2));
    }

    /// <summary>A drag from one cell to another, one frame a cell, the finger lifted at the end.</summary>
    public void Drag((int i, int j) from, (int i, int j) to)
    {
        const float dt = 1f / 60f;
        Host.Input.Press(Host.Root.LayoutToPixels(CellCentre(from.i, from.j))); Host.RunFrame(dt);
        int n = Math.Max(Math.Abs(to.i - from.i), Math.Abs(to.j - from.j));
        int si = Math.Sign(to.i - from.i), sj = Math.Sign(to.j - from.j);
        for (int k = 1; k <= n; k++)
        {
            Host.Input.Move(Host.Root.LayoutToPixels(CellCentre(from.i + si * k, from.j + sj * k)));
            Host.RunFrame(dt);
        }
        Host.Input.Release(Host.Input.RawPosition); Host.RunFrame(dt);
    }

    /// <summary>Drags a placed task word, forwards or from its last letter back to its first.</summary>
    public void Find(string word, bool backwards)
    {
        var d = Field._dataword.First(x => x.word == word);
        if (backwards) Drag((d.endi, d.endj), (d.begi, d.begj));
        else Drag((d.begi, d.begj), (d.endi, d.endj));
    }
}

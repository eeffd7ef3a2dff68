using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Tests.Support;

/// <summary>
/// A player's hands on a built game: the buttons that start play and drags across the field. Shared by the
/// test fixture and the benchmark scene (linked into the bench), so both play the game the same way.
/// </summary>
public static class SceneDriver
{
    private const float Dt = 1f / 60f;

    /// <summary>The menus, the settings and what a finished game leaves over the field go, as their buttons take them away.</summary>
    public static void LeaveScreens(GUIController gui)
    {
        foreach (var panel in new[] { gui.panel_config, gui.panel_menu, gui.panel_menutheme, gui.panel_alert, gui.panel_nextmenu }) panel?.SetActive(false);
    }

    /// <summary>An open theme's button in the theme menu.</summary>
    public static void StartTheme(GUIController gui, GameController game, int theme)
    {
        LeaveScreens(gui);
        game.Host.MakeCurrent();
        game.mENUThemeSelect(theme.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The game-of-the-day button of the main menu.</summary>
    public static void StartDay(GUIController gui, GameController game)
    {
        LeaveScreens(gui);
        game.Host.MakeCurrent();
        game.NewGameDay();
    }

    /// <summary>The next-menu panel's button after a passed group.</summary>
    public static void NextGroup(GUIController gui, GameController game)
    {
        LeaveScreens(gui);
        game.Host.MakeCurrent();
        game.NextThemeNewGame();
    }

    /// <summary>The centre of cell (i, j) in layout units of the screen.</summary>
    public static Vector2 CellCentre(GUIFieldControll field, int i, int j)
    {
        float s = field.sizecell;
        return field.panel_field!.Rect.ToWorld(new Vector2(i * s + s / 2, j * s + s / 2));
    }

    /// <summary>A drag from one cell to another, one frame a step, the finger lifted at the end (once a screen that just appeared has settled).</summary>
    public static void Drag(GameHost host, GUIFieldControll field, (int i, int j) from, (int i, int j) to)
    {
        // a press just after a screen switch is ignored; a player's drag comes later than that
        while (!host.Ui.AcceptsPressAt(host.Time.Time + Dt)) host.RunFrame(Dt);
        host.Input.Press(host.Root.LayoutToPixels(CellCentre(field, from.i, from.j))); host.RunFrame(Dt);
        int n = Math.Max(Math.Abs(to.i - from.i), Math.Abs(to.j - from.j));
        int si = Math.Sign(to.i - from.i), sj = Math.Sign(to.j - from.j);
        for (int k = 1; k <= n; k++)
        {
            host.Input.Move(host.Root.LayoutToPixels(CellCentre(field, from.i + si * k, from.j + sj * k)));
            host.RunFrame(Dt);
        }
        host.Input.Release(host.Input.RawPosition); host.RunFrame(Dt);
    }

    /// <summary>Drags a placed task word, from its first letter or, backwards, from its last.</summary>
    public static void Find(GameHost host, GUIFieldControll field, string word, bool backwards)
    {
        var d = field._dataword.First(x => x.word == word);
        if (backwards) Drag(host, field, (d.endi, d.endj), (d.begi, d.begj));
        else Drag(host, field, (d.begi, d.begj), (d.endi, d.endj));
    }
}

using System.Globalization;
using static Wordfield.Tests.EndToEnd.ThemeWindowScript;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// The window keeps its picture and draws again only what changed. Played with every frame also drawn whole
/// beside it (--check-frames), the two must never differ: a thing drawn from something its item does not hash,
/// or beyond the bounds it gives, leaves stale pixels that show here.
/// </summary>
public class KeptPictureWindowTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void A_session_drawn_in_parts_matches_every_frame_drawn_whole(int width, int height)
    {
        string size = Invariant($"{width}x{height}");
        string dataDir = FreshDataDir();
        var board = LookAt(dataDir, size);
        // two words found (line, flight, the chip struck out), a drag that finds nothing, a word's definition,
        // back to the menu, the theme list dragged, the settings panel, the other language and the game of the day
        var c = board.Centres;
        string script = OpenTheme
            + Solve(board, board.Words.Take(2).Select(w => w.Text)).Replace("up\n", "up\nwait 40\n", StringComparison.Ordinal)
            + Invariant($"down {c[0].X} {c[0].Y}\nmove {c[1].X} {c[1].Y}\nwait 3\nmove {c[board.Side + 1].X} {c[board.Side + 1].Y}\nwait 3\nup\nwait 30\n")
            + "tap word_0\nwait 40\nkey Escape\nwait 30\ntap back_panel_gamefield\nwait 30\n"
            + "tap OpenThemeMenu\nwait 30\n" + Invariant($"down {width / 2f} 700\nmove {width / 2f} 900\nmove {width / 2f} 1100\nup\nwait 40\n")
            + "key Escape\nwait 30\ntap OpenConfig\nwait 30\nkey Escape\nwait 30\ntap changelang0\nwait 40\ntap NewGameDay\nwait 60\n";
        Checked(dataDir, size, script);
    }

    [Fact]
    public void A_won_group_and_the_menu_s_panels_drawn_in_parts_match_them_drawn_whole()
    {
        string dataDir = FreshDataDir();
        var board = LookAt(dataDir, "540x960");
        // every word of the group (the celebration, the win panel), then the menu's statistics, how-to and keys panels
        string script = OpenTheme + Solve(board).Replace("up\n", "up\nwait 30\n", StringComparison.Ordinal) + "wait 120\n"
            + "key Escape\nwait 30\nkey Escape\nwait 30\ntap OpenStats\nwait 40\nkey Escape\nwait 30\ntap OpenHowTo\nwait 40\nkey Escape\nwait 30\nkey F1\nwait 40\n";
        Checked(dataDir, "540x960", script);
    }

    /// <summary>The first group's board, from a run that only opens the theme; the settings are put back after it.</summary>
    private static Board LookAt(string dataDir, string size)
    {
        using var look = new DesktopRun();
        look.Exec([DesktopRun.AppDll, "--data-dir", dataDir, "--fixed-dt", "--seed", "7", "--size", size, "--frames", "40",
            "--script", Write(look, OpenTheme), "--dump-state", look.StatePath], needsDisplay: true);
        Assert.True(look.ExitCode == 0, $"exit {look.ExitCode}\n{look.StdErr}");
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), Settings);
        return Board.From(look.State().GetProperty("root"));
    }

    /// <summary>Plays the script with every frame checked; no frame may differ and every tap must find its button.</summary>
    private static void Checked(string dataDir, string size, string script)
    {
        using var run = new DesktopRun();
        int frames = script.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Sum(l => l.StartsWith("wait ", StringComparison.Ordinal) ? int.Parse(l[5..], CultureInfo.InvariantCulture) : 2) + 10;
        run.Exec([DesktopRun.AppDll, "--data-dir", dataDir, "--fixed-dt", "--seed", "7", "--size", size, "--frames", frames.ToString(CultureInfo.InvariantCulture),
            "--script", Write(run, script), "--check-frames"], needsDisplay: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var differ = run.StdErr.Split('\n').Where(l => l.Contains("frame check:", StringComparison.Ordinal)).ToList();
        Assert.True(differ.Count == 0, string.Join('\n', differ.Take(20)));
        Assert.DoesNotContain("no active object", run.StdErr, StringComparison.Ordinal);
    }

    private static string Write(DesktopRun run, string script)
    {
        string file = Path.Combine(run.Dir, "script.txt");
        File.WriteAllText(file, script);
        return file;
    }

    private static string Invariant(FormattableString s) => FormattableString.Invariant(s);
}

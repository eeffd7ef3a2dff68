/*
 * Tests the window's mouse input and its per-frame statistics. The click test first runs a script
 * to learn where two buttons are drawn, then starts the app without a script and clicks those
 * places with xdotool. The statistics test needs no outside tool: it plays two scripted taps and
 * reads the CSV the run leaves behind.
 */
using System.Globalization;
using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

/// <summary>The window's input from outside: quick clicks an automation tool sends, and the per-frame statistics.</summary>
public class InputWindowTests
{
    /// <summary>
    /// The dump's "pixels" are left, top, width and height, so a centre is the corner plus half the
    /// size, cut to whole pixels. The object must exist in the dump.
    /// </summary>
    private static (int x, int y) Centre(JsonElement root, string name)
    {
        var px = DesktopRun.FindObject(root, name)!.Value.GetProperty("pixels");
        return ((int)(px[0].GetSingle() + px[2].GetSingle() / 2), (int)(px[1].GetSingle() + px[3].GetSingle() / 2));
    }

    [Fact]
    public void A_click_whose_press_and_release_come_together_opens_the_theme_menu_and_then_starts_a_theme()
    {
        // where the two buttons are drawn, from a scripted run of the same window
        (int x, int y) themes, first;
        using (var probe = new DesktopRun())
        {
            probe.WriteSettings("""{ "firstconfig": 1 }""");
            // The run ends with the theme menu open, so that theme_0 is already laid out where the
            // second click will go.
            probe.Start("wait 3\ntap OpenThemeMenu\nwait 20\n", frames: 30);
            Assert.True(probe.ExitCode == 0, $"exit {probe.ExitCode}\n{probe.StdErr}");
            var root = probe.State().GetProperty("root");
            themes = Centre(root, "OpenThemeMenu");
            first = Centre(root, "theme_0");
        }

        // xdotool's click sends the press and the release at once, so both fall between two frames
        using var run = new DesktopRun();
        run.WriteSettings("""{ "firstconfig": 1 }""");
        // The app runs in the background while the shell waits up to 60 seconds for its window and
        // then clicks twice. The 420 frames must outlast the search and both sleeps, or the second
        // click finds no window. Ending on "wait" makes the app's exit code the shell's own.
        run.Shell($"""
            dotnet "{DesktopRun.AppDll}" --data-dir "{run.DataDir}" --seed 7 --frames 420 --dump-state "{run.StatePath}" &
            app=$!
            win=$(timeout 60 xdotool search --sync --onlyvisible --name '^Wordfield( |$)' | head -1)
            sleep 1.5
            xdotool mousemove --window "$win" {themes.x} {themes.y} click 1
            sleep 0.8
            xdotool mousemove --window "$win" {first.x} {first.y} click 1
            wait $app
            """);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}\n{run.StdOut}");
        Assert.Contains("input: mouse buttons come from the window's own events", run.Log);
        var state = run.State().GetProperty("root");
        Assert.True(DesktopRun.FindObject(state, "panel_gamefield")!.Value.GetProperty("active").GetBoolean(),
            "the two quick clicks did not open the theme menu and start its first theme");
    }

    [Fact]
    public void Frame_statistics_give_one_line_a_frame_with_one_hit_test_for_each_press_and_release()
    {
        using var run = new DesktopRun();
        run.WriteSettings("""{ "firstconfig": 1 }""");
        // The waits place the taps: frames 1-3 wait, 4-5 tap, 6-21 wait, 22-23 tap, and the rest
        // are idle.
        string file = Path.Combine(run.Dir, "frames.csv");
        // taps are a press frame and a release frame: frames 4-5 and 22-23
        run.Start("wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 5\n", frames: 30, "--frame-stats", file);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var lines = File.ReadAllLines(file);
        Assert.Equal("frame,logic_ms,draw_ms,allocated_bytes,hit_tests", lines[0]);
        // One header line and 30 frames.
        Assert.Equal(31, lines.Length);
        var hitFrames = new List<long>();
        for (int i = 1; i < lines.Length; i++)
        {
            var f = lines[i].Split(',');
            Assert.Equal(5, f.Length);
            // Frames are numbered from 1, so the number equals the line's index below the header.
            Assert.Equal(i, long.Parse(f[0], CultureInfo.InvariantCulture));
            Assert.InRange(double.Parse(f[1], CultureInfo.InvariantCulture), 0, 10_000);
            Assert.InRange(double.Parse(f[2], CultureInfo.InvariantCulture), 0, 10_000);
            Assert.True(long.Parse(f[3], CultureInfo.InvariantCulture) >= 0);
            int hits = int.Parse(f[4], CultureInfo.InvariantCulture);
            Assert.InRange(hits, 0, 1);
            if (hits == 1) hitFrames.Add(i);
        }
        // The exact list also proves that idle frames do no hit test.
        Assert.Equal([4, 5, 22, 23], hitFrames);
    }
}

/*
 * Drives a drag along the letter field in the running app and checks it through the state dump and
 * the screenshot. A first run opens the theme and yields the field's rectangle, its letters, the
 * task words and a picture without a bar. From these the test picks a row that spells nothing, and
 * a second run repeats the opening and adds the drag. Both runs must deal the same field, because
 * the drag's coordinates and the pixel comparison rest on what the first run showed.
 */
using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

public class FieldWindowTests
{
    private static float[] Rect(JsonElement o, string what = "rect") => o.GetProperty(what).EnumerateArray().Select(v => v.GetSingle()).ToArray();

    /// <summary>
    /// Takes 39 frames: 35 waited and two taps of two frames each, so the 40 frames of the first
    /// run just cover it.
    /// </summary>
    private const string OpenFirstTheme = "wait 3\ntap OpenThemeMenu\nwait 16\ntap theme_0\nwait 16\n";

    [Fact]
    public void A_drag_past_the_field_edge_draws_a_bar_that_snaps_and_stays_inside_the_field()
    {
        // first look at the field the first theme deals (the same seed deals it again), then drag along a
        // row whose letters spell no task word, from its second cell past the right edge of the field
        float[] field; int n; int row = -1;
        Png before;
        using (var look = new DesktopRun())
        {
            look.WriteSettings("""{ "firstconfig": 1 }""");
            look.Start(OpenFirstTheme, frames: 40);
            Assert.True(look.ExitCode == 0, $"exit {look.ExitCode}\n{look.StdErr}");
            var root = look.State().GetProperty("root");
            var panel = DesktopRun.FindObject(root, "panel_field")!.Value;
            field = Rect(panel);
            var cells = DesktopRun.Cells(panel);
            n = (int)Math.Round(Math.Sqrt(cells.Count));
            var words = DesktopRun.TaskWords(root);
            for (int r = 0; r < n && row < 0; r++)
            {
                string run = string.Concat(Enumerable.Range(1, n - 1).Select(c => cells[r * n + c]));
                // The drag starts in the second cell, so whatever it selects is a prefix of this
                // run, read either way. With n = 4 and a row ABCD the run is BCD, and B, BC, BCD,
                // CB and DCB are looked up.
                bool spells = Enumerable.Range(1, run.Length).Any(len => words.Contains(run[..len]) || words.Contains(new string(run[..len].Reverse().ToArray())));
                if (!spells) row = r;
            }
            Assert.True(row >= 0, "every row spells a task word");
            before = Png.Read(look.Screenshot);
        }

        float side = field[2] / n;
        float cx = field[0] + side * 1.5f, cy = field[1] + side * (row + 0.5f);
        // The pointer drifts 40 and then 90 units off the row and ends at x = 1400, beyond the
        // 1080-unit layout width. No "up" follows, so the dump and the screenshot catch the bar
        // while it is still held.
        string script = OpenFirstTheme + $"down {cx} {cy}\nmove {cx + 300} {cy + 40}\nmove 1400 {cy + 90}\nwait 3\n";
        using var drag = new DesktopRun();
        drag.WriteSettings("""{ "firstconfig": 1 }""");
        drag.Start(script, frames: 46);
        Assert.True(drag.ExitCode == 0, $"exit {drag.ExitCode}\n{drag.StdErr}");

        var state = drag.State().GetProperty("root");
        Assert.Equal(field, Rect(DesktopRun.FindObject(state, "panel_field")!.Value));
        var layer = DesktopRun.FindObject(state, "LinerLayer")!.Value;
        var line = Assert.Single(layer.GetProperty("children").EnumerateArray());
        // Adding 360 before the remainder makes -90 and 270 both read as 270.
        Assert.Equal(270f, (line.GetProperty("rotationZ").GetSingle() + 360) % 360, 1);      // snapped to the right
        var bar = Rect(line);
        Assert.True(bar[0] >= field[0] && bar[1] >= field[1] && bar[0] + bar[2] <= field[0] + field[2] && bar[1] + bar[3] <= field[1] + field[3],
            $"bar {string.Join(",", bar)} leaves the field {string.Join(",", field)}");
        var endCap = Rect(DesktopRun.FindObject(line, "endpoint")!.Value);
        Assert.Equal(field[0] + side * (n - 0.5f), endCap[0] + endCap[2] / 2, 1);           // the centre of the row's last cell
        Assert.Equal(cy, endCap[1] + endCap[3] / 2, 1);

        // the screenshot shows the bar's tint along the row and nowhere two rows away: compared point by
        // point with the same field before the drag, whatever the background behind it
        var png = Png.Read(drag.Screenshot);
        Assert.True(png.DistinctColours() > 20, "the screenshot looks blank");
        float f = png.Width / 1080f;
        // Samples 20 points from the drag's start to the centre of the last cell. Layout y grows
        // upwards while picture rows run downwards, hence the subtraction from the height.
        int Tinted(float layoutY)
        {
            int count = 0;
            for (int k = 0; k < 20; k++)
            {
                float x = cx + (field[0] + side * (n - 0.5f) - cx) * k / 19f;
                int px = (int)(x * f), py = (int)(png.Height - layoutY * f);
                var (r1, g1, b1) = png.Pixel(px, py); var (r0, g0, b0) = before.Pixel(px, py);
                if (Math.Abs(r1 - r0) + Math.Abs(g1 - g0) + Math.Abs(b1 - b0) > 40) count++;
            }
            return count;
        }
        // Two rows up, or two rows down when that would pass the last row.
        float away = row + 2 < n ? cy + 2 * side : cy - 2 * side;
        Assert.True(Tinted(cy + 20) >= 17, $"only {Tinted(cy + 20)} of 20 points along the bar are tinted");
        Assert.True(Tinted(away + 20) <= 4, "the row two cells away is tinted too");
    }
}

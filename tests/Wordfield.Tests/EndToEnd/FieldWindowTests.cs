using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

public class FieldWindowTests
{
    private static float[] Rect(JsonElement o, string what = "rect") => o.GetProperty(what).EnumerateArray().Select(v => v.GetSingle()).ToArray();

    [Fact]
    public void A_drag_past_the_field_edge_draws_a_bar_that_snaps_and_stays_inside_the_field()
    {
        // the demo's 7 × 7 field fills 1040 × 1040 layout units from (20, 440) on a 540 × 960 window
        const float side = 1040f / 7;
        float cx = 20 + side * 1.5f, cy = 440 + side * 1.5f;
        string script = $"wait 3\ndown {cx} {cy}\nmove {cx + 300} {cy + 40}\nmove 1400 {cy + 90}\nwait 3\n";
        using var run = new DesktopRun().Start(script, frames: 12);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");

        var root = run.State().GetProperty("root");
        var field = Rect(DesktopRun.FindObject(root, "panel_field")!.Value);
        var layer = DesktopRun.FindObject(root, "LinerLayer")!.Value;
        var line = Assert.Single(layer.GetProperty("children").EnumerateArray());
        Assert.Equal(270f, (line.GetProperty("rotationZ").GetSingle() + 360) % 360, 1);      // snapped to the right
        var bar = Rect(line);
        Assert.True(bar[0] >= field[0] && bar[1] >= field[1] && bar[0] + bar[2] <= field[0] + field[2] && bar[1] + bar[3] <= field[1] + field[3],
            $"bar {string.Join(",", bar)} leaves the field {string.Join(",", field)}");
        var endCap = Rect(DesktopRun.FindObject(line, "endpoint")!.Value);
        Assert.Equal(20 + side * 6.5f, endCap[0] + endCap[2] / 2, 1);           // the centre of the row's last cell
        Assert.Equal(cy, endCap[1] + endCap[3] / 2, 1);

        // the screenshot shows the bar's tint along the row and none two rows up
        var png = Png.Read(run.Screenshot);
        var face = (242, 240, 230); var letter = (33, 36, 51); var background = (22, 27, 48);
        int Tinted(float layoutY)
        {
            int count = 0;
            for (int k = 0; k < 20; k++)
            {
                float x = cx + (20 + side * 6.5f - cx) * k / 19f;
                var p = png.Pixel((int)(x / 2), (int)(960 - layoutY / 2));
                bool plain = new[] { face, letter, background }.Any(c => Math.Abs(c.Item1 - p.r) + Math.Abs(c.Item2 - p.g) + Math.Abs(c.Item3 - p.b) < 40);
                if (!plain) count++;
            }
            return count;
        }
        Assert.True(Tinted(cy + 20) >= 17, $"only {Tinted(cy + 20)} of 20 points along the bar are tinted");
        Assert.True(Tinted(cy + 2 * side + 20) <= 4, "the row two cells up is tinted too");
    }
}

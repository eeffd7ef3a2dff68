using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

public class FeedbackWindowTests
{
    /// <summary>Past the first-start settings, into the theme menu, the first theme started, then 2.5 s.</summary>
    private const string FirstGame = "wait 5\ntap close_panel_config\nwait 16\ntap OpenThemeMenu\nwait 20\ntap theme_0\nwait 150\n";

    private static JsonElement Rect(JsonElement node, string what) => node.GetProperty(what);

    [Fact]
    public void A_first_game_shows_the_hand_and_the_line_over_the_first_word()
    {
        using var run = new DesktopRun().Start(FirstGame, frames: 215);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var root = run.State().GetProperty("root");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());

        var field = DesktopRun.FindObject(root, "panel_field")!.Value;
        var hand = field.GetProperty("children").EnumerateArray().Single(c => c.GetProperty("name").GetString() == "hand");
        Assert.True(hand.GetProperty("active").GetBoolean());
        var liner = DesktopRun.FindObject(root, "LinerLayer")!.Value;
        var line = Assert.Single(liner.GetProperty("children").EnumerateArray(), c => c.GetProperty("active").GetBoolean());

        // the fingertip (the hand's reference point) rests on the line, which covers the first word
        var h = Rect(hand, "pixels");
        var l = Rect(line, "pixels");
        float tipX = h[0].GetSingle() + h[2].GetSingle() * 40f / 150f, tipY = h[1].GetSingle();
        Assert.InRange(tipX, l[0].GetSingle() - 10, l[0].GetSingle() + l[2].GetSingle() + 10);
        Assert.InRange(tipY, l[1].GetSingle() - 10, l[1].GetSingle() + l[3].GetSingle() + 10);

        // the hand is drawn: its palm is light where the dump says it is
        var png = Png.Read(run.Screenshot);
        int px = (int)(h[0].GetSingle() + h[2].GetSingle() * 72f / 150f), py = (int)(h[1].GetSingle() + h[3].GetSingle() * 150f / 200f);
        var (r, g, b) = png.Pixel(px, py);
        Assert.True(r > 170 && g > 120 && b > 120, $"palm at ({px},{py}) is ({r},{g},{b})");
    }

    [Fact]
    public void The_menu_stands_on_the_gradient_with_star_bodies_and_the_real_audio_path_runs()
    {
        using var run = new DesktopRun().WithNullAudio().Start("wait 5\ntap close_panel_config\nwait 100\n", frames: 120);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
        var root = run.State().GetProperty("root");
        Assert.Equal("Gradient Plane", root.GetProperty("children")[0].GetProperty("name").GetString());
        var png = Png.Read(run.Screenshot);

        // four corners of four random hues: the background is no flat colour
        (int r, int g, int b)[] corners = [png.Pixel(3, 3), png.Pixel(png.Width - 4, 3), png.Pixel(3, png.Height - 4), png.Pixel(png.Width - 4, png.Height - 4)];
        int spread = corners.Max(c => c.r) - corners.Min(c => c.r) + corners.Max(c => c.g) - corners.Min(c => c.g) + corners.Max(c => c.b) - corners.Min(c => c.b);
        Assert.True(spread > 120, $"corners {string.Join(" ", corners)} look alike");

        // the star bodies have fallen to the bottom of the view; their faces are pale where the dump puts them
        int bright = 0, stars = 0;
        foreach (var i in Enumerable.Range(0, 9))
        {
            var star = DesktopRun.FindObject(root, "starbody_" + i)!.Value;
            var p = Rect(star, "pixels");
            int cx = (int)(p[0].GetSingle() + p[2].GetSingle() / 2), cy = (int)(p[1].GetSingle() + p[3].GetSingle() / 2);
            stars++;
            Assert.InRange(cx, 0, png.Width - 1);
            Assert.InRange(cy, png.Height / 2, png.Height - 1);
            var (r, g, b) = png.Pixel(cx, cy);
            if (r > 200 && g > 200 && b > 170) bright++;
        }
        Assert.True(bright >= stars / 2, $"only {bright} of {stars} star bodies show");
        Assert.Contains("sound device ready", run.Log);
    }
}

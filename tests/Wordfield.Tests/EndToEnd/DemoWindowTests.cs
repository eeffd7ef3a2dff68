/*
 * Starts the desktop app as a process, taps one button twice through an input script, and compares
 * what the run leaves behind: the state dump, the screenshot, the settings file and the log. The
 * remaining tests cover refusals, first of command-line arguments through the process and then of
 * script text through the parser alone. They rely on exit code 2 and on message fragments, so
 * wording outside those fragments may change freely.
 */
using Wordfield.Desktop;

namespace Wordfield.Tests.EndToEnd;

public class DemoWindowTests
{
    [Fact]
    public void The_window_runs_a_script_that_taps_a_button_and_leaves_a_screenshot_and_state()
    {
        using var run = new DesktopRun().Start("wait 3\ntap NewField\nwait 2\ntap NewField\n", frames: 20);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");

        var state = run.State();
        Assert.Equal(20, state.GetProperty("frames").GetInt32());
        Assert.Empty(state.GetProperty("errors").EnumerateArray());
        var counter = DesktopRun.FindObject(state.GetProperty("root"), "counter")!.Value;
        // The counter must read 3 after the two taps, so a lost or doubled tap shows here. The
        // text also carries Cyrillic through the dump intact.
        Assert.Equal("Поле 3 · Field 3", counter.GetProperty("text").GetString());
        var button = DesktopRun.FindObject(state.GetProperty("root"), "NewField")!.Value;
        Assert.Equal(4, button.GetProperty("pixels").GetArrayLength());

        var png = Png.Read(run.Screenshot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // the button's face colour shows where the dump says the button is
        var px = button.GetProperty("pixels");
        // The point is centred across the button and 6 pixels below its top edge, taken from the
        // dumped left, top and width. If the dump and the drawing disagreed on position or on the
        // direction of y, the colour would not match.
        int cx = (int)(px[0].GetSingle() + px[2].GetSingle() / 2), cy = (int)(px[1].GetSingle() + 6);
        var (r, g, b) = png.Pixel(cx, cy);
        Assert.True(b > 200 && r < 120, $"button face at ({cx},{cy}) is ({r},{g},{b})");
        Assert.True(png.DistinctColours() > 20, "the screenshot looks blank");
        Assert.True(File.Exists(Path.Combine(run.DataDir, "settings.json")));
        // a machine may have no sound device, or one (ALSA's null output counts): either way the app says which
        Assert.Matches("no sound device: playing silently|sound device ready", run.Log);
    }

    [Theory]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "0" }, "at least 1")]
    [InlineData(new[] { "--seed", "x" }, "--seed")]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    [InlineData(new[] { "--script", "/nonexistent/script.txt" }, "cannot read")]
    [InlineData(new[] { "--font", "/nonexistent/font.ttf" }, "no such file")]
    public void A_bad_flag_or_unreadable_script_prints_a_clear_error_and_exits_with_2(string[] args, string message)
    {
        // Exec passes exactly these arguments with no display, so each case has to fail while
        // options and files are being checked.
        using var run = new DesktopRun().Exec([DesktopRun.AppDll, .. args], needsDisplay: false);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(message, run.StdErr);
    }

    [Theory]
    [InlineData("wait x", "1: wait wants a number")]
    [InlineData("# fine\ndown 1", "2: down wants two numbers")]
    [InlineData("tap", "1: tap wants one object")]
    [InlineData("jump 3", "1: unknown step")]
    public void Script_errors_name_the_line(string script, string message)
    {
        // Parsing alone must raise the error, before any step is played. The expected text is the
        // script's name "s", the line counted from 1, and the reason.
        var e = Assert.Throws<OptionsException>(() => InputScript.Parse(script, "s"));
        Assert.Contains("s:" + message, e.Message);
    }
}

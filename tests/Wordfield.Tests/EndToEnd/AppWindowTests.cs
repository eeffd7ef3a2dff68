/*
 * Drives the desktop app through DesktopRun as a separate process and judges it by its exit code,
 * error output, log, screenshot and state dump. One test plays a tap script through the menus,
 * another passes bad command lines. Script syntax errors are checked in-process by calling
 * InputScript.Parse directly.
 */
using Wordfield.Desktop;

namespace Wordfield.Tests.EndToEnd;

public class AppWindowTests
{
    [Fact]
    public void The_window_runs_a_script_that_taps_through_the_menus_and_leaves_a_screenshot_and_state()
    {
        // a first start shows the settings; Done, Themes, back, then the gear opens the settings again
        const string script = "wait 3\ntap close_panel_config\nwait 16\ntap OpenThemeMenu\nwait 16\ntap back_panel_menutheme\nwait 16\ntap OpenConfig\nwait 20\n";
        // The waits add up to 71, so a limit of 80 leaves nine frames for the four taps. A longer
        // script needs a higher limit, and the frame count asserted below has to change with it.
        using var run = new DesktopRun().Start(script, frames: 80);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");

        var state = run.State();
        Assert.Equal(80, state.GetProperty("frames").GetInt32());
        Assert.Empty(state.GetProperty("errors").EnumerateArray());
        var root = state.GetProperty("root");
        Assert.True(DesktopRun.FindObject(root, "panel_config")!.Value.GetProperty("active").GetBoolean());
        Assert.True(DesktopRun.FindObject(root, "panel_menu")!.Value.GetProperty("active").GetBoolean());
        Assert.False(DesktopRun.FindObject(root, "panel_menutheme")!.Value.GetProperty("active").GetBoolean());
        var button = DesktopRun.FindObject(root, "close_panel_config")!.Value;
        Assert.Equal(4, button.GetProperty("pixels").GetArrayLength());

        var png = Png.Read(run.Screenshot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // the Done button's accent face shows where the dump says the button is
        var px = button.GetProperty("pixels");
        // The dumped pixels are left, top, width and height. The sample lies 12 pixels in from the
        // left edge at half height: a button at (100, 200) sized 80 by 40 is probed at (112, 220).
        int cx = (int)(px[0].GetSingle() + 12), cy = (int)(px[1].GetSingle() + px[3].GetSingle() / 2);
        var (r, g, b) = png.Pixel(cx, cy);
        Assert.True(b > 180 && r < 130, $"button face at ({cx},{cy}) is ({r},{g},{b})");
        Assert.True(png.DistinctColours() > 20, "the screenshot looks blank");
        Assert.Contains("\"firstconfig\": 1", File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));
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
        // Without a display request Exec starts dotnet directly, never through xvfb-run, so the
        // exit code is the app's own.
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
        // The second argument names the script in the message, giving for example "s:1: unknown
        // step".
        var e = Assert.Throws<OptionsException>(() => InputScript.Parse(script, "s"));
        Assert.Contains("s:" + message, e.Message);
    }
}

/*
 * Starts the app with unusable paths, fonts, scripts or no display, and checks that it either
 * refuses with a plain message or carries on to a normal end. A test sets up its obstacle first,
 * runs the app to completion through DesktopRun, and only then reads the exit code, output, log
 * and files. Exec passes exactly the given arguments and serves the refusals, while Start adds the
 * usual seed, screenshot and state options for runs that should finish.
 */
namespace Wordfield.Tests.EndToEnd;

/// <summary>Paths and files the app cannot use: a clear line and, where the run can go on, a normal end.</summary>
public class DesktopFaultTests
{
    /// <summary>
    /// .NET prints stack frames as lines beginning with three spaces and "at", so that text in
    /// either stream betrays an unhandled exception. Call it only after the run: both streams are
    /// empty strings before, and the check would pass without proving anything.
    /// </summary>
    private static void NoStackTrace(DesktopRun run) =>
        Assert.DoesNotContain("   at ", run.StdErr + run.StdOut);

    /// <summary>
    /// The first row passes the file itself as the data folder. The second passes a path two levels
    /// below it, so the app has to notice a file among the ancestors.
    /// </summary>
    [Theory]
    [InlineData("", "is a file, not a folder")]
    [InlineData("/inner/data", "which is a file")]
    public void A_data_dir_that_is_or_lies_under_a_file_is_refused_with_exit_code_2(string below, string message)
    {
        using var run = new DesktopRun();
        string blocker = Path.Combine(run.Dir, "blocker");
        File.WriteAllText(blocker, "not a folder");

        run.Exec([DesktopRun.AppDll, "--data-dir", blocker + below, "--frames", "1"], needsDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--data-dir: ", run.StdErr);
        Assert.Contains(message, run.StdErr);
        NoStackTrace(run);
        // The refusal must also leave the user's file as it was.
        Assert.Equal("not a folder", File.ReadAllText(blocker));
    }

    [Fact]
    public void Without_a_display_the_app_says_so_and_ends_with_its_own_exit_code_instead_of_crashing()
    {
        using var run = new DesktopRun();
        run.WriteSettings("""{ "firstconfig": 1, "playedgame": 4 }""");
        // The empty value overrides any DISPLAY inherited from the test process, and needsDisplay:
        // false keeps Exec from supplying xvfb-run.
        run.Env["DISPLAY"] = "";
        run.Exec([DesktopRun.AppDll, "--data-dir", run.DataDir, "--frames", "3"], needsDisplay: false);
        Assert.Equal(Wordfield.Desktop.DesktopApp.NoWindowExit, run.ExitCode);
        Assert.Contains(Wordfield.Desktop.DesktopApp.NoWindow, run.StdErr);
        NoStackTrace(run);
        // A start that fails for want of a window must not lose the stored progress.
        Assert.Contains("\"playedgame\": 4", File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));
    }

    [Fact]
    public void Screenshot_and_state_paths_that_cannot_be_written_are_one_line_each_and_the_run_ends_normally()
    {
        using var run = new DesktopRun();
        // A path below a regular file cannot be created whatever the user's permissions, so the
        // writes fail even for root.
        string blocker = Path.Combine(run.Dir, "blocker");
        File.WriteAllText(blocker, "");

        // Start already passes both options with good paths. These come later on the command line
        // and have to win for the messages below to appear.
        run.Start(null, frames: 3, "--screenshot", Path.Combine(blocker, "shot.png"), "--dump-state", Path.Combine(blocker, "state.json"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Single(run.StdErr.Split('\n'), l => l.Contains("--screenshot: cannot write", StringComparison.Ordinal));
        Assert.Single(run.StdErr.Split('\n'), l => l.Contains("--dump-state: cannot write", StringComparison.Ordinal));
        NoStackTrace(run);
        Assert.True(File.Exists(Path.Combine(run.DataDir, "settings.json")), "the settings were not saved on close");
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("cut")]   // a real font cut short: the native rasteriser would read past it and crash
    [InlineData("fifo")]  // a pipe with no writer: reading it would block the start for ever
    public void A_font_file_that_is_no_font_is_logged_and_the_default_font_draws_instead(string kind)
    {
        // the gallery: Cyrillic and Latin text, nothing that depends on the clock
        using var plain = new DesktopRun().Start(null, frames: 3, "--gallery");
        using var run = new DesktopRun();
        string junk = Path.Combine(run.Dir, kind == "fifo" ? "font.pipe" : "junk.ttf");
        // The junk bytes follow a fixed pattern that wraps at 256: 0, 37, 74 and so on to 222,
        // then 259 becomes 3. The cut case needs DejaVu installed at the path below and keeps its
        // first 300,000 bytes.
        if (kind == "fifo")
        {
            using var mk = System.Diagnostics.Process.Start("mkfifo", [junk]);
            mk.WaitForExit();
        }
        else File.WriteAllBytes(junk, kind == "junk" ? Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray()
            : File.ReadAllBytes("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")[..300_000]);

        run.Start(null, frames: 3, "--gallery", "--font", junk);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Single(run.Log.Split('\n'), l => l.Contains("is no usable TrueType font", StringComparison.Ordinal));
        // the same seed draws the same frame: with the default font standing in, not one pixel differs
        var expected = Png.Read(plain.Screenshot);
        var actual = Png.Read(run.Screenshot);
        // Both runs get the same seed and fixed time step from Start, which is what makes an exact
        // comparison possible.
        Assert.Equal(0, Png.DifferentPixels(expected, actual));
    }

    /// <summary>
    /// /dev/zero never reaches an end, so only a size limit can stop the read. The word fifo is a
    /// marker, replaced below by a pipe in the run's own folder.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero", "larger than")]
    [InlineData("fifo", "not a regular file")]
    public void A_script_that_is_no_regular_file_is_refused_with_exit_code_2(string script, string message)
    {
        using var run = new DesktopRun();
        if (script == "fifo")
        {
            script = Path.Combine(run.Dir, "script.fifo");
            using var mk = System.Diagnostics.Process.Start("mkfifo", [script]);
            mk.WaitForExit();
        }

        run.Exec([DesktopRun.AppDll, "--data-dir", run.DataDir, "--frames", "1", "--script", script], needsDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--script: cannot read", run.StdErr);
        Assert.Contains(message, run.StdErr);
        NoStackTrace(run);
    }

    [Fact]
    public void A_settings_file_that_cannot_be_saved_does_not_end_the_run()
    {
        using var run = new DesktopRun();
        Directory.CreateDirectory(Path.Combine(run.DataDir, "settings.json"));   // a folder where the file should go

        run.Start(null, frames: 3);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        NoStackTrace(run);
        // The state dump shows that the run got past the failed save.
        Assert.True(File.Exists(run.StatePath), "the run did not reach its end");
        Assert.Contains("settings", run.Log);
    }

    [Fact]
    public void With_a_sound_device_the_app_opens_it_and_runs_a_drag_normally()
    {
        // ALSA's null output: a device that accepts sound and plays it nowhere, as a machine with a sound card would
        const float side = 1040f / 7;
        // With side about 148.57, the drag starts near (242.86, 662.86), the middle of the second
        // cell on both axes. It then moves right by one cell at a time, to x of about 391.43 and
        // 540.
        float x = 20 + side * 1.5f, y = 440 + side * 1.5f;
        using var run = new DesktopRun().WithNullAudio()
            .Start($"wait 2\ndown {x} {y}\nmove {x + side} {y}\nmove {x + 2 * side} {y}\nup\nwait 2\n", frames: 10);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.Contains("sound device ready", run.Log);
        Assert.Empty(run.State().GetProperty("errors").EnumerateArray());
    }
}

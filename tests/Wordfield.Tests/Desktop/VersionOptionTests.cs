using Wordfield.Desktop;
using Wordfield.Tests.EndToEnd;

namespace Wordfield.Tests.Desktop;

public class VersionOptionTests
{
    [Fact]
    public void Version_prints_the_builds_version_and_exits_0_without_opening_a_window_or_a_data_folder()
    {
        using var run = new DesktopRun();
        run.Exec([DesktopRun.AppDll, "--version", "--data-dir", run.DataDir], needsDisplay: false);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        // a dev build carries the project's default; release packages pass theirs (checked in the packaging tests)
        Assert.Equal("0.0.0-dev", run.StdOut.Trim());
        Assert.Equal($"Wordfield {run.StdOut.Trim()}", AppVersion.Title);
        Assert.False(Directory.Exists(run.DataDir));
    }
}

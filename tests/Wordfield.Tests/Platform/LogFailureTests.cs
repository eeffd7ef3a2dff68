/*
 * Drives the logs, the frame loop and the settings store against writers and logs that throw on
 * use, and checks that no exception gets out and that the line survives wherever it still can. The
 * console and file log writes to two places, so the tests break one at a time and read the other.
 * Notices of a failure are counted as well, because a notice repeated for every line would flood
 * stderr.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

/// <summary>A log that cannot write (a full disk, a closed stream) never takes the game down with it.</summary>
public sealed class LogFailureTests
{
    /// <summary>A writer whose every write and flush fails the way a full disk does.</summary>
    private sealed class FullDiskWriter : TextWriter
    {
        /// <summary>
        /// Counts write calls but not flushes, so a test can tell whether the log came back to a
        /// file that had failed.
        /// </summary>
        public int Attempts;
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) { Attempts++; throw new IOException("No space left on device"); }
        public override void Write(string? value) { Attempts++; throw new IOException("No space left on device"); }
        public override void WriteLine(string? value) { Attempts++; throw new IOException("No space left on device"); }
        public override void Flush() => throw new IOException("No space left on device");
        /// <summary>
        /// Disposing throws as well, like a buffered stream that still has to empty itself onto a
        /// full disk.
        /// </summary>
        protected override void Dispose(bool disposing) => Flush();
    }

    private sealed class ThrowingLog : ILog
    {
        public void Info(string line) => throw new IOException("No space left on device");
        public void Error(string line) => throw new IOException("No space left on device");
    }

    private sealed class Faulty : Component
    {
        public override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_told_on_stderr_once_and_every_line_still_reaches_stderr()
    {
        var err = new StringWriter();
        var file = new FullDiskWriter();
        var log = new ConsoleFileLog(file, err, "wordfield.log");
        log.Info("one");
        log.Error("two");
        log.Info("three");
        // Closing is part of the test: the file's Dispose throws, and that must not escape from
        // the log either.
        log.Dispose();
        string[] lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("cannot write the log file wordfield.log (No space left on device)", StringComparison.Ordinal));
        // A line looks like "[info] one", so the part after "] " is the message. The notice about
        // the log file is filtered out first, which leaves the three messages in the order
        // written.
        Assert.Equal(["one", "two", "three"], lines.Where(l => !l.Contains("log file", StringComparison.Ordinal)).Select(l => l.Split("] ")[1]));
        Assert.Equal(1, file.Attempts);                   // the file is left alone after its first failure
    }

    [Fact]
    public void A_log_file_on_a_device_that_is_always_full_fails_no_line()
    {
        if (!File.Exists("/dev/full")) return;           // a Linux device; the writer above stands in elsewhere
        var err = new StringWriter();
        // The block ends before the checks, so an error raised only when the file is flushed or
        // closed would also fail the test.
        using (var log = new ConsoleFileLog("/dev/full", err))
        {
            log.Info("one");
            log.Error("two");
        }
        Assert.Single(err.ToString().Split('\n'), l => l.Contains("cannot write the log file /dev/full", StringComparison.Ordinal));
        Assert.Contains("[error] two", err.ToString());
    }

    [Fact]
    public void The_file_is_opened_at_the_first_line_and_one_that_cannot_be_opened_is_told_once_before_it()
    {
        string dir = Directory.CreateTempSubdirectory("wordfield-log-").FullName;
        try
        {
            var err = new StringWriter();
            // An ordinary file stands where the second log needs a directory, so its path cannot
            // be opened on any platform.
            string blocker = Path.Combine(dir, "blocker");
            File.WriteAllText(blocker, "");
            using (var log = new ConsoleFileLog(Path.Combine(dir, "data", "wordfield.log"), err))
            {
                Assert.False(Directory.Exists(Path.Combine(dir, "data")));    // nothing is opened before a line is written
                log.Info("one");
                // Read while the log is still open, so the line must have reached the file without
                // waiting for Dispose. The log also had to create the missing "data" directory.
                Assert.Equal("one", File.ReadAllText(Path.Combine(dir, "data", "wordfield.log")).Trim().Split("] ")[1]);
            }
            err = new StringWriter();
            using (var log = new ConsoleFileLog(Path.Combine(blocker, "wordfield.log"), err))
            {
                log.Info("one");
                log.Error("two");
            }
            string[] lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // One notice and two messages: the second line brings no further notice, and the
            // notice comes before the line that caused the opening.
            Assert.Equal(3, lines.Length);
            Assert.StartsWith("[error] cannot open log file", lines[0]);
            Assert.EndsWith("[info] one", lines[1]);
            Assert.EndsWith("[error] two", lines[2]);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void A_stderr_that_cannot_be_written_still_leaves_the_line_in_the_file()
    {
        var file = new StringWriter();
        // The roles are swapped here: the file works and stderr throws, so a failure on stderr
        // must not keep the line from the file.
        var log = new ConsoleFileLog(file, new FullDiskWriter(), "wordfield.log");
        log.Error("kept");
        Assert.Contains("[error] kept", file.ToString());
    }

    [Fact]
    public void The_frame_reports_a_fault_through_a_failing_log_and_goes_on()
    {
        using var host = new GameHost(new HostServices { Log = new ThrowingLog() }, new Vector2(1080, 1920));
        host.Create("faulty").AddComponent<Faulty>();
        // Every frame meets two faults, the component's exception and then the log's own when that
        // is reported. Frames must still return, and the frame count shows that all three ran.
        host.Frames(3);
        Assert.Equal(3, host.Time.FrameCount);
        Assert.NotEmpty(host.Errors);
    }

    [Fact]
    public void A_guarded_log_tells_stderr_once_that_its_log_failed()
    {
        var err = new StringWriter();
        var log = GuardedLog.Around(new ThrowingLog(), err);
        log.Info("one");
        log.Error("two");
        // The notice ends with the text that the inner log lost, so "one" can still be read on
        // stderr.
        Assert.Single(err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("the log failed", StringComparison.Ordinal) && l.EndsWith("one", StringComparison.Ordinal));
    }

    [Fact]
    public void The_settings_store_reports_a_failed_write_through_a_failing_log_and_goes_on()
    {
        string dir = Directory.CreateTempSubdirectory("wordfield-log-").FullName;
        try
        {
            // A directory takes the name of the settings file, so no file can be written there.
            Directory.CreateDirectory(Path.Combine(dir, FileSettingsStore.FileName));     // every write fails
            var store = new FileSettingsStore(dir, new ThrowingLog());
            store.SetInt("tips", 1);
            // Flush has to absorb the failed write and also the exception from the log it reports
            // to; LastFlushFailed is what remains to show the first.
            store.Flush();
            Assert.True(store.LastFlushFailed);
        }
        finally { Directory.Delete(dir, true); }
    }
}

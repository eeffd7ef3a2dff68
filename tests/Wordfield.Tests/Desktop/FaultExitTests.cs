/*
 * Drives FaultExit.Run with bodies that throw or return, and checks what the run leaves behind:
 * the exit code, the logged error and, for the file store, the value on disk. Run is used in two
 * shapes, with a ready store and with a function that may yield null when no settings exist yet.
 * The file store lives in a temporary directory that Dispose removes.
 */
using Wordfield.Desktop;
using Wordfield.Platform;

namespace Wordfield.Tests.Desktop;

/// <summary>A fault that escapes the window's loop: what the player did is saved, the trace logged, the exit code says it failed.</summary>
public sealed class FaultExitTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-fault-").FullName;

    /// <summary>
    /// A directory that can't be deleted must not turn a passed test into a failed one.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void A_fault_of_the_loop_saves_logs_its_trace_and_ends_with_a_failure_code()
    {
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log);
        int code = FaultExit.Run(() =>
        {
            // The body calls no save of its own before it throws.
            store.SetInt("tips", 6);
            throw new InvalidOperationException("the renderer broke");
        }, store, log);

        Assert.Equal(FaultExit.ExitCode, code);
        Assert.NotEqual(0, code);
        string error = Assert.Single(log.Errors);
        Assert.Contains("unhandled exception, the app ends: System.InvalidOperationException: the renderer broke", error);
        Assert.Contains("   at ", error);                                            // the trace
        // A second store on the same directory has to read the file, so the 6 proves the value
        // reached the disk and not just the first store's memory.
        Assert.Equal(6, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));
    }

    [Fact]
    public void A_fault_before_the_settings_are_read_logs_its_trace_saves_nothing_and_ends_with_a_failure_code()
    {
        var log = new CapturingLog();
        int code = FaultExit.Run(() => throw new DllNotFoundException("raylib"), () => null, log);

        Assert.Equal(FaultExit.ExitCode, code);
        string error = Assert.Single(log.Errors);
        Assert.Contains("unhandled exception, the app ends: System.DllNotFoundException: raylib", error);
    }

    [Fact]
    public void A_run_without_a_fault_keeps_its_exit_code()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(0, FaultExit.Run(() => 0, store, new CapturingLog()));
    }
}

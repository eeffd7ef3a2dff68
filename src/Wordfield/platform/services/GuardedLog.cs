namespace Wordfield.Platform;

/// <summary>
/// A log that never throws, around any other. The error handlers of the engine and the settings store log
/// through it, so a log that fails (a full disk, a closed stream) cannot turn a handled fault into a crash:
/// the first failure is one line on stderr, the lines after it are dropped quietly.
/// </summary>
public sealed class GuardedLog : ILog
{
    private readonly ILog _inner;
    private readonly TextWriter? _err;
    private int _failed;

    private GuardedLog(ILog inner, TextWriter? err) { _inner = inner; _err = err; }

    /// <summary>The log itself when it already never throws, else a guard around it.</summary>
    public static ILog Around(ILog log, TextWriter? err = null) =>
        log is GuardedLog or ConsoleFileLog or CapturingLog ? log : new GuardedLog(log, err);

    public void Info(string line)
    {
        try { _inner.Info(line); }
        catch (Exception e) { Failed(e, line); }
    }

    public void Error(string line)
    {
        try { _inner.Error(line); }
        catch (Exception e) { Failed(e, line); }
    }

    private void Failed(Exception e, string line)
    {
        if (Interlocked.Exchange(ref _failed, 1) == 1) return;
        try { (_err ?? Console.Error).WriteLine($"[error] the log failed ({e.GetType().Name}: {e.Message}); lost line: {line}"); }
        catch (Exception) { /* stderr is gone too: nowhere left to tell */ }
    }
}

using System.Runtime.InteropServices;

namespace Wordfield.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP ask the window to close instead of killing the process, so the frame loop
/// ends as if the window were closed: settings saved, window closed, exit code 0. A signal arrives on
/// another thread; it only sets the flag the loop reads.
/// </summary>
public sealed class ExitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile string? _received;

    /// <summary>The name of the first signal received, or null.</summary>
    public string? Received => _received;

    public bool Requested => _received is not null;

    public static ExitSignals Listen()
    {
        var signals = new ExitSignals();
        foreach (var (signal, name) in new[] { (PosixSignal.SIGTERM, "SIGTERM"), (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGHUP, "SIGHUP") })
        {
            signals._registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;                        // the loop ends the app itself
                signals._received ??= name;
            }));
        }
        return signals;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}

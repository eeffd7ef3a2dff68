using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// The last line of defence of the window's run. The frame guards the game's components, so what reaches
/// here is a fault of the window itself: the settings are saved as far as they can be, the trace is logged
/// and the app ends with <see cref="ExitCode"/>. A fault on another thread is logged and saved the same
/// way before the runtime ends the process.
/// </summary>
public static class FaultExit
{
    /// <summary>The exit code of a run ended by a fault (EX_SOFTWARE).</summary>
    public const int ExitCode = 70;

    public static int Run(Func<int> body, ISettingsStore settings, ILog log) => Run(body, () => settings, log);

    /// <summary>As <see cref="Run(Func{int}, ISettingsStore, ILog)"/>, with settings that may not be read yet (null): a fault before then saves nothing.</summary>
    public static int Run(Func<int> body, Func<ISettingsStore?> settings, ILog log)
    {
        UnhandledExceptionEventHandler otherThread = (_, e) => Save("unhandled exception on another thread, the app ends", e.ExceptionObject, settings, log);
        AppDomain.CurrentDomain.UnhandledException += otherThread;
        try { return body(); }
        catch (Exception e)
        {
            Save("unhandled exception, the app ends", e, settings, log);
            return ExitCode;
        }
        finally { AppDomain.CurrentDomain.UnhandledException -= otherThread; }
    }

    private static void Save(string what, object fault, Func<ISettingsStore?> settings, ILog log)
    {
        log.Error($"{what}: {fault}");
        try { settings()?.Flush(); }
        catch (Exception e) { log.Error($"settings: saving after the fault failed ({e.GetType().Name}: {e.Message})"); }
    }
}

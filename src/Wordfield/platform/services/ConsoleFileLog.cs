/*
 * Stamps each line with local time and level, then writes it to the error writer and, if one was
 * opened, the log file.
 */
namespace Wordfield.Platform;

/// <summary>Writes to stderr and, when given, to a log file (appended, flushed per line).</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly TextWriter? _file;
    private readonly TextWriter _err;

    public ConsoleFileLog(string? filePath, TextWriter? err = null)
    {
        _err = err ?? Console.Error;
        if (filePath is null) return;
        try
        {
            // GetFullPath comes first so that a bare name such as "game.log" still yields a
            // directory to create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // With _file left null, logging carries on through _err alone.
            _err.WriteLine($"[error] cannot open log file {filePath}: {e.Message}");
        }
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        string text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level}] {line}";
        // One lock over both writes keeps the two outputs in the same order.
        lock (_err) { _err.WriteLine(text); _file?.WriteLine(text); }
    }

    public void Dispose() => _file?.Dispose();
}

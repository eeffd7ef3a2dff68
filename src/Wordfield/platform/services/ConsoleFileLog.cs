namespace Wordfield.Platform;

/// <summary>
/// Writes to stderr and, when given, to a log file (appended, flushed per line). It never throws: a log file
/// that cannot be written (a full disk) is reported on stderr once and left alone for the rest of the run,
/// and a stderr that cannot be written is skipped. Any thread may write. The file is opened and the console's
/// writer taken at the first line (setting them up costs milliseconds the start need not wait for on its own thread).
/// </summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly string? _filePath;
    private TextWriter? _file;
    private TextWriter? _err;
    private readonly object _lock = new();
    // the file has been tried (under the lock)
    private bool _opened;

    public ConsoleFileLog(string? filePath, TextWriter? err = null)
    {
        _err = err;
        _filePath = filePath;
        _opened = filePath is null;
    }

    // under the lock
    private void OpenFile()
    {
        _opened = true;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(_filePath!))!);
            _file = new StreamWriter(new FileStream(_filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            TryWrite(Err, $"[error] cannot open log file {_filePath}: {e.Message}");
        }
    }

    /// <summary>A log over a writer the caller gives as its file (tests give one that fails).</summary>
    internal ConsoleFileLog(TextWriter file, TextWriter err, string name)
    {
        _file = file;
        _err = err;
        _filePath = name;
        _opened = true;
    }

    public void Info(string line) => Write("info", line);
    public void Error(string line) => Write("error", line);

    private void Write(string level, string line)
    {
        string text = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level}] {line}";
        lock (_lock)
        {
            if (!_opened) OpenFile();
            TryWrite(Err, text);
            if (_file is null) return;
            try { _file.WriteLine(text); }
            catch (Exception e)
            {
                // a full disk fails every later line too: say it once, then log to stderr only
                TryWrite(Err, $"[error] cannot write the log file {_filePath} ({e.Message}); logging to stderr only");
                DropFile();
            }
        }
    }

    // under the lock
    private TextWriter Err => _err ??= Console.Error;

    private static void TryWrite(TextWriter writer, string text)
    {
        try { writer.WriteLine(text); }
        catch (Exception) { /* stderr closed: the file, if any, still has the line */ }
    }

    private void DropFile()
    {
        var file = _file;
        _file = null;
        // disposing flushes what the failed write left in the buffer, which fails the same way
        try { file?.Dispose(); } catch (Exception) { /* the lines left in its buffer go with the disk */ }
    }

    public void Dispose()
    {
        lock (_lock) DropFile();
    }
}

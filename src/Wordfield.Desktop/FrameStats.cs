using System.Diagnostics;
using System.Text;
using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// <c>--frame-stats FILE</c>: one CSV line a frame, so a hitch or per-frame garbage shows from outside: the frame
/// index, the frame logic (input and the game's frame) and the drawing (the renderer's walk and handing the
/// batch to GL; not the wait for the next frame) in milliseconds, the managed bytes the main thread allocated in
/// the frame, and the full-scene hit tests the input pass ran. A line is formatted without garbage of its own.
/// </summary>
public sealed class FrameStats : IDisposable
{
    public const string Header = "frame,logic_ms,draw_ms,allocated_bytes,hit_tests";

    private readonly StreamWriter _out;
    private readonly char[] _line = new char[128];
    private long _start, _logicEnd, _drawStart, _drawEnd, _allocated;

    private FrameStats(StreamWriter output) => _out = output;

    /// <summary>The writer of the file, or null when none was asked for or it cannot be written (one log line).</summary>
    public static FrameStats? Open(string? file, ILog log)
    {
        if (file is null) return null;
        try
        {
            var output = new StreamWriter(file, append: false, new UTF8Encoding(false), bufferSize: 1 << 16);
            output.WriteLine(Header);
            return new FrameStats(output);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"--frame-stats: cannot write \"{file}\" ({e.Message}); no frame statistics this run");
            return null;
        }
    }

    public void BeginFrame()
    {
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _start = Stopwatch.GetTimestamp();
    }

    public void LogicDone() => _logicEnd = Stopwatch.GetTimestamp();

    public void DrawStarts() => _drawStart = Stopwatch.GetTimestamp();

    /// <summary>The frame's shapes are still batched until drawn: drawn here, so the drawing time holds them.</summary>
    public void DrawDone()
    {
        Rlgl.DrawRenderBatchActive();
        _drawEnd = Stopwatch.GetTimestamp();
    }

    public void EndFrame(long frame, int hitTests)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        var span = _line.AsSpan();
        int n = 0;
        Append(span, ref n, frame);
        Append(span, ref n, Stopwatch.GetElapsedTime(_start, _logicEnd).TotalMilliseconds);
        Append(span, ref n, Stopwatch.GetElapsedTime(_drawStart, _drawEnd).TotalMilliseconds);
        Append(span, ref n, allocated);
        Append(span, ref n, hitTests);
        span[n - 1] = '\n';
        try { _out.Write(span[..n]); }
        catch (IOException) { }   // a full disk ends the statistics, never the game
    }

    private static void Append(Span<char> line, ref int n, long value)
    {
        value.TryFormat(line[n..], out int written, provider: System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        line[n++] = ',';
    }

    private static void Append(Span<char> line, ref int n, double value)
    {
        value.TryFormat(line[n..], out int written, "0.###", System.Globalization.CultureInfo.InvariantCulture);
        n += written;
        line[n++] = ',';
    }

    public void Dispose()
    {
        try { _out.Dispose(); }
        catch (IOException) { }
    }
}

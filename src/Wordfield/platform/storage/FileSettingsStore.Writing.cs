using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordfield.Platform;

/// <summary>
/// The write side of the store. The frame loop calls <see cref="FlushInBackground"/> after every frame:
/// the values are copied to bytes on the calling thread (cheap) and one worker writes them, the newest
/// copy replacing any that has not been written yet, so a change is on disk a frame and a disk write
/// later. <see cref="Flush"/> writes on the calling thread and waits for a write under way. A lock
/// keeps every write of the file one at a time, and a copy older than the file on disk is never written.
/// </summary>
public sealed partial class FileSettingsStore : IDisposable
{
    private sealed record Snapshot(long Generation, byte[] Bytes);

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly Lock _writeLock = new();
    private long _generation;          // calling thread: the number of the newest snapshot taken
    private Snapshot? _latest;         // calling thread: the newest snapshot taken
    private Snapshot? _pending;        // handed to the worker, not yet taken by it
    private long _written;             // under _writeLock: the generation now on disk
    private int _workerRunning;        // 1 while a worker drains _pending
    private bool _failing;             // under _writeLock: the last write failed and was logged

    /// <summary>Whether the last write failed (its values are still only in memory).</summary>
    public bool LastFlushFailed { get; private set; }

    protected override void Changed() => _dirty = true;

    /// <summary>Hands the changes since the last call to the worker and returns at once; nothing changed, nothing to do.</summary>
    public override void FlushInBackground()
    {
        if (!_dirty) return;
        Interlocked.Exchange(ref _pending, TakeSnapshot());
        if (Interlocked.CompareExchange(ref _workerRunning, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(_ => DrainPending(), null);
    }

    /// <summary>Writes the values now, waiting for a background write under way; never throws.</summary>
    public override void Flush()
    {
        // nothing changed since the file was read: it already holds every value
        if (!_dirty && _latest is null && SafeExists()) return;
        Snapshot? snapshot = _latest;
        try { if (_dirty || snapshot is null) snapshot = TakeSnapshot(); }
        catch (Exception e)
        {
            // only a flush from another thread racing a write of the game (a fault's last save) gets here
            _log.Error($"settings store: cannot copy the values ({e.Message}); writing the last copy taken");
            if (snapshot is null) return;
        }
        lock (_writeLock)
        {
            bool onDisk = snapshot.Generation <= _written && SafeExists();
            if (!onDisk) Write(snapshot);
        }
    }

    /// <summary>The final flush: whatever the worker still holds is superseded by this write.</summary>
    public void Dispose() => Flush();

    /// <summary>Waits until no background write is under way or waiting (tests, and a tidy exit).</summary>
    public bool WaitForBackgroundWrites(TimeSpan timeout)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (Volatile.Read(ref _workerRunning) == 1 || Volatile.Read(ref _pending) is not null)
        {
            if (waited.Elapsed > timeout) return false;
            Thread.Sleep(1);
        }
        lock (_writeLock) return true;
    }

    private Snapshot TakeSnapshot()
    {
        var root = new JsonObject();
        foreach (var (key, value) in Values.OrderBy(kv => kv.Key, StringComparer.Ordinal))
            root[key] = value is int i ? JsonValue.Create(i) : JsonValue.Create((string)value);
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(root.ToJsonString(Indented));
        _dirty = false;
        _latest = new Snapshot(++_generation, bytes);
        return _latest;
    }

    private void DrainPending()
    {
        while (true)
        {
            if (Interlocked.Exchange(ref _pending, null) is { } snapshot)
            {
                lock (_writeLock) if (snapshot.Generation > _written) Write(snapshot);
                continue;
            }
            Volatile.Write(ref _workerRunning, 0);
            // a snapshot handed over between the exchange and the reset would wait for the next one otherwise
            if (Volatile.Read(ref _pending) is null || Interlocked.CompareExchange(ref _workerRunning, 1, 0) != 0) return;
        }
    }

    private bool SafeExists()
    {
        try { return _files.Exists(_path); }
        catch (Exception) { return false; }
    }

    /// <summary>Temporary file, forced to disk, renamed over the old one. Called under the write lock only.</summary>
    private void Write(Snapshot snapshot)
    {
        string temp = _path + ".tmp";
        try
        {
            try
            {
                _files.WriteDurably(temp, snapshot.Bytes);
                _files.Move(temp, _path);
            }
            catch
            {
                try { _files.Delete(temp); } catch (Exception) { /* the next write overwrites it anyway */ }
                throw;
            }
            _written = snapshot.Generation;
            LastFlushFailed = false;
            if (_failing) _log.Info($"settings store: {_path} written again");
            _failing = false;
        }
        catch (Exception e)
        {
            LastFlushFailed = true;
            // a full disk fails every write alike: one line until a write succeeds again
            if (!_failing) _log.Error($"settings store: cannot write {_path} ({e.Message}); the file keeps its last saved values, the next flush tries again");
            _failing = true;
        }
    }
}

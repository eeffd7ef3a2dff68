/*
 * Drives FileSettingsStore through a file layer that the tests can hold up or make fail. SetInt
 * changes a value, FlushInBackground hands the state to a worker, and Flush and
 * WaitForBackgroundWrites block their caller. The timing tests close the gate before the first
 * hand-off, wait until the worker is inside the write, act while it is stuck there, then open the
 * gate.
 */
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

/// <summary>The store's writes: handed to one background writer after each frame, the newest copy wins, a flush waits.</summary>
public sealed class SettingsWriterTests : IDisposable
{
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(20);
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-writer-").FullName;

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    /// <summary>
    /// Builds a fresh store over the same folder, so the answer comes from the file and not from
    /// the memory of the store under test; -1 is a fallback that no test here writes.
    /// </summary>
    private int OnDisk(string key) => new FileSettingsStore(_dir, new CapturingLog()).GetInt(key, -1);

    /// <summary>Writes that can be held at the door, counting how many writers are inside at once.</summary>
    private sealed class GatedFiles : StoreFiles
    {
        public readonly ManualResetEventSlim Gate = new(true);
        /// <summary>
        /// Released once per write begun, before the gate is waited on, so a test that has taken it
        /// knows the worker is inside.
        /// </summary>
        public readonly SemaphoreSlim Entered = new(0);
        public readonly List<string> Written = [];
        public Exception? Fail;
        private int _inside;
        public int MostInside;

        public override void WriteDurably(string path, byte[] bytes)
        {
            int now = Interlocked.Increment(ref _inside);
            // Taking the maximum is a read followed by a write, so it needs the lock although the
            // increment is atomic; a 2 here would mean two writers overlapped.
            lock (Written) MostInside = Math.Max(MostInside, now);
            Entered.Release();
            try
            {
                Gate.Wait(Long);
                // Thrown ahead of the real write, so a failing write leaves no file and no entry
                // in Written.
                if (Fail is { } e) throw e;
                base.WriteDurably(path, bytes);
                lock (Written) Written.Add(System.Text.Encoding.UTF8.GetString(bytes));
            }
            finally { Interlocked.Decrement(ref _inside); }
        }
    }

    [Fact]
    public void A_value_set_in_a_frame_is_on_disk_after_that_frame_without_a_flush()
    {
        var store = new FileSettingsStore(_dir, new CapturingLog());
        using var host = TestHost.Create(settings: store);
        host.Frames(1);
        store.SetInt("tips", 4);
        host.Frames(1);
        // Nothing here calls a flush, and the host is disposed only after the assertions, so the
        // frame itself must have handed the value over.
        Assert.True(store.WaitForBackgroundWrites(Long));
        Assert.Equal(4, OnDisk("tips"));
    }

    [Fact]
    public void Copies_handed_while_a_write_is_under_way_end_as_one_write_of_the_newest_and_never_two_writers()
    {
        var files = new GatedFiles();
        var store = new FileSettingsStore(_dir, new CapturingLog(), files);
        // With the gate open, copy 1 could be finished before the others arrive, and the number of
        // writes would depend on timing.
        files.Gate.Reset();
        store.SetInt("tips", 1);
        store.FlushInBackground();
        Assert.True(files.Entered.Wait(Long));          // the worker holds copy 1 at the door
        for (int n = 2; n <= 5; n++) { store.SetInt("tips", n); store.FlushInBackground(); }
        files.Gate.Set();
        Assert.True(store.WaitForBackgroundWrites(Long));
        Assert.Equal(2, files.Written.Count);             // 1, then only the newest of 2…5
        Assert.Contains("\"tips\": 5", files.Written[1]);
        Assert.Equal(1, files.MostInside);
        Assert.Equal(5, OnDisk("tips"));
    }

    [Fact]
    public void A_flush_waits_for_the_write_under_way_and_an_older_copy_never_comes_after_it()
    {
        var files = new GatedFiles();
        var store = new FileSettingsStore(_dir, new CapturingLog(), files);
        files.Gate.Reset();
        store.SetInt("tips", 1);
        store.FlushInBackground();
        Assert.True(files.Entered.Wait(Long));
        store.SetInt("tips", 2);
        // Flush blocks while the worker is held, and this thread has to open the gate, so the
        // flush needs a thread of its own.
        var flush = new Thread(store.Flush);
        flush.Start();
        Assert.False(flush.Join(200));                    // the worker is still writing copy 1
        files.Gate.Set();
        Assert.True(flush.Join(Long));
        Assert.Equal(2, OnDisk("tips"));                  // on disk when Flush returns
        store.FlushInBackground();                        // nothing changed: nothing to write
        Assert.True(store.WaitForBackgroundWrites(Long));
        Assert.Equal(2, files.Written.Count);
        Assert.Equal(1, files.MostInside);
        Assert.Equal(2, OnDisk("tips"));
    }

    [Fact]
    public void Background_writes_on_a_full_disk_log_once_and_the_next_change_or_flush_writes_when_it_has_room()
    {
        var files = new GatedFiles { Fail = new IOException("No space left on device") };
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log, files);
        for (int n = 1; n <= 3; n++)
        {
            store.SetInt("tips", n);
            store.FlushInBackground();
            // Waiting inside the loop gives each of the three values its own failed attempt
            // instead of letting them merge; still, a single error is logged.
            Assert.True(store.WaitForBackgroundWrites(Long));
        }
        store.Flush();
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.True(store.LastFlushFailed);
        Assert.False(File.Exists(store.FilePath));

        files.Fail = null;
        store.Flush();                                    // nothing new, but the last copy never reached the disk
        Assert.False(store.LastFlushFailed);
        Assert.Equal(3, OnDisk("tips"));
        Assert.Single(log.Errors);
        Assert.Contains(log.Lines, l => l.Contains("written again", StringComparison.Ordinal));
    }

    [Fact]
    public void A_store_read_from_disk_and_never_changed_hands_nothing_and_its_flush_writes_nothing()
    {
        File.WriteAllText(Path.Combine(_dir, FileSettingsStore.FileName), "{ \"tips\": 3 }");
        var files = new GatedFiles();
        var store = new FileSettingsStore(_dir, new CapturingLog(), files);
        store.FlushInBackground();
        store.Flush();
        Assert.True(store.WaitForBackgroundWrites(Long));
        Assert.Empty(files.Written);
    }
}

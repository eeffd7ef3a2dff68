/*
 * Exercises FileSettingsStore on a real temporary folder, using a second store on the same folder
 * to stand in for a restart. Unreadable content has to end up in a settings.json.corrupt-* file,
 * and a failed flush must leave the previous file intact. FailingFiles is handed to the store's
 * constructor and throws chosen exceptions, which a test can switch on and off between calls. The
 * last test kills a separate process that writes to the same folder and inspects what it left
 * behind.
 */
using System.Diagnostics;
using Wordfield.Platform;

namespace Wordfield.Tests.Platform;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-store-").FullName;

    /// <summary>
    /// A folder that cannot be deleted because of an IOException is left behind rather than failing
    /// a test that has passed.
    /// </summary>
    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    [Fact]
    public void Values_survive_a_restart_and_writes_are_visible_before_flush()
    {
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log);
        store.SetInt("tips", 3);
        // Cyrillic, quotes and a line break check that the text survives being escaped and parsed
        // again.
        store.SetString("savegame_hour_1", "Ключ;ё \"quoted\"\n");
        store.SetInt("gone", 1);
        store.DeleteKey("gone");
        Assert.Equal(3, store.GetInt("tips"));
        store.Flush();

        var again = new FileSettingsStore(_dir, log);
        Assert.Equal(3, again.GetInt("tips", 0));
        Assert.Equal("Ключ;ё \"quoted\"\n", again.GetString("savegame_hour_1"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("lang", 7));                  // absent: the reader's default
        Assert.Equal("dflt", again.GetString("tips", "dflt"));    // an integer is no text
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Unflushed_writes_are_not_on_disk()
    {
        var store = new FileSettingsStore(_dir, new CapturingLog());
        store.SetInt("tips", 5);
        // The second store knows just what is on disk, so the pending value held by the first must
        // be missing here.
        Assert.False(new FileSettingsStore(_dir, new CapturingLog()).HasKey("tips"));
    }

    /// <summary>
    /// Content is refused as a whole: in the duplicate key case neither 1 nor 2 is taken, and
    /// "tips" is absent.
    /// </summary>
    [Theory]
    [InlineData("{ \"tips\": 3, ")]            // torn
    [InlineData("[1, 2]")]                     // not an object
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{ \"tips\": 1, \"tips\": 2 }")]  // a duplicate key
    public void An_unreadable_store_is_moved_aside_logged_and_the_game_starts_fresh(string content)
    {
        File.WriteAllText(Path.Combine(_dir, FileSettingsStore.FileName), content);
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log);
        Assert.False(store.HasKey("tips"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("unreadable", error);
        var aside = Assert.Single(Directory.GetFiles(_dir, "settings.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));                 // nothing of the player's is lost
        store.SetInt("tips", 1);
        store.Flush();
        Assert.Equal(1, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));
    }

    /// <summary>File operations that fail on demand, as a full disk or a read-only folder would.</summary>
    private sealed class FailingFiles : StoreFiles
    {
        /// <summary>
        /// While a field is null the real operation runs. The fields are read at the time of the
        /// call, so a test can change them after the store has been built.
        /// </summary>
        public Exception? OnMove, OnWrite, OnRead;
        public override string ReadAllText(string path) => OnRead is { } e ? throw e : base.ReadAllText(path);
        public override void Move(string from, string to) { if (OnMove is { } e) throw e; base.Move(from, to); }
        public override void WriteDurably(string path, byte[] bytes)
        {
            if (OnWrite is { } e) { File.WriteAllText(path, "{ \"tor"); throw e; }   // leaves a torn temporary file
            base.WriteDurably(path, bytes);
        }
    }

    /// <summary>
    /// With the move failing too, the one logged line has to carry both facts: that the store was
    /// unreadable and that it stayed where it was.
    /// </summary>
    [Fact]
    public void A_store_that_cannot_be_moved_aside_is_still_logged_and_the_game_starts_fresh()
    {
        File.WriteAllText(Path.Combine(_dir, FileSettingsStore.FileName), "{ \"tips\": 1, \"tips\": 2 }");
        var log = new CapturingLog();
        var files = new FailingFiles { OnMove = new UnauthorizedAccessException("Access to the path is denied.") };
        var store = new FileSettingsStore(_dir, log, files);
        Assert.False(store.HasKey("tips"));
        var error = Assert.Single(log.Errors);
        Assert.Contains("unreadable", error);
        Assert.Contains("could not move it aside", error);
    }

    [Fact]
    public void A_store_the_system_refuses_to_read_is_moved_aside_before_a_flush_could_write_over_it()
    {
        string path = Path.Combine(_dir, FileSettingsStore.FileName);
        File.WriteAllText(path, "{ \"tips\": 7 }");
        var log = new CapturingLog();
        // The file itself is sound and just the read is refused; Move still works, so the content
        // can be put aside untouched.
        var store = new FileSettingsStore(_dir, log, new FailingFiles { OnRead = new UnauthorizedAccessException("Access to the path is denied.") });
        Assert.False(store.HasKey("tips"));
        Assert.Contains("unreadable", Assert.Single(log.Errors));
        store.SetInt("tips", 1);
        store.Flush();
        var aside = Assert.Single(Directory.GetFiles(_dir, "settings.json.corrupt-*"));
        Assert.Equal("{ \"tips\": 7 }", File.ReadAllText(aside));          // the player's values wait there
        Assert.Equal(1, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));
    }

    public static TheoryData<string> FlushFailures => ["folder", "disk full", "read-only"];

    /// <summary>
    /// The three cases break a flush at different points: a folder occupies the target path, the
    /// write of the temporary file fails halfway, or that file is written whole and the move fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(FlushFailures))]
    public void A_failed_flush_is_logged_keeps_the_old_file_whole_and_the_next_flush_tries_again(string failure)
    {
        string path = Path.Combine(_dir, FileSettingsStore.FileName);
        var files = new FailingFiles();
        var log = new CapturingLog();
        FileSettingsStore store;
        if (failure == "folder")
        {
            Directory.CreateDirectory(path);                  // settings.json is a folder
            // Opening over a folder must log nothing, since the single error expected below has to
            // come from the flush.
            store = new FileSettingsStore(_dir, log, files);
        }
        else
        {
            store = new FileSettingsStore(_dir, log, files);
            store.SetInt("tips", 1);
            store.Flush();
            if (failure == "disk full") files.OnWrite = new IOException("No space left on device");
            else files.OnMove = new UnauthorizedAccessException("Access to the path is denied.");
        }
        store.SetInt("tips", 2);

        store.Flush();                                        // must not throw
        var error = Assert.Single(log.Errors);
        Assert.Contains("cannot write", error);
        Assert.True(store.LastFlushFailed);
        Assert.Equal(2, store.GetInt("tips"));                // the game goes on with its values
        Assert.False(File.Exists(path + ".tmp"));             // no torn temporary file is left behind
        // In the folder case there was no earlier file, so there is no old value to look for.
        if (failure != "folder") Assert.Equal(1, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));

        if (failure == "folder") Directory.Delete(path);
        files.OnWrite = files.OnMove = null;
        // No value is set between the two flushes, so the store must still regard the 2 as unsaved
        // after the failure. The error count staying at one shows that this flush succeeded
        // quietly.
        store.Flush();
        Assert.Single(log.Errors);
        Assert.False(store.LastFlushFailed);
        Assert.Equal(2, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));
    }

    /// <summary>
    /// Twelve rounds reuse one folder, so a round starts from whatever the previous kill left.
    /// Whichever moment the kill hits, the store must load without an error and hold values that
    /// belong together.
    /// </summary>
    [Fact]
    public void A_process_killed_while_flushing_leaves_a_whole_store()
    {
        string exe = Path.Combine(AppContext.BaseDirectory, "Wordfield.StoreStress.dll");
        Assert.True(File.Exists(exe), exe);
        // The fixed seed repeats the same delays, 5 to 119 ms, though where in a write the kill
        // lands still varies from run to run.
        var random = new Random(12345);
        int last = 0;
        for (int round = 0; round < 12; round++)
        {
            using var child = Process.Start(new ProcessStartInfo("dotnet", [exe, _dir])
            {
                RedirectStandardOutput = true, UseShellExecute = false,
            })!;
            // Waiting for this line keeps the child's startup time out of the delay below.
            Assert.Equal("ready", child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(5, 120));
            child.Kill(entireProcessTree: true);
            // The child must be gone before the folder is read, or it could still be changing the
            // file.
            child.WaitForExit();

            var log = new CapturingLog();
            var store = new FileSettingsStore(_dir, log);
            Assert.Empty(log.Errors);
            int n = store.GetInt("counter", 0);
            // Equal is allowed, because a child may be killed before it completes a flush.
            Assert.True(n >= last, $"round {round}: counter went back from {last} to {n}");
            // The payload repeats the counter, so 7 goes with "7;" 20,000 times over. A counter
            // from one flush beside a payload from another would show up here; at 0 nothing has
            // been stored yet.
            if (n > 0) Assert.Equal(string.Concat(Enumerable.Repeat($"{n};", 20000)), store.GetString("payload"));
            last = n;
        }
        // If the counter had stayed at 0, the checks above would have passed without testing a
        // single write.
        Assert.True(last > 0, "the child never completed a flush");
    }
}

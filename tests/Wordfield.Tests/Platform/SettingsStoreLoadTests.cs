/*
 * Puts a damaged or unusual settings.json into a temporary folder, opens a FileSettingsStore on it
 * and checks what is kept, logged and set aside. A value of the wrong type costs at most its own
 * key, while a pipe or an oversized file is given up whole with one logged error. The later tests
 * call RegularFile directly to pin down the errors behind that. xUnit builds a new instance for
 * each test case, so no two cases share a folder.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Wordfield.Platform;

namespace Wordfield.Tests.Platform;

/// <summary>Loading a settings file that someone else has had in their hands: wrong types, odd files, huge files.</summary>
public sealed class SettingsStoreLoadTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-load-").FullName;
    private string SettingsPath => Path.Combine(_dir, FileSettingsStore.FileName);

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    /// <summary>
    /// The first argument is raw JSON pasted in as the value of "odd"; the second is what must
    /// remain of it, with null meaning the key is dropped. Halves round away from zero (3.5 to 4,
    /// -2.5 to -3) and numbers outside int clamp to its ends. Even 7.0 counts as a mistyped value
    /// and is logged.
    /// </summary>
    [Theory]
    [InlineData("3.5", 4)]
    [InlineData("-2.5", -3)]
    [InlineData("7.0", 7)]
    [InlineData("1e12", int.MaxValue)]
    [InlineData("-1e12", int.MinValue)]
    [InlineData("true", "true")]
    [InlineData("false", "false")]
    [InlineData("null", null)]
    [InlineData("[1, 2]", null)]
    [InlineData("{\"a\": 1}", null)]
    public void A_value_of_the_wrong_type_is_one_bad_key_the_rest_stays_and_the_file_is_mended(string bad, object? kept)
    {
        File.WriteAllText(SettingsPath, "{ \"lang\": 1, \"helpfield\": \"false\", \"odd\": " + bad + ", \"savegame_hour_1\": \"x\" }");
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log);

        Assert.Equal(1, store.GetInt("lang", 0));
        Assert.Equal("false", store.GetString("helpfield"));
        Assert.Equal("x", store.GetString("savegame_hour_1"));
        switch (kept)
        {
            // The fallback 12345 matches none of the expected numbers, so a dropped key cannot
            // pass as a kept one.
            case int i: Assert.Equal(i, store.GetInt("odd", 12345)); break;
            case string s: Assert.Equal(s, store.GetString("odd", "none")); break;
            default: Assert.False(store.HasKey("odd")); break;
        }
        var line = Assert.Single(log.Errors);
        Assert.Contains("\"odd\"", line);
        Assert.Empty(Directory.GetFiles(_dir, "settings.json.corrupt-*"));

        // the next flush writes the mended value, though nothing else changed
        store.Flush();
        var onDisk = JsonNode.Parse(File.ReadAllText(SettingsPath))!.AsObject();
        Assert.Equal(kept is not null, onDisk.ContainsKey("odd"));
        // The parsed node holds a JsonElement rather than an int or string, so both sides are
        // compared as text.
        if (kept is not null) Assert.Equal(kept.ToString(), onDisk["odd"]!.GetValue<object>().ToString());
        var again = new CapturingLog();
        _ = new FileSettingsStore(_dir, again);
        Assert.Empty(again.Errors);
    }

    [Fact]
    public async Task A_settings_file_that_is_a_fifo_is_set_aside_at_once_instead_of_hanging_the_start()
    {
        if (!OperatingSystem.IsLinux()) return;
        MakeFifo(SettingsPath);
        var log = new CapturingLog();
        // a blocked open would hold its thread for ever: the test gives up on it after a while
        var store = await Task.Run(() => new FileSettingsStore(_dir, log)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("not a regular file", Assert.Single(log.Errors));
        store.SetInt("tips", 2);
        store.Flush();
        // Reading the value back through a second store shows that the flush left an ordinary file
        // where the pipe had been.
        Assert.Equal(2, new FileSettingsStore(_dir, new CapturingLog()).GetInt("tips"));
    }

    [Fact]
    public void A_settings_file_beyond_the_size_bound_is_set_aside_whole()
    {
        // SetLength gives the file its size, one byte over the bound, without the test having to
        // build the content.
        using (var f = File.Create(SettingsPath)) f.SetLength(StoreFiles.MaxBytes + 1);
        var log = new CapturingLog();
        var store = new FileSettingsStore(_dir, log);
        Assert.Empty(store.Keys);
        Assert.Contains("larger than", Assert.Single(log.Errors));
        Assert.Single(Directory.GetFiles(_dir, "settings.json.corrupt-*"));
    }

    public static TheoryData<string, string> OddFiles => new()
    {
        { "/dev/zero", "larger than" },
        { "fifo", "not a regular file" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task Reading_an_odd_file_ends_in_a_clear_error_not_a_hang_or_all_the_memory(string which, string message)
    {
        if (!OperatingSystem.IsLinux()) return;
        string path = which;
        if (which == "fifo") MakeFifo(path = Path.Combine(_dir, "pipe"));
        // /dev/zero has no end, so the read has to stop by itself at 1,048,576 bytes. A hang would
        // surface as a TimeoutException, which fails the check for IOException.
        var e = await Assert.ThrowsAsync<IOException>(() => Task.Run(() => RegularFile.ReadAllBytes(path, 1 << 20)).WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_regular_file_within_the_bound_reads_whole_and_a_folder_or_missing_file_says_so()
    {
        string path = Path.Combine(_dir, "a.txt");
        File.WriteAllText(path, "\uFEFFключ");
        Assert.Equal("ключ", RegularFile.ReadAllText(path, 100));
        // The text takes 11 bytes in UTF-8, three for the byte order mark and two for each of four
        // letters, so 100 admits it and 3 does not.
        Assert.Throws<IOException>(() => RegularFile.ReadAllText(path, 3));
        Assert.Throws<FileNotFoundException>(() => RegularFile.ReadAllBytes(Path.Combine(_dir, "none"), 100));
        Assert.Throws<UnauthorizedAccessException>(() => RegularFile.ReadAllBytes(_dir, 100));
    }

    /// <summary>
    /// Waits for mkfifo to end so that the pipe exists before the caller opens it, and fails here
    /// if it could not be made.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var p = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}

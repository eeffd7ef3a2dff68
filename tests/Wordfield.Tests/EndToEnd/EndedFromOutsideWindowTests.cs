using System.Text.Json;
using static Wordfield.Tests.EndToEnd.ThemeWindowScript;

namespace Wordfield.Tests.EndToEnd;

/// <summary>
/// The app ended from outside while it plays: a kill -9 loses nothing the player did once its frame has
/// ended, and SIGTERM, SIGINT and SIGHUP close the window the normal way (saved, state dumped, exit 0).
/// </summary>
public class EndedFromOutsideWindowTests
{
    private static string Stored(string dataDir)
    {
        try { return File.ReadAllText(Path.Combine(dataDir, "settings.json")); }
        catch (IOException) { return ""; }      // between the rename and the read, or not yet written
    }

    private static string SaveOnDisk(string dataDir)
    {
        try
        {
            return JsonDocument.Parse(Stored(dataDir)).RootElement.TryGetProperty($"savegame_{Theme}_1", out var s) ? s.GetString() ?? "" : "";
        }
        catch (JsonException) { return ""; }
    }

    /// <summary>The found words of the theme's save on disk (its fifth section).</summary>
    private static string[] FoundOnDisk(string dataDir) =>
        SaveOnDisk(dataDir).Split(']') is { Length: 6 } sections ? sections[4].Split(':', StringSplitOptions.RemoveEmptyEntries) : [];

    private static string ScriptFile(string dir, string script)
    {
        string file = Path.Combine(dir, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, script);
        return file;
    }

    [Fact]
    public void A_word_found_in_a_saved_theme_game_survives_a_kill_9_right_after_it()
    {
        string dataDir = FreshDataDir();
        string work = Directory.CreateTempSubdirectory("wordfield-e2e-kill-").FullName;
        try
        {
            Board board;
            using (var probe = Run(dataDir, OpenTheme)) board = Board.From(probe.State().GetProperty("root"));
            var aims = board.Words.OrderBy(w => w.Text.Length).Select(w => w.Text).Take(2).ToList();
            // a game with one word found, saved by a normal exit
            using (Run(dataDir, OpenTheme + Solve(board, [aims[0]]) + "wait 5\n")) { }
            Assert.Equal([aims[0]], FoundOnDisk(dataDir));

            // the next word is found in a run that then plays on until it is killed
            var saved = board with { Words = board.Words.Select(w => (w.Text, w.Text == aims[0])).ToList() };
            using (var app = new AppInWindow(dataDir, ScriptFile(work, OpenTheme + Solve(saved, [aims[1]]) + "wait 1000000\n"), Path.Combine(work, "killed.json")))
            {
                app.WaitUntil(() => FoundOnDisk(dataDir).Contains(aims[1]), $"{aims[1]} found on disk");
                app.Kill();
                Assert.False(File.Exists(Path.Combine(work, "killed.json")));     // no exit path ran
            }

            using var restarted = Run(dataDir, OpenTheme);
            var after = Board.From(restarted.State().GetProperty("root"));
            Assert.Equal(board.Letters, after.Letters);
            Assert.Equal(board.Words.Select(w => aims.Contains(w.Text)), after.Words.Select(w => w.Found));
        }
        finally
        {
            Directory.Delete(dataDir, true);
            Directory.Delete(work, true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_closes_the_window_cleanly_with_exit_0_and_everything_saved(string signal)
    {
        string dataDir = FreshDataDir();
        string work = Directory.CreateTempSubdirectory("wordfield-e2e-signal-").FullName;
        try
        {
            string state = Path.Combine(work, "state.json");
            using var app = new AppInWindow(dataDir, ScriptFile(work, "wait 2\ntap ActionButSound\nwait 1000000\n"), state);
            app.WaitUntil(() => Stored(dataDir).Contains("\"sound\": 1", StringComparison.Ordinal), "the sound switch on disk");
            app.Signal(signal);

            Assert.True(app.ExitCode == 0, $"exit {app.ExitCode}\n{app.StdErr}");
            Assert.Contains($"SIG{signal} received: saving and closing", app.Log);
            Assert.True(File.Exists(state), "the state dump of the normal exit is missing");
            Assert.Contains("\"sound\": 1", Stored(dataDir));
            Assert.DoesNotContain("   at ", app.StdErr);
        }
        finally
        {
            Directory.Delete(dataDir, true);
            Directory.Delete(work, true);
        }
    }

    [Fact]
    public void A_full_disk_for_the_log_and_the_settings_is_told_once_and_the_game_plays_on()
    {
        using var run = new DesktopRun();
        Directory.CreateDirectory(run.DataDir);
        File.WriteAllText(Path.Combine(run.DataDir, "settings.json"), ThemeWindowScript.Settings);
        // every write of the log and the first write of the settings meet a device with no space left
        File.CreateSymbolicLink(Path.Combine(run.DataDir, "wordfield.log"), "/dev/full");
        File.CreateSymbolicLink(Path.Combine(run.DataDir, "settings.json.tmp"), "/dev/full");

        run.Start("wait 2\ntap ActionButSound\nwait 10\n" + OpenTheme, frames: 40);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        Assert.True(File.Exists(run.StatePath), "the run did not reach its end");
        Assert.Single(run.StdErr.Split('\n'), l => l.Contains("cannot write the log file", StringComparison.Ordinal));
        Assert.Contains("settings store: cannot write", run.StdErr);
        Assert.DoesNotContain("   at ", run.StdErr);
        Assert.True(DesktopRun.FindObject(run.State().GetProperty("root"), "panel_gamefield")!.Value.GetProperty("active").GetBoolean());
        Assert.Contains("\"sound\": 1", File.ReadAllText(Path.Combine(run.DataDir, "settings.json")));   // the next write had room
    }
}

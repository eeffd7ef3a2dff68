using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>
/// What a player does is on disk once the frame that did it has ended, with no pause, tip or exit to flush
/// it: a kill right after loses nothing. Read back by a second store, as the next start would.
/// </summary>
public sealed class SavedOnDiskTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-ondisk-").FullName;

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    public static TheoryData<string> Changes => ["task word", "extra word", "fifth extra word", "tip spent", "sound switched"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_is_on_disk_after_its_frame(string change)
    {
        var store = new FileSettingsStore(_dir, new CapturingLog());
        store.SetInt(SettingsKeys.Tips, 2);
        store.Flush();
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.StartTheme(change == "task word" || change == "tip spent" ? 0 : 2);
        g.Host.Frames(1);
        Assert.True(store.WaitForBackgroundWrites(TimeSpan.FromSeconds(20)));
        string slot = change == "task word" || change == "tip spent" ? "0" : "2";

        switch (change)
        {
            case "task word": g.Find("CAT"); break;
            case "extra word": g.SelectFree("TEA"); break;
            case "fifth extra word": foreach (var w in new[] { "TEA", "SUN", "MOON", "STAR", "RAIN" }) g.SelectFree(w); break;
            case "tip spent": g.Game.ActionTips(); g.Host.Frames(1); break;
            case "sound switched": g.Menu.ActionButSound(); g.Host.Frames(1); break;
        }

        Assert.True(store.WaitForBackgroundWrites(TimeSpan.FromSeconds(20)));
        var disk = new FileSettingsStore(_dir, new CapturingLog());
        string save = disk.GetString(SettingsKeys.SaveGame(slot, 1));
        var (saved, tips, sound) = change switch
        {
            "task word" => (save.Contains("]CAT]", StringComparison.Ordinal), 2, 0),
            "extra word" => (save.EndsWith("]TEA", StringComparison.Ordinal), 2, 0),
            // the tip and the word that paid it go to disk together, or the word would pay again after a kill
            "fifth extra word" => (save.EndsWith("]TEA:SUN:MOON:STAR:RAIN", StringComparison.Ordinal), 3, 0),
            "tip spent" => (true, 1, 0),
            _ => (true, 2, 1),
        };
        Assert.True(saved, $"the save on disk is \"{save}\"");
        Assert.Equal((tips, sound), (disk.GetInt(SettingsKeys.Tips), disk.GetInt(SettingsKeys.Sound)));
    }

    /// <summary>Counts the writes of the settings file.</summary>
    private sealed class CountingFiles : StoreFiles
    {
        public int Writes;
        public override void WriteDurably(string path, byte[] bytes) { Interlocked.Increment(ref Writes); base.WriteDurably(path, bytes); }
    }

    [Fact]
    public void Frames_in_which_the_player_changes_nothing_write_nothing()
    {
        var files = new CountingFiles();
        var store = new FileSettingsStore(_dir, new CapturingLog(), files);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        var clock = (FakeClock)g.Host.Clock;
        g.StartTheme(0);
        g.Find("CAT");
        g.Host.Frames(1);
        Assert.True(store.WaitForBackgroundWrites(TimeSpan.FromSeconds(20)));
        int before = files.Writes;
        Assert.True(before > 0);

        // hands off: five seconds on the game screen, then five on the main menu with its countdown running
        for (int screen = 0; screen < 2; screen++)
        {
            if (screen == 1) g.Gui.panel_menu!.SetActive(true);
            for (int f = 0; f < 300; f++) { clock.Advance(TimeSpan.FromSeconds(1 / 60.0)); g.Host.Frames(1); }
        }
        Assert.True(store.WaitForBackgroundWrites(TimeSpan.FromSeconds(20)));
        Assert.Equal(before, files.Writes);
    }
}

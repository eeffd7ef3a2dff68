/*
 * Starts the game on counters outside their range and checks that they come back to a usable value
 * in play, in the log and on disk. The main test writes a settings file with one bad key, plays
 * from the menu into the first theme, takes a tip, then flushes the store and reads the file back.
 * The other tests cover a limit that is still unknown and extra words that look like markup. xUnit
 * makes a new instance for each case, so each row has its own temporary directory.
 */
using System.Text.Json.Nodes;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>Stored counters out of their range, as a hand-edited or damaged settings file holds them.</summary>
[Collection("screen hooks")]
public sealed class DamagedCountersTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wordfield-counters-").FullName;

    public void Dispose() { try { Directory.Delete(_dir, true); } catch (IOException) { } }

    /// <summary>The key, its damaged value and the value the game reads and writes back (-1: the theme count of the language).</summary>
    public static TheoryData<string, int, int> Damaged => new()
    {
        { "theme_0_0", -1, 0 },
        { "theme_0_0", int.MinValue, 0 },
        { "themeopen_0", -5, 0 },
        { "themeopen_0", int.MaxValue, -1 },
        { "tips", -7, 0 },
        { "tips", int.MaxValue, StoredNumber.MaxTips },
        { "playedgame", -3, 0 },
        { "playedgame", int.MaxValue, StoredNumber.MaxPlayed },
        { "lang", 7, 0 },
        { "soundvariant", 40, 2 },
        { "counthelptips", -2, 1 },     // read as 0, then the tip taken counts once
        { "counthelptips", 99, 4 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_counter_out_of_range_reads_as_the_nearest_sound_value_logs_once_and_the_file_gets_it(string key, int stored, int sound)
    {
        var json = new JsonObject { ["firstconfig"] = 1, ["helptips"] = "true", ["sysString"] = "", [key] = stored };
        File.WriteAllText(Path.Combine(_dir, FileSettingsStore.FileName), json.ToJsonString());
        var log = new CapturingLog();
        var settings = new FileSettingsStore(_dir, log);
        // Declared outside the host's block because the row marked -1 needs the theme count after
        // the host is disposed.
        int themes;
        using (var host = TestHost.Create(settings: settings, resources: FolderResources.Shipped(), log: log))
        {
            var w = GameScene.BuildWorld(host);
            host.StartScene();
            themes = w.Words._themes.Count;
            host.Frames(20);
            host.Tap(host.Find("OpenThemeMenu")!);
            host.Frames(20);
            var first = w.Themes.Menu.but_list[0];
            // This must hold even for rows that bring themeopen_0 to 0: the first theme stays
            // playable with a count of zero.
            Assert.True(first.GetComponent<Button>()!.Interactable, "the first theme is locked");
            var progress = first.GetComponent<button_theme>()!.fill_count!.Text;
            Assert.DoesNotContain("-", progress);
            // with every theme open the list scrolls to the last one; the first is at the top
            w.Themes.Menu.scrollcontent!.Parent!.GetComponent<ScrollList>()!.ScrollTo(0);
            host.Frames(1);
            host.Tap(first);
            host.Frames(20);
            // the theme started: a field to play, no error anywhere
            Assert.True(w.Screen.panel_gamefield.ActiveInHierarchy);
            Assert.True(w.Screen.Field.fieldIsActive);
            Assert.Equal(0, w.Game.numthemeword);
            host.Tap(w.Screen.buttonTips);
            host.Frames(5);
            Assert.Empty(host.Errors);
            string tips = w.Screen.Gui.text_tips!.GetComponent<Label>()!.Text;
            Assert.InRange(int.Parse(tips, System.Globalization.CultureInfo.InvariantCulture), 0, StoredNumber.MaxTips);
            // The file is read back below, so changes still held in the store have to be written
            // out first.
            settings.Flush();
        }
        if (sound == -1) sound = themes;
        // Single fails on no line as well as on two: the bad value must be reported, and not again
        // on a later read.
        Assert.Single(log.Lines, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        var onDisk = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, FileSettingsStore.FileName)))!.AsObject();
        // The tip taken above shifts two counters. Tips of -7 read as 0 and stay 0, while
        // int.MaxValue ends at MaxTips - 1. For counthelptips the table already includes the step:
        // -2 reads as 0 and ends at 1.
        int written = onDisk[key]!.GetValue<int>();
        // a tip taken or a tips hint counted moves these on from the sound value by one
        if (key == "tips") Assert.Equal(Math.Max(0, sound - 1), written);
        else Assert.Equal(sound, written);
    }

    [Fact]
    public void Progress_is_not_cut_down_when_no_themes_have_loaded()
    {
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        host.Settings.SetInt(SettingsKeys.ThemeOpen(0), 7);
        host.Settings.SetInt(SettingsKeys.Theme(0, 3), 5);
        // A limit of 0 means nothing has loaded, so 7 and 5 come back as stored; cutting them to 0
        // would wipe the player's progress. The log is checked before the last call, whose limit
        // of 3 does cut 7 to 3.
        Assert.Equal(7, StoredNumber.ThemeOpen(host, 0, themes: 0));
        Assert.Equal(5, StoredNumber.ThemeGroup(host, 0, 3, groups: 0));
        Assert.Empty(log.Lines);
        Assert.Equal(3, StoredNumber.ThemeOpen(host, 0, themes: 3));
    }

    [Fact]
    public void An_extra_word_is_drawn_as_it_is_spelled_never_read_as_markup()
    {
        using var host = TestHost.Create(resources: FolderResources.Shipped());
        var w = GameScene.BuildWorld(host);
        host.StartScene();
        w.Screen.Gui.OpenMoreWords(["<color=#FF0000>RED</color>", "<b>OX</b>"]);
        var labels = w.Screen.panel_morewords.GetComponent<morewords>()!.but_list
            .Select(b => b.GetComponentInChildren<Label>(includeInactive: true)!).ToList();
        // Tags still present in PlainText show that the words were taken literally; read as
        // markup, the first would come down to RED.
        Assert.Equal(["<color=#FF0000>RED</color>", "<b>OX</b>"], labels.Select(l => l.PlainText));
    }
}

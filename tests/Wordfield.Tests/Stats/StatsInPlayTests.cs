/*
 * Plays the built game through GameFixture and checks what PlayerStats then holds, what the
 * statistics panel shows and when the main menu shows the streak. Settings are put into a
 * MemorySettingsStore before the fixture is built on it, so the test and the game share one store
 * and the test can read counts straight from it. Taps and drags act only as frames run, and days
 * pass only when the test advances the fake clock.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Stats;

/// <summary>The statistics as play counts them, the panel that shows them and the streak on the main menu.</summary>
public class StatsInPlayTests
{
    private static string Value(GameFixture g, string name) =>
        g.World.Stats.panel_stats.FindDeep("stat_" + name)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// The menu is turned on only after LeaveScreens, because leaving the screens hides it with the
    /// other panels. One frame then runs before the button is looked up and tapped.
    /// </summary>
    private static void OpenStats(GameFixture g)
    {
        g.LeaveScreens();
        g.GameScreen.SetActive(false);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Frames(1);
        g.Host.Tap(g.Host.Find("OpenStats")!);
        Assert.True(g.World.Stats.panel_stats.ActiveInHierarchy);
    }

    [Fact]
    public void Words_extra_words_tips_themes_and_games_of_the_day_are_counted_as_they_happen()
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.ThemeOpen(1), 1);
        s.SetInt(SettingsKeys.Tips, 2);
        using var g = new GameFixture(fieldHintDone: true, settings: s);
        g.StartTheme(1);                       // FOOD: one group of three words
        g.Find("BREAD");
        g.SelectFree("SUN");                  // a dictionary word, not a task word
        g.SelectFree("SUN");                  // found already: not counted again
        g.Game.ActionTips();
        g.FindAll();
        g.PassBeat();
        // The three words are BREAD and the two that FindAll drags afterwards. SUN goes to the
        // extra words alone, and once, though it was dragged twice.
        Assert.Equal((3, 1, 1, 1), (PlayerStats.Words(s), PlayerStats.ExtraWords(s), PlayerStats.TipsUsed(s), PlayerStats.Themes(s)));
        Assert.Equal(0, PlayerStats.DayWins(s));

        var clock = (FakeClock)g.Host.Clock;
        clock.Advance(TimeSpan.FromMinutes(90));
        g.StartDay();
        // a word that starts another (WIND in WINDOW) is found on the way: the longer one takes a second drag
        for (int i = 0; i < 3 && !g.Game.CheckEndGame(); i++) g.FindAll();
        g.PassBeat();
        // The streak is worked out against the clock as well as the store, so the clock the game
        // ran on must be passed in.
        Assert.Equal((1, 1), (PlayerStats.DayWins(s), PlayerStats.CurrentStreak(s, clock)));
        Assert.Equal(2, PlayerStats.GamesWon(s));

        OpenStats(g);
        // Expected values stand in the order of StatsPanelBuilder.Rows, so reordering the rows
        // breaks this. The word count is read from the store because the day's field adds its own
        // words to the theme's three.
        Assert.Equal(["2", "1", "1", "1", PlayerStats.Words(s).ToString(System.Globalization.CultureInfo.InvariantCulture), "1", "1", "1"],
            StatsPanelBuilder.Rows.Select(r => Value(g, r.name)).ToArray());
    }

    [Fact]
    public void Reset_statistics_asks_once_then_resets_and_escape_closes_the_panel()
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.StatsWords, 40);
        s.SetInt(SettingsKeys.PlayedGame, 5);
        using var g = new GameFixture(fieldHintDone: true, settings: s);
        OpenStats(g);
        Assert.Equal(("40", "5"), (Value(g, "words"), Value(g, "gameswon")));
        var caption = UiKit.CaptionOf(g.World.Stats.ResetStats)!;
        Assert.Equal("Reset statistics", caption.Text);

        g.Host.Tap(g.World.Stats.ResetStats);
        Assert.Equal("40", Value(g, "words"));                 // only asked
        Assert.Equal("Sure? Tap again to reset", caption.Text);
        g.Host.Tap(g.World.Stats.ResetStats);
        Assert.Equal(("0", "0"), (Value(g, "words"), Value(g, "gameswon")));
        // The panel shows 0 while the stored PlayedGame stays 5, so a reset must not clear that
        // key.
        Assert.Equal(5, s.GetInt(SettingsKeys.PlayedGame));

        g.Host.Input.PressKey(BackKeyRouter.Key);
        g.Host.Frames(1);
        Assert.False(g.World.Stats.panel_stats.ActiveSelf);
        // shown again, it offers the reset afresh
        g.Host.Tap(g.Host.Find("OpenStats")!);
        Assert.Equal("Reset statistics", caption.Text);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_main_menu_shows_the_streak_beside_the_game_of_the_day_from_two_days(int days, bool shown)
    {
        var s = new MemorySettingsStore();
        using var g = new GameFixture(fieldHintDone: true, settings: s);
        var clock = (FakeClock)g.Host.Clock;
        // The clock also advances after the last win, so the menu is seen on the day after it.
        // With two days the wins fall on days 0 and 1 and the clock stands on day 2, where the
        // streak of 2 still holds.
        for (int d = 0; d < days; d++, clock.Advance(TimeSpan.FromDays(1))) PlayerStats.WonDay(s, clock);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Frames(1);
        var streak = g.World.Menu.streak_day;
        Assert.Equal(shown, streak.GameObject.ActiveInHierarchy);
        Assert.Equal(!shown, g.World.Menu.NewGameDay.FindDeep("sublabel")!.ActiveInHierarchy);
        if (shown) Assert.Equal("Days in a row: 2", streak.Text);

        // a whole day without a win and it goes, while the menu is shown
        clock.Advance(TimeSpan.FromDays(1));
        // The clock is now on day 3 and day 2 had no win. One frame must be enough for the open
        // menu to notice.
        g.Host.Frames(1);
        Assert.False(streak.GameObject.ActiveInHierarchy);
    }
}

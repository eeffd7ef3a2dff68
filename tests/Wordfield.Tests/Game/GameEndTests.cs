/*
 * Checks, on a headless scene, what the end of a game leaves behind: the panel shown and its
 * texts, the tips paid, the progress stored and the clips played. A test writes the player's
 * progress into a settings store, builds a GameFixture over it, starts a theme or the game of the
 * day, and calls FindAll, which drags the remaining words and then lets enough frames pass for the
 * end panel to open. Further tests reach menus, the video reward, a language change and the extra
 * words panels without finishing a game. Buttons are tapped through the host where the path
 * between screens matters.
 */
using Wordfield.Ads;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>The ends of games, groups and themes on the whole scene, with the menus, alerts and sounds they bring.</summary>
public class GameEndTests
{
    /// <summary>
    /// The value is stored for language 1, the fixture's default. It grows as themes are passed:
    /// winning theme 0 stores 1, and winning the last of the three English themes stores 3, which
    /// stands for all open.
    /// </summary>
    private static MemorySettingsStore Store(int themeOpen = 0)
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.ThemeOpen(1), themeOpen);
        // The tests that read Played build on this store, so the sound setting is on before the
        // scene starts.
        s.SetInt(SettingsKeys.Sound, 1);
        return s;
    }

    private static string AlertTitle(GameFixture g) => g.Gui.panel_alert!.GetComponent<alert>()!.label!.Text;
    private static string AlertLine(GameFixture g) => g.Gui.panel_alert!.GetComponent<alert>()!.label_level!.Text;

    private static List<string> Played(GameFixture g) => ((RecordingSoundPlayer)g.Host.Sound).Played.Select(p => p.Clip).ToList();

    [Fact]
    public void A_theme_is_started_by_its_button_in_the_theme_menu()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Tap(g.World.Menu.OpenThemeMenu);
        Assert.True(g.Gui.panel_menutheme!.ActiveSelf);
        g.Host.Tap(g.Host.Find("theme_0")!);
        Assert.True(g.GameScreen.ActiveSelf);
        Assert.Equal((0, 0), (g.Game.typegame, g.Game.indextheme));
        Assert.Equal(["CAT", "DOG", "OWL"], g.Game.wordslist);
        Assert.True(g.Field.fieldIsActive);
    }

    /// <summary>
    /// ANIMALS has two groups and no counter is stored, so play starts at CAT, DOG, OWL and a
    /// second group is left. That is why the next-menu panel opens in place of the alert and no tip
    /// is paid.
    /// </summary>
    [Fact]
    public void A_passed_group_that_is_not_the_last_shows_the_next_menu_and_its_button_plays_the_next_group()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store());
        g.StartTheme(0);
        g.FindAll();
        var next = g.Gui.panel_nextmenu!;
        Assert.True(next.ActiveSelf);
        Assert.False(g.Gui.panel_alert!.ActiveSelf);
        var panel = next.GetComponent<nextmenu>()!;
        Assert.Equal(("Excellent!\nWords found", "Your exp: 1"), (panel.label!.Text, panel.label_level!.Text));
        Assert.Equal(0, g.Tips);
        Assert.Contains("fanfare_part", Played(g));

        g.Host.Tap(g.Host.Find("NextThemeNewGame")!);
        Assert.False(next.ActiveSelf);
        Assert.Equal(["HORSE", "SHEEP", "GOAT", "MOUSE"], g.Game.wordslist);
        Assert.True(g.Field.fieldIsActive);
    }

    [Fact]
    public void The_last_group_of_a_theme_opens_the_next_theme_with_an_alert_and_one_tip()
    {
        var store = Store();
        // Counter 1 makes the game start at the second and last group of ANIMALS. Winning it
        // raises the counter to 2, the number of groups, which marks the theme as passed.
        store.SetInt(SettingsKeys.Theme(1, 0), 1);
        using var g = new GameFixture(fieldHintDone: true, settings: store);
        g.StartTheme(0);
        g.FindAll();
        Assert.Equal(2, store.GetInt(SettingsKeys.Theme(1, 0), 0));
        Assert.Equal(1, store.GetInt(SettingsKeys.ThemeOpen(1), 0));
        Assert.True(g.Gui.panel_alert!.ActiveSelf);
        Assert.Equal(("Congratulations!\nTopic Passed", "Your exp: 1"), (AlertTitle(g), AlertLine(g)));
        Assert.False(g.Gui.panel_alert.GetComponent<alert>()!.openbigstar);
        Assert.Equal(1, g.Tips);
        Assert.Contains("fanfare_theme", Played(g));
        Assert.DoesNotContain("fanfare_all", Played(g));

        // the alert's button leads to the theme menu
        g.Host.Tap(g.Host.Find("ActionForButAlert")!);
        Assert.True(g.Gui.panel_menutheme!.ActiveSelf);
        Assert.False(g.GameScreen.ActiveSelf);
    }

    /// <summary>
    /// With 2 stored, theme 2 is already open when theme 1 is won. The stored value has to stay 2:
    /// writing a lower one would lock a theme the player had reached.
    /// </summary>
    [Fact]
    public void Passing_a_theme_whose_next_one_is_open_pays_a_tip_and_opens_nothing()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(themeOpen: 2));
        g.StartTheme(1);
        g.FindAll();
        Assert.Equal(2, g.Settings.GetInt(SettingsKeys.ThemeOpen(1), 0));
        Assert.Equal("Congratulations!\nTopic Passed", AlertTitle(g));
        Assert.Equal(1, g.Tips);
    }

    /// <summary>
    /// Theme 2 is the last of three, so there is no next theme to open. The stored value still goes
    /// up from 2 to 3, which CheckOpenAllThemes accepts, and the reward is ten tips instead of one.
    /// </summary>
    [Fact]
    public void Passing_the_last_theme_opens_every_theme_with_the_big_message_and_ten_tips()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(themeOpen: 2));
        g.StartTheme(2);
        g.FindAll();
        Assert.Equal(3, g.Settings.GetInt(SettingsKeys.ThemeOpen(1), 0));
        Assert.Equal("Congratulations!\nAll topics are open,\nyou can play any topic", AlertTitle(g));
        Assert.True(g.Gui.panel_alert!.GetComponent<alert>()!.openbigstar);
        Assert.Equal(10, g.Tips);
        Assert.Contains("fanfare_all", Played(g));
        Assert.True(g.MenuTheme.CheckOpenAllThemes());
        Assert.True(g.World.Menu.NewGameDay.GetComponent<Button>()!.Interactable);
    }

    [Theory]
    [InlineData(1, 3, true)]      // some theme locked: the wait for the next one starts at the win
    [InlineData(3, 1, false)]     // every theme open: the game of the day is always there
    public void A_game_of_the_day_won_pays_three_tips_while_a_theme_is_locked_and_one_after(int themeOpen, int tips, bool countdownRestarts)
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(themeOpen));
        var clock = (FakeClock)g.Host.Clock;
        string startStored = g.Settings.GetString(SettingsKeys.SysString);     // the first start wrote it
        Assert.NotEqual("", startStored);
        // Time moves on before and during the game so that the date stored at the first start
        // differs from the moment of the win. Without that, a restarted countdown and an untouched
        // one would store the same text, and both rows would pass whatever the game did.
        clock.Advance(TimeSpan.FromMinutes(90));
        g.StartDay();
        clock.Advance(TimeSpan.FromMinutes(3));
        g.FindAll();
        Assert.Equal(tips, g.Tips);
        Assert.True(g.Gui.panel_alert!.ActiveSelf);
        Assert.Equal(("Congratulations!\nAll words found", "Your exp: 1"), (AlertTitle(g), AlertLine(g)));
        Assert.True(g.Gui.panel_alert.GetComponent<alert>()!.openbigstar);
        Assert.Equal(countdownRestarts ? StoredDate.Format(StoredDate.FromUtc(clock.UtcNow)) : startStored, g.Settings.GetString(SettingsKeys.SysString));
        Assert.Equal(1, g.Settings.GetInt(SettingsKeys.PlayedGame, 0));

        // its button goes back to the main menu with the game screen hidden
        g.Host.Tap(g.Host.Find("ActionForButAlert")!);
        Assert.True(g.Gui.panel_menu!.ActiveSelf);
        Assert.False(g.GameScreen.ActiveSelf);
    }

    [Fact]
    public void An_earned_video_reward_pays_a_tip_and_opens_the_game_of_the_day_at_once()
    {
        using var g = new GameFixture(fieldHintDone: true);
        var menu = g.Menu;
        // The reward moves oldDate two hours into the past instead of changing the clock, so the
        // date from before the reward is kept for comparison.
        var before = menu.oldDate;
        AdController.Instanse!.UserEarnedReward(null, new Reward("tip", 1));
        Assert.Equal(1, g.Tips);
        Assert.Equal(TimeSpan.FromHours(2), before - menu.oldDate);
    }

    [Fact]
    public void A_language_change_while_the_theme_menu_is_shown_rebuilds_it_in_the_new_language()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.Gui.OpenThemeMenu();
        Assert.Equal(3, g.MenuTheme.but_list.Count);
        g.Game.changelang(0);
        Assert.True(g.Gui.panel_menutheme!.ActiveSelf);
        Assert.Equal(0, g.MenuTheme.lang);
        // Buttons of the old language may still be in the list while they wait to be destroyed, so
        // only the live ones count: three English themes before, two Russian ones after.
        Assert.Equal(2, g.MenuTheme.but_list.Count(b => !b.DestroyPending && !b.IsDestroyed));
        // Opening a theme after the change must write under language 0. The last check accepts a
        // missing key or a stored 0 for language 1, since both mean that English progress did not
        // move.
        g.MenuTheme.CheckOpenTheme(1);
        Assert.Equal(1, g.Settings.GetInt(SettingsKeys.ThemeOpen(0), 0));
        Assert.False(g.Settings.HasKey(SettingsKeys.ThemeOpen(1)) && g.Settings.GetInt(SettingsKeys.ThemeOpen(1), 0) != 0);
    }

    [Theory]
    [InlineData(0, "Отлично!\nЗа каждые 5 найденных слов вне задания, добавляется подсказка!")]
    [InlineData(1, "Perfectly!\nFor every 5 other words found, a hint is added!")]
    public void The_explanation_of_extra_words_opens_in_the_current_language(int lang, string start)
    {
        using var g = new GameFixture(fieldHintDone: true, lang: lang);
        g.Game.ActionMoreInfoMoreWord();
        Assert.True(g.Gui.panel_moreinfo!.ActiveSelf);
        Assert.StartsWith(start, g.Gui.panel_moreinfo.FindDeep("text")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_extra_words_button_opens_the_list_of_this_game_s_extra_words()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.StartTheme(2);
        // TEA and SUN are not task words of TOOLS. SelectFree writes them on cells no task word
        // covers and drags them, so they are judged as extra words.
        g.SelectFree("TEA");
        g.SelectFree("SUN");
        g.Game.ActionButOpenMoreWord();
        Assert.True(g.Gui.panel_morewords!.ActiveSelf);
        // Hidden template rows and rows about to be destroyed are left out, so a match is a label
        // the player can see. Objects without a label give null, which does not disturb the
        // search.
        var texts = g.Gui.panel_morewords.SelfAndDescendants().Where(o => o.ActiveInHierarchy && !o.DestroyPending)
            .Select(o => o.GetComponent<Label>()?.Text).ToList();
        Assert.Contains("TEA", texts);
        Assert.Contains("SUN", texts);
    }
}

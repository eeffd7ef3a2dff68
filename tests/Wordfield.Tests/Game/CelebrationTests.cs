/*
 * Plays a board to its last word and checks the pause, called the beat, before the next panel
 * opens, then what the panels show and where they stand. Each test builds its own GameFixture over
 * a fresh memory store, so no progress carries over. The beat tests keep one order: StartTheme,
 * then FindLastWord, which returns with the beat just begun, then SecondsUntil or PassBeat to let
 * it run out. The layout tests find no words and open the panels through Gui.
 */
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Game;

/// <summary>The beat a finished board is held for before its panel opens, and what the panels show then.</summary>
public class CelebrationTests
{
    /// <summary>
    /// In both keys 1 is the language, and the 0 is the theme that StartTheme(0) plays. The group
    /// value counts finished groups: 0 starts on the first one, and winning it stores 1.
    /// </summary>
    private static MemorySettingsStore Store(int themeOpen = 0, int group = 0)
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.ThemeOpen(1), themeOpen);
        s.SetInt(SettingsKeys.Theme(1, 0), group);
        return s;
    }

    private static List<string> Played(GameFixture g) => ((RecordingSoundPlayer)g.Host.Sound).Played.Select(p => p.Clip).ToList();

    /// <summary>Finds every word but the last, then the last; the beat has just begun.</summary>
    private static void FindLastWord(GameFixture g)
    {
        var left = g.Game.getwordingame();
        // The loop and left[^1] read the same list, so finding a word must not shrink it. Clearing
        // the sounds after the loop leaves only those from the last word onwards.
        foreach (var w in left.Take(left.Count - 1)) g.Find(w);
        ((RecordingSoundPlayer)g.Host.Sound).Played.Clear();
        g.Find(left[^1]);
    }

    [Theory]
    [InlineData(0, "panel_nextmenu", "fanfare_part")]     // a group that is not the last
    [InlineData(1, "panel_alert", "fanfare_theme")]       // the theme's last group
    public void The_finished_board_is_held_for_its_beat_then_the_panel_opens_with_its_sound(int group, string panel, string sound)
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(group: group));
        g.StartTheme(0);
        FindLastWord(g);
        var shown = g.Host.Find(panel) ?? g.Gui.panel_alert!;
        Assert.False(shown.ActiveSelf);
        Assert.DoesNotContain(sound, Played(g));
        float waited = g.Host.SecondsUntil(() => (panel == "panel_alert" ? g.Gui.panel_alert! : g.Gui.panel_nextmenu!).ActiveSelf);
        // the three frames of the drag's release already count towards the beat
        Assert.InRange(waited, 0.6f - 3 * TestHost.Dt, 0.8f);
        Assert.Contains(sound, Played(g));
        Assert.False(g.Game.Celebrating);
    }

    [Fact]
    public void During_the_beat_the_field_and_the_game_screen_buttons_take_no_touch()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store());
        g.StartTheme(0);
        FindLastWord(g);
        Assert.True(g.Game.Celebrating);
        // A drag the field accepted would show as one more line or a tone_ clip, so the count is
        // taken and the last word's sounds are cleared before it.
        int lines = g.Field.line_list.Count;
        var sound = (RecordingSoundPlayer)g.Host.Sound;
        sound.Played.Clear();
        g.Drag((0, 0), (2, 0));
        Assert.Equal(lines, g.Field.line_list.Count);
        Assert.DoesNotContain(sound.Played, p => p.Clip.StartsWith("tone_", StringComparison.Ordinal));
        g.Host.Tap(g.Host.Find("word_0")!);
        Assert.False(g.Gui.panel_dict!.ActiveSelf);
        g.Host.Input.PressKey("Escape");
        g.Host.Frames(1);
        Assert.True(g.GameScreen.ActiveSelf);
        g.PassBeat();
        Assert.True(g.Gui.panel_nextmenu!.ActiveSelf);
        Assert.True(g.GameScreen.GetComponent<PanelGroup>()!.Interactable);
    }

    [Fact]
    public void A_panel_never_opens_when_the_game_screen_is_hidden_during_the_beat()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store());
        g.StartTheme(0);
        FindLastWord(g);
        // Hiding the screen mid-beat must cancel only the panel: the win is still stored, so a
        // player who leaves early keeps the progress.
        g.GameScreen.SetActive(false);
        g.PassBeat();
        Assert.False(g.GameScreen.ActiveSelf);
        Assert.False(g.Gui.panel_nextmenu!.ActiveSelf);
        Assert.Equal(1, g.Settings.GetInt(SettingsKeys.Theme(1, 0), 0));    // the group counts all the same
    }

    /// <summary>
    /// The reward shrinks as more themes are open: a stored count of 1 gives +3, a count of 3 gives
    /// +1.
    /// </summary>
    [Theory]
    [InlineData(1, "+3")]
    [InlineData(3, "+1")]
    public void A_won_game_of_the_day_shows_its_tips_on_the_alert_card_and_no_big_star(int themeOpen, string reward)
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(themeOpen));
        ((FakeClock)g.Host.Clock).Advance(TimeSpan.FromMinutes(90));
        g.StartDay();
        g.FindAll();
        var view = g.Gui.panel_alert!.GetComponent<alert>()!;
        Assert.True(view.reward!.ActiveInHierarchy);
        Assert.Equal(reward, view.reward_text!.Text);
        Assert.False(g.Gui.veryBigStar!.ActiveSelf);
    }

    [Fact]
    public void An_alert_without_tips_shows_no_reward_line()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store());
        // The same panel is opened twice: the first call, with 2 tips, turns the reward line on,
        // and the second, with no tip count, has to turn it off again.
        g.Gui.viewAlertOpenThemes("A", "B", false, 2);
        g.Gui.panel_alert!.SetActive(false);
        g.Gui.viewAlertOpenThemes("A", "B", false);
        Assert.False(g.Gui.panel_alert.GetComponent<alert>()!.reward!.ActiveSelf);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void The_panels_stars_and_glows_stay_inside_the_card_under_the_top_buttons(int w, int h)
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store(), screen: new Vector2(w, h));
        g.StartTheme(0);
        // the buttons along the top of the screen (in a landscape window the tips button stands beside the field instead)
        float screenTop = g.Host.Root.RootSize.Y;
        // World Y grows upwards, so ToWorld(Vector2.Zero) gives a button's bottom edge. A button
        // counts only if that edge is less than 400 units below the screen top: 220 is kept, 900
        // is dropped. Min takes the lowest edge left and throws if there is none.
        float topButtons = new[] { "back_panel_gamefield", "ActionTips" }.Select(n => g.Host.Find(n)!.Rect.ToWorld(Vector2.Zero).Y)
            .Where(bottom => screenTop - bottom < 400).Min();
        foreach (var (panel, big) in new[] { (g.Gui.panel_nextmenu!, false), (g.Gui.panel_alert!, true) })
        {
            if (big) g.Gui.viewAlertOpenThemes("A", "B", true, 3);
            else g.Gui.viewNextMenuOpenThemes("A", "B");
            g.Host.Frames(90);
            var card = panel.Find("card")!;
            float cardTop = card.Rect.ToWorld(card.Rect.Size).Y;
            // The walk includes the card itself and skips hidden parts. A part may rise up to 60
            // units over the card's top, but must still end below the buttons.
            foreach (var o in card.SelfAndDescendants().Where(o => o.ActiveInHierarchy))
            {
                float top = o.Rect.ToWorld(o.Rect.Size).Y;
                Assert.True(top <= cardTop + 60 && top < topButtons, $"{panel.Name}/{o.Name} reaches {top} (card {cardTop}, buttons {topButtons})");
            }
            panel.SetActive(false);
        }
    }

    [Fact]
    public void A_praise_and_the_big_star_shown_together_stand_apart()
    {
        using var g = new GameFixture(fieldHintDone: true, settings: Store());
        g.StartTheme(0);
        var praise = g.Gui.fastMessage!;
        g.Gui.ShowfastMessage("Учитель гордится тобой");
        g.Game.IncrTips(1);
        g.Host.Frames(40);
        var star = g.Gui.veryBigStar!;
        var (p0, p1) = (praise.Rect.ToWorld(Vector2.Zero), praise.Rect.ToWorld(praise.Rect.Size));
        var (s0, s1) = (star.Rect.ToWorld(Vector2.Zero), star.Rect.ToWorld(star.Rect.Size));
        // Only heights are compared: the praise must end at or below the star's bottom edge, or
        // start at or above its top. With a praise from 900 to 1000, a star starting at 1000
        // passes and one starting at 990 fails.
        Assert.True(p1.Y <= s0.Y || p0.Y >= s1.Y, $"praise {p0}-{p1} overlaps the star {s0}-{s1}");

        // a praise alone stands at the centre again
        g.Host.Frames(200);
        g.Gui.ShowfastMessage("Гений");
        Assert.Equal(Vector2.Zero, praise.Rect.Position);
    }
}

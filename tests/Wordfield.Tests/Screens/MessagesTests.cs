/*
 * Plays the game screen's messages and counter animations frame by frame and samples scale, alpha
 * and visibility at chosen moments. Sixty frames make one second, so frame counts stand for points
 * in an animation: just begun, settled, or over. Each test triggers an effect through the
 * fixture's Gui, then alternates frames with assertions. The last test has no animation and
 * follows theme progress from the settings to the main menu.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>The messages with their real animations and fader: what the player sees over time.</summary>
public class MessagesTests
{
    /// <summary>
    /// Reads the X axis only, which stands for the whole scale in these tests.
    /// </summary>
    private static float ScaleOf(SceneObject o) => o.Rect.Scale.X;

    [Fact]
    public void Two_tip_rewards_in_a_row_show_the_big_star_twice_each_from_the_start_of_its_animation()
    {
        using var f = new ScreenFixture();
        var star = f.Screen.veryBigStar.Find("star")!;
        f.Gui.ShowVeryBigStar("+1", "1");
        f.Host.Frames(40);
        Assert.Equal(1f, ScaleOf(star), 3);
        // Called while the first star is still up at full size. The scale is read with no frame
        // between, so the restart itself must put it back to 0, or the old star would flash first.
        f.Gui.ShowVeryBigStar("+1", "2");
        Assert.Equal(0f, ScaleOf(star), 3);
        f.Host.Frames(40);
        Assert.Equal(1f, ScaleOf(star), 3);
        Assert.Equal("2", f.Screen.veryBigStar.GetComponent<bigstar>()!.subtext!.Text);
    }

    [Fact]
    public void The_big_star_holds_then_fades_out_and_hides_itself()
    {
        using var f = new ScreenFixture();
        f.Gui.ShowVeryBigStar("+3", "3");
        f.Host.Frames(60);                       // 1 s: still held
        Assert.True(f.Screen.veryBigStar.ActiveSelf);
        f.Host.Frames(90);                       // 2.5 s: past the hold and the fade
        Assert.False(f.Screen.veryBigStar.ActiveSelf);
    }

    [Fact]
    public void The_first_praise_fades_in_from_nothing_then_goes_away_by_itself()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var group = f.Screen.fastMessage.GetComponent<PanelGroup>()!;
        f.Gui.ShowfastMessage("Умничка");
        // Sampled before any frame: a message that appeared at full alpha and only then began its
        // fade would fail here.
        Assert.InRange(group.Alpha, 0f, 0.2f);
        Assert.Equal("Умничка", f.Screen.fastMessage.GetComponentInChildren<Label>()!.Text);
        f.Host.Frames(30);
        Assert.Equal(1f, group.Alpha);
        // With the 30 frames above this makes 150, or 2.5 seconds since the message was shown, and
        // nothing else has closed it.
        f.Host.Frames(120);
        Assert.False(f.Screen.fastMessage.ActiveSelf);
    }

    [Fact]
    public void SetTips_shows_the_count_and_plays_the_counter_animations_even_for_zero()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var bulb = f.Gui.sub_but_tips!;
        var ring = f.Gui.text_tips_out!;
        // A second for effects left from starting the game to finish, so that the movement
        // measured below comes from SetTips.
        f.Host.Frames(60);
        f.Gui.SetTips("0");
        Assert.Equal("0", f.Gui.text_tips!.GetComponent<Label>()!.Text);
        f.Host.Frames(1);
        Assert.True(ScaleOf(bulb) < 1f);                                  // popping back from its start size
        Assert.True(ring.GetComponent<Image>()!.Color.A > 0f);            // the ring flashes
        f.Host.Frames(60);
        Assert.Equal(1f, ScaleOf(bulb), 3);
        Assert.Equal(0f, ring.GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void The_alert_stars_pop_in_one_after_another_once_the_panel_is_shown()
    {
        using var f = new ScreenFixture();
        var view = f.Screen.panel_alert.GetComponent<alert>()!;
        f.Gui.viewAlertOpenThemes("Поздравляем!", "Ваш опыт: 1", true);
        f.Host.Frames(1);
        // After one frame the right star is still at 0; stars that all began together would
        // already have started to grow. Ninety more frames are enough for the whole sequence.
        Assert.Equal(0f, ScaleOf(view.imagestarr!), 3);                 // the right star waits its turn
        f.Host.Frames(90);
        foreach (var star in new[] { view.imagestarl!, view.imagestar!, view.imagestarr!, view.imagestarbig! })
            Assert.Equal(1f, ScaleOf(star), 3);
    }

    [Fact]
    public void A_found_word_pulses_and_comes_to_rest_at_its_size()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        // Index 1 is ДОМ, the second word given to NewGame, and the same word is marked as found
        // below.
        var pulse = f.Gui.wordslist[1].Find("pulse")!;
        f.Gui.SetWordPosition(Color.Green, "ДОМ");
        f.Host.Frames(2);
        Assert.True(ScaleOf(pulse) > 1.05f);
        f.Host.Frames(60);
        Assert.Equal(1f, ScaleOf(pulse), 3);
    }

    [Fact]
    public void checkmenuopenallthemes_hands_the_opened_theme_index_and_the_theme_count_to_the_main_menu()
    {
        using var f = new ScreenFixture(settings: s => s.SetInt(SettingsKeys.ThemeOpen(0), 1));
        var m = f.Menu.AddComponent<menu>();
        f.Gui.checkmenuopenallthemes();
        Assert.Equal(1, m.currentthemes);
        Assert.Equal(2, m.totalthemes);
        // Changing the stored value from 1 to 2 shows that the second call reads the settings
        // afresh instead of handing over the earlier number.
        f.Settings.SetInt(SettingsKeys.ThemeOpen(0), 2);
        f.Gui.checkmenuopenallthemes();
        Assert.Equal(2, m.currentthemes);
    }
}

/*
 * Checks which panels are shown and where they land for a given window, by reading active flags
 * and rectangles from a built scene. Each test makes its own ScreenFixture, starts a game or calls
 * the GUI controller directly, then compares the result with numbers worked out by hand. Those
 * numbers are layout units, not window pixels: a portrait window is 1080 units wide and a
 * landscape one 1440 high, the other side following the window's shape. Y grows upward, so the
 * word list over the field has the larger Y. After a resize the tests run a frame before they read
 * the new layout.
 */
using System.Numerics;
using Wordfield.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

public class GUIControllerLayoutTests
{
    [Fact]
    public void At_scene_start_only_the_main_menu_and_on_a_first_start_the_settings_panel_are_shown()
    {
        using var f = new ScreenFixture();
        var s = f.Screen;
        Assert.True(f.Menu.ActiveSelf);
        Assert.True(f.Config.ActiveSelf);
        // The start itself writes the flag while it shows the settings panel. The next test sets
        // the same flag beforehand and finds the panel hidden.
        Assert.Equal(1, f.Settings.GetInt(SettingsKeys.FirstConfig));
        foreach (var hidden in new[] { s.panel_dict, s.panel_field, s.panel_words, s.panel_composword, s.panel_nextmenu, f.ThemeMenu,
                     s.panel_alert, s.panel_gamefield, s.panel_morewords, s.panel_moreinfo, s.veryBigStar, s.fastMessage, s.panel_questads })
            Assert.False(hidden.ActiveSelf, hidden.Name);
    }

    [Fact]
    public void A_later_start_does_not_show_the_settings_panel_again()
    {
        using var f = new ScreenFixture(settings: s => s.SetInt(SettingsKeys.FirstConfig, 1));
        Assert.False(f.Config.ActiveSelf);
    }

    [Fact]
    public void Panels_fill_the_screen_and_the_game_screen_covers_it_exactly()
    {
        using var f = new ScreenFixture(screen: new Vector2(540, 1200));   // a taller phone: 1080 × 2400 units
        var size = new Vector2(1080, 2400);
        foreach (var panel in new[] { f.Screen.panel_dict, f.Screen.panel_alert, f.Screen.panel_morewords, f.Screen.panel_moreinfo,
                     f.Screen.panel_questads, f.Screen.panel_nextmenu, f.Menu, f.ThemeMenu, f.Config })
        {
            Assert.Equal(size, panel.Rect.Size);
            Assert.Equal(Vector2.Zero, panel.Rect.BottomLeft);
        }
        Assert.Equal(Vector2.Zero, f.Screen.panel_gamefield.Rect.Position);
        Assert.Equal(size, f.Screen.panel_gamefield.Rect.Size);
        Assert.Equal((0f, 0f, 1080f, 2400f), f.Gui.screensize);
    }

    /// <summary>
    /// Both rows centre the field: (1080 - 1040) / 2 = 20 and (1920 - 1040) / 2 = 440, then (1080 -
    /// 750) / 2 = 165 and (1500 - 750) / 2 = 375. On the shorter surface the side comes out as half
    /// the height instead of the width less 40.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1040, 20, 440)]
    [InlineData(1080, 1500, 750, 165, 375)]
    public void ReMakeGui_sizes_and_centres_the_field_and_shows_the_game_screen(float w, float h, float side, float x, float y)
    {
        using var f = new ScreenFixture();
        // the surface keeps one side at the reference, so a 1080 × 1500 surface is given to the component directly
        f.Gui.screensize = (0, 0, w, h);
        // ReMakeGui works from the stored screensize, so the values set just above take effect
        // although the fixture's window has another shape.
        f.Gui.ReMakeGui();
        var field = f.Screen.panel_field.Rect;
        Assert.Equal(new Vector2(side, side), field.Size);
        Assert.Equal(new Vector2(x, y), field.Position);
        // The list starts 20 units above the field's top edge: 440 + 1040 + 20 = 1500 for the
        // first row, 375 + 750 + 20 = 1145 for the second.
        Assert.Equal(new Vector2(x, y + side + 20), f.Screen.panel_words.Rect.Position);
        Assert.True(f.Screen.panel_gamefield.ActiveSelf && f.Screen.panel_field.ActiveSelf && f.Screen.panel_words.ActiveSelf);
        Assert.False(f.Screen.ButtonMoreWords.ActiveSelf);
        Assert.False(f.Screen.panel_composword.ActiveSelf);
    }

    /// <summary>A wide window: the field as large as fits beside a list as wide as it, the block centred, the words beside the field.</summary>
    [Theory]
    [InlineData(1280, 720, 2560, 1080, 170, 180, 3)]    // 16:9: the landscape surface is 2560 × 1440
    [InlineData(1920, 1080, 2560, 1080, 170, 180, 3)]
    [InlineData(800, 600, 1920, 870, 60, 285, 2)]       // 4:3: the width limits the field; three chips would be too narrow
    [InlineData(2560, 600, 6144, 1080, 1962, 180, 3)]   // very wide: the height limits it
    public void A_landscape_window_puts_the_word_list_beside_the_field(int w, int h, float rootWidth, float side, float x, float y, int perRow)
    {
        using var f = new ScreenFixture(screen: new Vector2(w, h));
        // The height is brought to 1440 and the width scales with it: 1280 × 1440 / 720 = 2560,
        // 800 × 1440 / 600 = 1920, 2560 × 1440 / 600 = 6144.
        Assert.Equal(new Vector2(rootWidth, 1440), f.Host.Root.RootSize);
        f.NewGame("КОТ", "ДОМ", "ЛЕС", "СОН");
        var s = f.Screen;
        var field = s.panel_field.Rect;
        Assert.Equal(new Vector2(side, side), field.Size);
        // The block is field, a gap of 60 and a list as wide as the field. At 2560 that is 1080 +
        // 60 + 1080 = 2220, leaving (2560 - 2220) / 2 = 170 on each side; at 1920 it is 1800,
        // leaving 60. Vertically (1440 - 1080) / 2 = 180 and (1440 - 870) / 2 = 285.
        Assert.Equal(new Vector2(x, y), field.Position);
        var words = s.panel_words.Rect;
        Assert.Equal(x + side + 60, words.Position.X, 2);
        Assert.Equal(side, words.Width, 2);
        // Chips share the list's width evenly: 1080 / 3 = 360, but 870 / 2 = 435, where three in a
        // row would get 290 each.
        Assert.Equal(side / perRow, f.Gui.wordslist[0].Rect.Width, 2);
        // the list with its buttons over it is centred on the field's middle, inside the screen
        float top = words.Position.Y + words.Height + 30 + s.buttonTips.Rect.Height;
        // The middle is 720 in each row, half the screen's height: 180 + 540 or 285 + 435. The
        // buttons count as part of the list here, so a taller list moves its own bottom edge down
        // while the field stays put.
        Assert.Equal(y + side / 2, (words.Position.Y + top) / 2, 2);
        Assert.InRange(top, 0, 1440);
        // the cells fill the field
        Assert.Equal(side / f.Screen.Field.sizefield[0], f.Screen.Field.sizecell, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void Every_target_on_the_game_screen_is_at_least_a_thumb_wide(int w, int h)
    {
        using var f = new ScreenFixture(screen: new Vector2(w, h));
        // Words repeat because just their number matters: nine chips fill several rows and press
        // hardest on the space available.
        f.NewGame("КОТ", "ДОМ", "ЛЕС", "СОН", "КОТ", "ДОМ", "ЛЕС", "СОН", "КОТ");
        // A new layout leaves this button hidden, so it is switched on before it is measured with
        // the others.
        f.Gui.ButMoreWordsActive(true);
        var targets = f.Gui.wordslist.Concat(new[] { f.Screen.buttonTips, f.Screen.ButtonMoreWords, f.Screen.BackButton, f.Screen.buttonTips.Find("ShowPanelQuestAdsReward")! });
        // The limit is in layout units, so its size in pixels depends on the window: 120 units are
        // 60 pixels at 540 × 960 and 50 at 800 × 600.
        Assert.All(targets, t => Assert.True(t.Rect.Width >= 120 && t.Rect.Height >= 120, $"{t.Name} is {t.Rect.Size}"));
    }

    [Theory]
    [InlineData(640, 960)]     // 2:3, three rows of words: the tips button stays under the title band
    [InlineData(720, 1080)]
    [InlineData(540, 960)]
    public void In_a_portrait_window_nine_words_keep_the_tips_button_on_the_screen(int w, int h)
    {
        using var f = new ScreenFixture(screen: new Vector2(w, h));
        f.NewGame("КОТ", "ДОМ", "ЛЕС", "СОН", "КОТ", "ДОМ", "ЛЕС", "СОН", "КОТ");
        var s = f.Screen;
        var root = f.Host.Root.RootSize;
        var tips = s.buttonTips.Rect;
        // The tips button is placed relative to the word list, so the list's own position is added
        // to get a height on the screen.
        float tipsTop = s.panel_words.Rect.Position.Y + tips.Position.Y + tips.Height;
        // A 640 × 960 window is 1620 units high, which puts the limit at 1480; at 540 × 960 it is
        // 1920 - 140 = 1780. The 0.01 absorbs float rounding.
        Assert.True(tipsTop <= root.Y - 140 + 0.01f, $"the tips button's top {tipsTop} runs into the title band of a {root.Y} high screen");
        Assert.True(s.panel_field.Rect.Position.Y >= 150 - 0.01f, "no room is left under the field for the composing label");
        // If the field is made smaller to give the words room, the cells must shrink with it, or
        // letters would no longer match the panel.
        Assert.Equal(s.panel_field.Rect.Width / s.Field.sizefield[0], s.Field.sizecell, 3);
        Assert.Equal(root.X / 2, s.panel_field.Rect.Position.X + s.panel_field.Rect.Width / 2, 2);
    }

    [Fact]
    public void Centring_two_rows_of_100_over_a_1040_field()
    {
        using var f = new ScreenFixture();
        // Set before NewGame, because the chips take their size from this prefab. At 300 wide
        // three fit across 1040, so four words need two rows of 100.
        f.Gui.pref_wordposition!.Rect.Size = new Vector2(300, 100);
        f.NewGame("КОТ", "ДОМ", "ЛЕС", "СОН");
        var s = f.Screen;
        Assert.Equal(200, s.panel_words.Rect.Height);
        // Field, gap and list form one block of 1040 + 20 + 200 = 1260, and (1920 - 1260) / 2 =
        // 330. The list then starts at 330 + 1040 + 20 = 1390. The buttons are left out of the
        // centring.
        Assert.Equal(new Vector2(20, 330), s.panel_field.Rect.Position);
        Assert.Equal(new Vector2(20, 1390), s.panel_words.Rect.Position);
        // Measured from the list's bottom edge: 200 of rows plus a gap of 30.
        Assert.Equal(230, s.ButtonMoreWords.Rect.Position.Y);
        Assert.Equal(230, s.buttonTips.Rect.Position.Y);
        Assert.Equal(1040 - s.ButtonMoreWords.Rect.Width, s.ButtonMoreWords.Rect.Position.X);
        Assert.Equal((1040 - s.buttonTips.Rect.Width) / 2, s.buttonTips.Rect.Position.X);
    }

    [Fact]
    public void A_resized_window_lays_the_running_game_out_again_with_its_lines_on_their_letters()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var field = f.Screen.Field;
        var placed = field._dataword[0];
        // Reads sizecell at the moment of the call, so the same cell gives its old centre before
        // the resize and its new one afterwards. Cell (0, 0) has its centre half a cell in from
        // the corner.
        Vector2 Centre(int i, int j) => new((i + 0.5f) * field.sizecell, (j + 0.5f) * field.sizecell);
        // Draws a line while the portrait cells are in use. Its end points are stored in field
        // units, so they have to be rescaled when the cells change size.
        field.MakeLinePosition(Centre(placed.begi, placed.begj), Centre(placed.endi, placed.endj), 0.3f);

        f.Host.Root.Resize(new Vector2(1280, 720));
        f.Host.Frames(1);
        var root = f.Host.Root.RootSize;
        Assert.Equal(root, f.Screen.panel_gamefield.Rect.Size);
        var panel = f.Screen.panel_field.Rect;
        Assert.Equal(1080, panel.Width, 2);                     // the landscape field, not the portrait one moved
        Assert.Equal(1080 / (float)field.sizefield[0], field.sizecell, 3);
        var cell = field.getcellByXY(placed.endi, placed.endj).Rect;
        Assert.Equal(Centre(placed.endi, placed.endj), cell.Position + cell.Size / 2);
        var line = field.line_list[0].GetComponent<Wordfield.Field.pref_liner>()!;
        Assert.True(Vector2.Distance(line.startpos, Centre(placed.begi, placed.begj)) < 0.01f, $"the line starts at {line.startpos}");
        Assert.True(Vector2.Distance(line.endpos, Centre(placed.endi, placed.endj)) < 0.01f, $"the line ends at {line.endpos}");
        Assert.Equal(panel.Position.X + 1080 + 60, f.Screen.panel_words.Rect.Position.X, 2);

        // and back to portrait: the phone's layout again
        f.Host.Root.Resize(new Vector2(540, 960));
        f.Host.Frames(1);
        // One vector carries two checks: X is the field's left margin of 20, and Y is the list's
        // distance above the field's bottom edge, 1040 + 20.
        Assert.Equal(new Vector2(20, 1040 + 20), new Vector2(f.Screen.panel_field.Rect.Position.X, f.Screen.panel_words.Rect.Position.Y - f.Screen.panel_field.Rect.Position.Y));
        Assert.Equal(1040 / (float)field.sizefield[0], field.sizecell, 3);
    }

    [Fact]
    public void A_game_started_after_a_resize_is_laid_out_for_the_new_window()
    {
        using var f = new ScreenFixture();
        f.Host.Root.Resize(new Vector2(1280, 720));
        f.Host.Frames(1);
        f.NewGame("КОТ", "ДОМ");
        Assert.Equal(1080, f.Screen.panel_field.Rect.Width, 3);
        // The resize came before any game existed, so the stored size must already be that of the
        // new window when NewGame lays things out.
        Assert.Equal(f.Host.Root.RootSize.X, f.Gui.screensize.width, 3);
    }

    [Fact]
    public void OpenThemeMenu_hides_the_game_screen_and_OpenMenuFocus_changes_nothing_else()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        // The fixture's NewGame leaves the main menu shown. Hiding it here lets the later check
        // prove that OpenMenuFocus is what brings it back.
        f.Menu.SetActive(false);
        f.Gui.OpenThemeMenu();
        Assert.False(f.Screen.panel_gamefield.ActiveSelf);
        Assert.True(f.ThemeMenu.ActiveSelf);
        f.Gui.OpenMenuFocus();
        Assert.True(f.Menu.ActiveSelf);
        Assert.True(f.ThemeMenu.ActiveSelf);
    }

    [Fact]
    public void ReMakeGui_hides_a_praise_or_big_star_cut_short_by_the_last_game()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Gui.ShowfastMessage("Гений");
        f.Gui.ShowVeryBigStar("+3", "5");
        // Stops partway through the two effects, so ReMakeGui has something unfinished to clear.
        f.Host.Frames(3);
        f.Gui.ReMakeGui();
        Assert.False(f.Screen.fastMessage.ActiveSelf);
        Assert.False(f.Screen.veryBigStar.ActiveSelf);
        // Hiding the object alone is not enough: an opacity left over from the interrupted fade
        // would remain on the group.
        Assert.Equal(0f, f.Screen.fastMessage.GetComponent<Wordfield.Platform.PanelGroup>()!.Alpha);
    }

    [Fact]
    public void The_back_button_stops_the_field_hides_the_game_and_shows_the_main_menu()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Menu.SetActive(false);
        f.Host.Frames(1);
        f.Host.Tap(f.Screen.BackButton);
        Assert.False(f.Screen.Field.fieldIsActive);
        Assert.False(f.Screen.panel_gamefield.ActiveSelf);
        Assert.True(f.Menu.ActiveSelf);
    }
}

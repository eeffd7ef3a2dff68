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

    [Theory]
    [InlineData(1080, 1920, 1040, 20, 440)]
    [InlineData(1080, 1500, 750, 165, 375)]
    public void ReMakeGui_sizes_and_centres_the_field_and_shows_the_game_screen(float w, float h, float side, float x, float y)
    {
        using var f = new ScreenFixture();
        // the surface keeps one side at the reference, so a 1080 × 1500 surface is given to the component directly
        f.Gui.screensize = (0, 0, w, h);
        f.Gui.ReMakeGui();
        var field = f.Screen.panel_field.Rect;
        Assert.Equal(new Vector2(side, side), field.Size);
        Assert.Equal(new Vector2(x, y), field.Position);
        Assert.Equal(new Vector2(x, y + side + 20), f.Screen.panel_words.Rect.Position);
        Assert.True(f.Screen.panel_gamefield.ActiveSelf && f.Screen.panel_field.ActiveSelf && f.Screen.panel_words.ActiveSelf);
        Assert.False(f.Screen.ButtonMoreWords.ActiveSelf);
        Assert.False(f.Screen.panel_composword.ActiveSelf);
    }

    [Fact]
    public void A_landscape_window_takes_half_the_height_for_the_field()
    {
        using var f = new ScreenFixture(screen: new Vector2(1280, 720));   // 3413.3 × 1920 units
        f.Gui.ReMakeGui();
        var field = f.Screen.panel_field.Rect;
        Assert.Equal(960, field.Width, 3);
        Assert.Equal((1280 / 0.375f - 960) / 2, field.Position.X, 2);
    }

    [Fact]
    public void Centring_two_rows_of_100_over_a_1040_field()
    {
        using var f = new ScreenFixture();
        f.Gui.pref_wordposition!.Rect.Size = new Vector2(300, 100);
        f.NewGame("КОТ", "ДОМ", "ЛЕС", "СОН");
        var s = f.Screen;
        Assert.Equal(200, s.panel_words.Rect.Height);
        Assert.Equal(new Vector2(20, 330), s.panel_field.Rect.Position);
        Assert.Equal(new Vector2(20, 1390), s.panel_words.Rect.Position);
        Assert.Equal(230, s.ButtonMoreWords.Rect.Position.Y);
        Assert.Equal(230, s.buttonTips.Rect.Position.Y);
        Assert.Equal(1040 - s.ButtonMoreWords.Rect.Width, s.ButtonMoreWords.Rect.Position.X);
        Assert.Equal((1040 - s.buttonTips.Rect.Width) / 2, s.buttonTips.Rect.Position.X);
    }

    [Fact]
    public void A_resized_window_centres_the_running_game_again()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        f.Host.Root.Resize(new Vector2(1280, 720));
        f.Host.Frames(1);
        var root = f.Host.Root.RootSize;
        var field = f.Screen.panel_field.Rect;
        var words = f.Screen.panel_words.Rect;
        Assert.Equal(root, f.Screen.panel_gamefield.Rect.Size);
        Assert.Equal((root.X - field.Width) / 2, field.Position.X, 2);
        Assert.Equal((root.Y - (field.Height + words.Height + 20)) / 2, field.Position.Y, 2);
        Assert.Equal(field.Position.X, words.Position.X);
    }

    [Fact]
    public void A_game_started_after_a_resize_is_laid_out_for_the_new_window()
    {
        using var f = new ScreenFixture();
        f.Host.Root.Resize(new Vector2(1280, 720));
        f.Host.Frames(1);
        f.NewGame("КОТ", "ДОМ");
        Assert.Equal(960, f.Screen.panel_field.Rect.Width, 3);
        Assert.Equal(f.Host.Root.RootSize.X, f.Gui.screensize.width, 3);
    }

    [Fact]
    public void OpenThemeMenu_hides_the_game_screen_and_OpenMenuFocus_changes_nothing_else()
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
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
        f.Host.Frames(3);
        f.Gui.ReMakeGui();
        Assert.False(f.Screen.fastMessage.ActiveSelf);
        Assert.False(f.Screen.veryBigStar.ActiveSelf);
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

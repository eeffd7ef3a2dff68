/*
 * Plays through the complete scene as a user would, over the shipped data: menus, settings,
 * themes, languages, saved games and the back key. The nested World class builds and starts a
 * scene over a settings store passed in by the test, which lets a store outlive one World and
 * stand for a restart. Tests act through taps and key presses, or call the GUI controller to reach
 * a state quickly, then read the active flags, label texts and stored settings. Returning supplies
 * a store in which the first start is already past.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Screens;

/// <summary>The whole scene as the window builds it, over the shipped words and themes.</summary>
public class GameSceneTests
{
    private sealed class World : IDisposable
    {
        public readonly GameHost Host;
        public readonly GameWorld W;

        /// <summary>
        /// The order matters: the world is built on the host before StartScene runs its components,
        /// and two frames then let the first updates happen. The caller keeps the settings store;
        /// Dispose releases just the host.
        /// </summary>
        public World(MemorySettingsStore settings, System.Numerics.Vector2? screen = null)
        {
            Host = TestHost.Create(settings: settings, resources: FolderResources.Shipped(), screen: screen);
            W = GameScene.BuildWorld(Host);
            Host.StartScene();
            Host.Frames(2);
        }

        /// <summary>
        /// The key press is only queued on the input, so a frame has to run before the router acts
        /// on it.
        /// </summary>
        public void Escape()
        {
            Host.Input.PressKey(BackKeyRouter.Key);
            Host.Frames(1);
        }

        /// <summary>
        /// Looks among active objects, so a button on a hidden panel fails the test with its name
        /// instead of being tapped unseen.
        /// </summary>
        public void Tap(string name) => Host.Tap(Host.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active {name}"));
        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Marks the first start as done, so the settings panel does not open over the menu. The extra
    /// action runs last and can therefore override that mark.
    /// </summary>
    private static MemorySettingsStore Returning(Action<MemorySettingsStore>? more = null)
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.FirstConfig, 1);
        more?.Invoke(s);
        return s;
    }

    [Fact]
    public void The_game_opens_on_the_main_menu_with_the_settings_over_it_only_the_first_time()
    {
        // One store serves both scenes: the first writes its mark into it and is disposed before
        // the second starts.
        var settings = new MemorySettingsStore();
        using (var first = new World(settings))
        {
            Assert.True(first.W.Menu.panel_menu.ActiveInHierarchy);
            Assert.True(first.W.Config.panel_config.ActiveInHierarchy);
            Assert.False(first.W.Themes.panel_menutheme.ActiveSelf);
            Assert.False(first.W.Screen.panel_gamefield.ActiveSelf);
            first.Tap("close_panel_config");
            Assert.False(first.W.Config.panel_config.ActiveSelf);
        }
        using var second = new World(settings);
        Assert.True(second.W.Menu.panel_menu.ActiveInHierarchy);
        Assert.False(second.W.Config.panel_config.ActiveSelf);
    }

    [Fact]
    public void After_a_restart_with_every_theme_open_the_game_of_the_day_stays_available()
    {
        var settings = Returning();
        int themes;
        // A throwaway scene is started just to learn how many themes the shipped data holds, so
        // the test does not depend on a fixed number.
        using (var probe = new World(settings)) themes = probe.W.Words._themes.Count;
        Assert.True(themes > 1);
        settings.SetInt(SettingsKeys.ThemeOpen(0), themes);
        using var w = new World(settings);
        w.Host.Frames(3);
        Assert.True(w.W.Menu.NewGameDay.GetComponent<Button>()!.Interactable);
        // With the button usable there is nothing to count down to, so the text beneath it must be
        // hidden.
        Assert.False(w.W.Menu.Menu.textmin!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_theme_buttons_are_made_a_few_a_frame_while_the_main_menu_stands_and_the_menu_opens_on_them()
    {
        using var w = new World(Returning());
        int themes = w.W.Words._themes.Count;
        // With no more themes than one batch, the check for a partly filled list below would prove
        // nothing.
        Assert.True(themes > GUIController.ThemeButtonsAFrame);
        // not in the first frames, which the start needs, and once a worker has warmed the cloning (wall clock)
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Steps frame by frame until the first buttons appear. The short sleep gives the worker
        // thread real time, which simulated frames do not, and after 20 seconds the loop gives up
        // and the count below fails.
        while (w.W.Themes.Menu.but_list.Count == 0 && waited.Elapsed < TimeSpan.FromSeconds(20)) { w.Host.Frames(1); Thread.Sleep(2); }
        Assert.True(w.Host.Time.Time >= GUIController.BuildAheadAfter, $"made at {w.Host.Time.Time} s");
        int before = w.W.Themes.Menu.but_list.Count;
        // The loop stops at the first frame that made buttons, so exactly one batch must be there.
        Assert.Equal(GUIController.ThemeButtonsAFrame, before);
        w.Host.Frames(1);
        // The minimum covers a last batch smaller than the rest.
        Assert.Equal(Math.Min(themes, before + GUIController.ThemeButtonsAFrame), w.W.Themes.Menu.but_list.Count);
        // One frame per theme is more than enough, since a frame makes at least one button while
        // any are missing.
        w.Host.Frames(themes);
        var made = w.W.Themes.Menu.but_list.ToList();
        Assert.Equal(themes, made.Count);
        w.Tap("OpenThemeMenu");
        // Opening the menu must reuse the buttons made ahead, in the same order, instead of
        // building a second set.
        Assert.Equal(made, w.W.Themes.Menu.but_list);
        // Rows waiting to be destroyed still count as children, so they are filtered out before
        // comparing.
        Assert.Equal(themes, w.W.Themes.Menu.scrollcontent!.Children.Count(c => !c.IsDestroyed && !c.DestroyPending));
        Assert.Equal(w.W.Words._themes[0].NameTheme, made[0].GetComponent<button_theme>()!.label!.Text);
    }

    [Fact]
    public void Themes_replaces_the_menu_with_the_theme_list_and_back_returns()
    {
        using var w = new World(Returning());
        w.Tap("OpenThemeMenu");
        Assert.False(w.W.Menu.panel_menu.ActiveSelf);
        Assert.True(w.W.Themes.panel_menutheme.ActiveInHierarchy);
        // The menu is opened soon after the start, when the buttons may not have been made ahead
        // yet; the list has to be complete all the same.
        Assert.Equal(w.W.Words._themes.Count, w.W.Themes.Menu.but_list.Count);
        w.Tap("back_panel_menutheme");
        Assert.False(w.W.Themes.panel_menutheme.ActiveSelf);
        Assert.True(w.W.Menu.panel_menu.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 1600)]     // a tall window: the title and the card stay together in the middle
    [InlineData(1280, 720)]     // landscape: all of it within the 1440 units
    [InlineData(2560, 600)]
    public void The_main_menus_title_and_card_stand_together_centred_inside_the_window(int w, int h)
    {
        using var world = new World(Returning(), new System.Numerics.Vector2(w, h));
        world.Host.Frames(30);
        var menu = world.W.Menu.panel_menu;
        var root = world.Host.Root.RootSize;
        (float bottom, float top) Span(string name)
        {
            var r = menu.Find(name)!.Rect;
            float a = r.ToWorld(System.Numerics.Vector2.Zero).Y, b = r.ToWorld(r.Size).Y;
            return (MathF.Min(a, b), MathF.Max(a, b));
        }
        // Span gives the lower and upper edge in screen units, whichever way round the two corners
        // come out.
        var band = Span("title_band");
        var card = Span("card");
        Assert.True(band.top <= root.Y && card.bottom >= 0, $"band {band} or card {card} leaves a {root.Y} high screen");
        Assert.InRange(band.bottom - card.top, 0, 200);            // apart by a gap, not by half the window
        // The block's middle may stray from the screen's by 15 percent of its height: 288 units at
        // 540 × 960, where the screen is 1920 high, and 216 in the landscape windows.
        Assert.Equal(root.Y / 2, (band.top + card.bottom) / 2, 0.15f * root.Y);
        // the corner buttons stay clear of the band
        var sound = menu.Find("ActionButSound")!.Rect;
        // It is enough for the button to end left of the band or to begin above it; which one
        // holds depends on the window's shape.
        Assert.True(sound.ToWorld(sound.Size).X < menu.Find("title_band")!.Rect.ToWorld(System.Numerics.Vector2.Zero).X || sound.ToWorld(System.Numerics.Vector2.Zero).Y > band.top);
    }

    [Theory]
    [InlineData(0, "ЖИВОТНЫЕ, группа 1 / ", "Игра дня")]
    [InlineData(1, "ANIMALS, group 1 / ", "Game of the day")]
    public void The_game_screen_names_what_is_played_in_the_players_language(int lang, string theme, string day)
    {
        using var world = new World(Returning(s => s.SetInt(SettingsKeys.Lang, lang)));
        SceneDriver.StartTheme(world.W.Screen.Gui, world.W.Game, 0);
        var title = world.W.Screen.Gui.game_title!;
        Assert.StartsWith(theme, title.Text);
        // The number of groups is read from the loaded theme, so the title reads "group 1 / N"
        // with whatever N the data has.
        Assert.EndsWith(world.W.Words._themes[0].Groups.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), title.Text);
        Assert.True(title.GameObject.ActiveInHierarchy);
        SceneDriver.StartDay(world.W.Screen.Gui, world.W.Game);
        // The same label is reused, so nothing of the theme's title may remain after the switch to
        // the game of the day.
        Assert.Equal(day, title.Text);
    }

    [Fact]
    public void The_language_buttons_relabel_the_menus_and_move_the_marker()
    {
        var settings = Returning();
        using var w = new World(settings);
        var title = w.W.Menu.panel_menu.Find("title")!.GetComponent<Label>()!;
        Assert.Equal("Поле слов", title.Text);
        w.Tap("changelang1");
        Assert.Equal(1, settings.GetInt(SettingsKeys.Lang, 0));
        Assert.Equal("Wordfield", title.Text);
        Assert.Equal("Themes", UiKit.CaptionOf(w.W.Menu.OpenThemeMenu)!.Text);
        Assert.True(w.W.Menu.Menu.butimagelangselen!.ActiveSelf);
        Assert.False(w.W.Menu.Menu.butimagelangselru!.ActiveSelf);
        w.Tap("OpenThemeMenu");
        // NameTheme follows the current language, so this compares the button with the name as it
        // reads after the switch.
        Assert.Equal(w.W.Words._themes[0].NameTheme, w.W.Themes.Menu.but_list[0].GetComponent<button_theme>()!.label!.Text);
        Assert.Equal(1, w.W.Themes.Menu.lang);
    }

    [Fact]
    public void The_settings_panel_switches_sound_and_language_and_shows_what_is_set()
    {
        // An empty store means a first start, so the settings panel is already open and need not
        // be tapped open.
        var settings = new MemorySettingsStore();
        using var w = new World(settings);
        var state = w.W.Config.panel_config.GetComponent<ConfigPanelState>()!;
        Assert.Equal("Выключен", state.soundLabel!.Text);
        w.Host.Tap(w.W.Config.ActionButSound);
        Assert.Equal(1, settings.GetInt(SettingsKeys.Sound, 0));
        Assert.Equal(1f, w.Host.Sound.MasterVolume);
        Assert.True(w.W.Menu.Menu.butimagemuson!.ActiveSelf);
        // Passed as an object and not by name, because the main menu behind the panel has an
        // active changelang1 of its own.
        w.Host.Tap(w.W.Config.changelang1);
        Assert.Equal("On", state.soundLabel.Text);
        Assert.True(state.markerEn!.ActiveSelf);
        Assert.False(state.markerRu!.ActiveSelf);
    }

    [Fact]
    public void The_tone_button_of_the_settings_moves_to_the_next_tone_and_plays_it_once_at_its_own_pitch()
    {
        var settings = Returning();
        using var w = new World(settings);
        w.Tap("OpenConfig");
        var played = (RecordingSoundPlayer)w.Host.Sound;
        int before = played.Played.Count;
        w.Host.Tap(w.W.Config.setVariantTurn);
        // The default of -1 tells a value that was never stored from a stored 0.
        Assert.Equal(1, settings.GetInt(SettingsKeys.SoundVariant, -1));
        // Skips what was played before the tap and drops clips that are not tones, such as a sound
        // the button itself might make.
        var tones = played.Played.Skip(before).Where(p => p.Clip.StartsWith("tone_", StringComparison.Ordinal)).ToList();
        var tone = Assert.Single(tones);
        Assert.Equal(1f, tone.Pitch);
        Assert.Equal(AudioController.obj!.turnsound[1].Name, tone.Clip);
    }

    [Fact]
    public void Delete_saved_games_asks_once_more_then_deletes_only_the_current_languages_saves_and_keeps_progress()
    {
        // Fills the store with saves that must go and entries that must stay. The second argument
        // of SaveGame is the language, so the one with 0 belongs to the other language. Theme
        // number 999 checks that saves are found without relying on a small range of theme
        // numbers.
        var settings = Returning(s =>
        {
            s.SetInt(SettingsKeys.Lang, 1);
            s.SetString(SettingsKeys.SaveGame(0, 1), "saved theme");
            s.SetString(SettingsKeys.SaveGame(999, 1), "saved theme");
            s.SetString(SettingsKeys.SaveGameHour(1), "saved day");
            s.SetString(SettingsKeys.SaveGame(0, 0), "other language");
            s.SetInt(SettingsKeys.ThemeOpen(1), 3);
        });
        using var w = new World(settings);
        w.Tap("OpenConfig");
        var delete = w.W.Config.DeleteSavedGame;
        var caption = UiKit.CaptionOf(delete)!;
        Assert.Equal("Delete", caption.Text);

        w.Host.Tap(delete);
        Assert.True(settings.HasKey(SettingsKeys.SaveGame(0, 1)));     // one tap only asks
        Assert.Equal("Sure?", caption.Text);

        w.Host.Tap(delete);
        Assert.False(settings.HasKey(SettingsKeys.SaveGame(0, 1)));
        Assert.False(settings.HasKey(SettingsKeys.SaveGame(999, 1)));
        Assert.False(settings.HasKey(SettingsKeys.SaveGameHour(1)));
        Assert.Equal("other language", settings.GetString(SettingsKeys.SaveGame(0, 0), ""));
        // The value for opened themes has the current language's number too, yet it is progress
        // and not a save, so it survives.
        Assert.Equal(3, settings.GetInt(SettingsKeys.ThemeOpen(1), 0));
        Assert.Equal("Deleted", caption.Text);

        // the panel shown again starts over from the question
        w.Tap("close_panel_config");
        w.Tap("OpenConfig");
        Assert.Equal("Delete", caption.Text);
        w.Host.Tap(delete);
        Assert.Equal("Sure?", caption.Text);
        // The panel can be left by its button or by Escape, and both ways have to forget a
        // half-given answer. Otherwise a single tap on the next visit would delete.
        w.Escape();
        w.Tap("OpenConfig");
        Assert.Equal("Delete", caption.Text);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_first_and_then_goes_back_one_screen()
    {
        using var w = new World(Returning());
        w.Tap("OpenThemeMenu");
        w.Host.Tap(w.W.Themes.Menu.but_list[0]);
        Assert.True(w.W.Screen.panel_gamefield.ActiveInHierarchy);
        Assert.True(w.W.Screen.Field.fieldIsActive);

        // The extra words open first and the dictionary on top, so the first Escape must take the
        // dictionary and leave the list standing.
        w.W.Screen.Gui.OpenMoreWords([]);
        w.W.Screen.panel_dict.GetComponent<dict>()!.ShowDict(w.W.Game.wordslist[0]);
        w.Escape();
        Assert.False(w.W.Screen.panel_dict.ActiveSelf);
        Assert.True(w.W.Screen.panel_morewords.ActiveSelf);
        w.Escape();
        Assert.False(w.W.Screen.panel_morewords.ActiveSelf);
        Assert.True(w.W.Screen.panel_gamefield.ActiveSelf);

        w.Escape();                                        // leaves the game for the main menu
        Assert.False(w.W.Screen.panel_gamefield.ActiveSelf);
        // Going back by key has to stop the field as the back button does, not merely hide it.
        Assert.False(w.W.Screen.Field.fieldIsActive);
        Assert.True(w.W.Menu.panel_menu.ActiveInHierarchy);

        w.Escape();                                        // the main menu stays
        Assert.True(w.W.Menu.panel_menu.ActiveInHierarchy);

        w.Tap("OpenThemeMenu");
        w.Escape();
        Assert.False(w.W.Themes.panel_menutheme.ActiveSelf);
        Assert.True(w.W.Menu.panel_menu.ActiveInHierarchy);

        w.Tap("OpenConfig");
        Assert.True(w.W.Config.panel_config.ActiveSelf);
        w.Escape();
        Assert.False(w.W.Config.panel_config.ActiveSelf);
    }

    [Fact]
    public void The_countdown_offers_the_video_panel_and_Escape_closes_it()
    {
        using var w = new World(Returning());
        // The tips button in the game has a child of the same name, but the game screen is hidden
        // here, so the lookup finds the one on the menu.
        w.Tap("ShowPanelQuestAdsReward");
        Assert.True(w.W.Screen.panel_questads.ActiveInHierarchy);
        w.Escape();
        Assert.False(w.W.Screen.panel_questads.ActiveSelf);
        Assert.True(w.W.Menu.panel_menu.ActiveInHierarchy);
    }

    [Fact]
    public void Escape_on_the_alert_acts_as_its_button()
    {
        using var w = new World(Returning());
        w.Tap("OpenThemeMenu");
        w.Host.Tap(w.W.Themes.Menu.but_list[0]);
        // The alert is raised directly, which saves solving a whole field. The game was started
        // from the theme list, and that decides where its button leads.
        w.W.Screen.Gui.viewAlertOpenThemes("Тема пройдена", "Ваш опыт: 1", false);
        w.Host.Frames(1);
        w.Escape();
        Assert.False(w.W.Screen.panel_alert.ActiveSelf);
        Assert.True(w.W.Themes.panel_menutheme.ActiveInHierarchy);   // after a theme game the alert leads to the themes
    }
}

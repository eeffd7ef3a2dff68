/*
 * Assembles the running game in one pass over a host and returns its main parts as a GameWorld.
 * Screens are built as siblings under one safe-area object, so their build order is also their
 * drawing order. The parts refer to each other in circles, so some objects are handed out early
 * and filled in later: the menu actions, the GameController and two captured locals. The
 * controller is attached once its references are set, and the Escape routes come near the end
 * because they need the panels of nearly every screen.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Ui;
using Wordfield.Words;

namespace Wordfield.Scene;

/// <summary>The whole game as the player meets it: every screen, panel, template and component, wired.</summary>
public sealed record GameWorld(WordController Words, GameController Game, MainMenuScreen Menu, ThemeMenuScreen Themes,
    GameScreen Screen, ConfigScreen Config, BackKeyRouter Back, StatsScreen Stats, HowToScreen HowTo, KeysScreen Keys);

/// <summary>
/// The scene set-up: builds every panel, template and component value of the game in code and wires
/// which button calls which operation. Start order comes from <see cref="StartOrders"/>: the word store,
/// then the main menu, then the game screen, whatever the scene order.
/// </summary>
public static class GameScene
{
    /// <summary>
    /// For callers that need only the scene; the GameWorld is dropped, while the objects stay
    /// reachable through the host's scene.
    /// </summary>
    public static void Build(GameHost host) => BuildWorld(host);

    public static GameWorld BuildWorld(GameHost host)
    {
        // Comes before the builders because panels such as those of GamePanels localize their
        // captions while being built.
        LocalizationController.Bind(host);

        // The feedback builders (background, sound, hints, ads) add their objects here, behind the screens.
        BackgroundBuilder.Build(host);
        SoundBuilder.Build(host);

        var wordsObject = new SceneObject("wordcontroller", host.Scene);
        var words = wordsObject.AddComponent<WordController>();
        var gameObject = new SceneObject("gamecontroller", host.Scene);
        // Created unattached so that builders and button handlers can hold this instance now; it
        // joins its scene object further down, after its fields are assigned.
        var game = new GameController();

        new SceneObject("textscale", host.Scene).AddComponent<TextScaleSetting>();
        var safe = new SceneObject("Safearea", host.Scene);
        safe.Rect.StretchToParent();

        // Still empty when the menu builder receives it. The delegates are assigned to this same
        // instance below, so they must be read from it at click time, not copied during the build.
        var menuActions = new MainMenuActions();
        var mainMenu = MainMenuBuilder.Build(safe, menuActions);
        // Declared ahead of the theme menu because its onBack lambda captures both variables, not
        // their values: a click after the build sees the panel and controller assigned below, and
        // a null before that skips the step.
        GUIController? gui = null;
        SceneObject? themesPanel = null;
        var themes = ThemeMenuBuilder.Build(safe, wordsObject, onBack: () =>
        {
            AudioController.obj?.PlayButton();
            themesPanel?.SetActive(false);
            gui?.OpenMenuFocus();
        });
        themesPanel = themes.panel_menutheme;

        var screen = GameScreenBuilder.Build(host, safe, wordsObject, game);
        gui = screen.Gui;

        // Built after the main menu and the game screen, so its panel is drawn over both when
        // opened from either.
        var config = ConfigPanelBuilder.Build(safe, mainMenu, new ConfigActions
        {
            ChangeLang = game.changelang,
            ToggleSound = mainMenu.Menu.ActionButSound,
            // the switch itself plays the new tone once; a second sample on top would sound as a chord
            NextTone = () => AudioController.obj?.setVariantTurn(),
            DeleteSaves = game.DeleteSavedGame,
            ToggleLargeText = () => { AudioController.obj?.PlayButton(); PlayOptions.ToggleLargeText(host.Settings); },
            ToggleColorBlind = () => { AudioController.obj?.PlayButton(); PlayOptions.ToggleColorBlind(host.Settings); },
        });

        var stats = StatsPanelBuilder.Build(safe);
        var howto = HowToPanelBuilder.Build(safe);
        var keys = KeysPanelBuilder.Build(safe);
        new SceneObject("keyshelp", host.Scene).AddComponent(new KeysHelp { panel = keys.panel_keys });

        // These three panels are built outside the game screen, so its controller gets them here,
        // before any handler can ask it to switch between them.
        gui.panel_menu = mainMenu.panel_menu;
        gui.panel_menutheme = themes.panel_menutheme;
        gui.panel_config = config.panel_config;

        // the theme menu and the game of the day replace the main menu, which neither hides by itself
        menuActions.OpenThemeMenu = () =>
        {
            AudioController.obj?.PlayButton();
            mainMenu.panel_menu.SetActive(false);
            gui.OpenThemeMenu();
        };
        menuActions.NewGameDay = () =>
        {
            mainMenu.panel_menu.SetActive(false);
            game.NewGameDay();
        };
        menuActions.ChangeLang = game.changelang;
        // The main menu stays active underneath, so closing the settings reveals it without
        // reopening; statistics and the how-to panel work the same way.
        menuActions.OpenConfig = () =>
        {
            AudioController.obj?.PlayButton();
            config.panel_config.SetActive(true);
        };
        menuActions.OpenStats = () =>
        {
            AudioController.obj?.PlayButton();
            stats.panel_stats.SetActive(true);
        };
        menuActions.OpenHowTo = () =>
        {
            AudioController.obj?.PlayButton();
            howto.panel_howto.SetActive(true);
        };
        menuActions.OfferVideo = () =>
        {
            AudioController.obj?.PlayButton();
            gui.ShowPanelQuestAdsReward();
        };

        // The references must be complete before AddComponent below, so that the controller never
        // joins the scene with a missing panel or word store.
        game.gUIFieldControll = screen.Field.GameObject;
        game.gUIController = gui.GameObject;
        game.wordController = wordsObject;
        game.menutheme = themes.panel_menutheme;
        game.menu = mainMenu.panel_menu;
        game._starsturn = screen.Stars;
        gameObject.AddComponent(game);
        StarTemplates.Build(host);
        // Follows the attachment, so gameObject already carries its GameController when the hints
        // receive it.
        HintsBuilder.Build(host, screen.Field.GameObject, gui.GameObject, gameObject);
        AdsBuilder.Build(host);

        // Each route pairs a panel's object name with the name of a button in it, so renaming
        // either in a builder breaks the match. Order matters too: with a definition open over the
        // extra words, panel_dict is listed before panel_morewords, and panel_gamefield comes
        // last.
        var back = new SceneObject("backkey", host.Scene).AddComponent(BackRoutes(screen, themes, config, stats, howto, keys));
        FocusRing.Build(host);
        return new GameWorld(words, game, mainMenu, themes, screen, config, back, stats, howto, keys);
    }

    /// <summary>What Escape closes or leaves, topmost first.</summary>
    private static BackKeyRouter BackRoutes(GameScreen screen, ThemeMenuScreen themes, ConfigScreen config, StatsScreen stats, HowToScreen howto, KeysScreen keys) =>
        new BackKeyRouter
        {
            Routes =
            [
                new("panel_video", "close_panel_video"),
                new("panel_keys", "close_panel_keys"),
                new("panel_dict", "close_panel_dict"),
                new("panel_morewords", "close_panel_morewords"),
                new("panel_moreinfo", "close_panel_moreinfo"),
                new("panel_questads", "close_panel_questads"),
                new("panel_alert", "ActionForButAlert"),
                new("panel_nextmenu", "OpenThemeMenu"),
                new("panel_config", "close_panel_config"),
                new("panel_stats", "close_panel_stats"),
                new("panel_howto", "close_panel_howto"),
                new("panel_menutheme", "back_panel_menutheme"),
                new("panel_gamefield", "back_panel_gamefield"),
            ],
        }.Knowing(keys.panel_keys, screen.panel_dict, screen.panel_morewords, screen.panel_moreinfo, screen.panel_questads,
            screen.panel_alert, screen.panel_nextmenu, config.panel_config, stats.panel_stats, howto.panel_howto, themes.panel_menutheme, screen.panel_gamefield);
}

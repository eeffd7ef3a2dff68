using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Sound;
using Wordfield.Words;

namespace Wordfield.Scene;

/// <summary>The whole game as the player meets it: every screen, panel, template and component, wired.</summary>
public sealed record GameWorld(WordController Words, GameController Game, MainMenuScreen Menu, ThemeMenuScreen Themes,
    GameScreen Screen, ConfigScreen Config, BackKeyRouter Back, StatsScreen Stats, HowToScreen HowTo);

/// <summary>
/// The scene set-up: builds every panel, template and component value of the game in code and wires
/// which button calls which operation. Start order comes from <see cref="StartOrders"/>: the word store,
/// then the main menu, then the game screen, whatever the scene order.
/// </summary>
public static class GameScene
{
    public static void Build(GameHost host) => BuildWorld(host);

    public static GameWorld BuildWorld(GameHost host)
    {
        LocalizationController.Bind(host);

        // The feedback builders (background, sound, hints, ads) add their objects here, behind the screens.
        BackgroundBuilder.Build(host);
        SoundBuilder.Build(host);

        var wordsObject = new SceneObject("wordcontroller", host.Scene);
        var words = wordsObject.AddComponent<WordController>();
        var gameObject = new SceneObject("gamecontroller", host.Scene);
        var game = new GameController();

        var safe = new SceneObject("Safearea", host.Scene);
        safe.Rect.StretchToParent();

        var menuActions = new MainMenuActions();
        var mainMenu = MainMenuBuilder.Build(safe, menuActions);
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

        var config = ConfigPanelBuilder.Build(safe, mainMenu, new ConfigActions
        {
            ChangeLang = game.changelang,
            ToggleSound = mainMenu.Menu.ActionButSound,
            // the switch itself plays the new tone once; a second sample on top would sound as a chord
            NextTone = () => AudioController.obj?.setVariantTurn(),
            DeleteSaves = game.DeleteSavedGame,
        });

        var stats = StatsPanelBuilder.Build(safe);
        var howto = HowToPanelBuilder.Build(safe);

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

        game.gUIFieldControll = screen.Field.GameObject;
        game.gUIController = gui.GameObject;
        game.wordController = wordsObject;
        game.menutheme = themes.panel_menutheme;
        game.menu = mainMenu.panel_menu;
        game._starsturn = screen.Stars;
        gameObject.AddComponent(game);
        StarTemplates.Build(host);
        HintsBuilder.Build(host, screen.Field.GameObject, gui.GameObject, gameObject);
        AdsBuilder.Build(host);

        var back = new SceneObject("backkey", host.Scene).AddComponent(BackKeyRouter.For(screen, themes, config, stats, howto));
        return new GameWorld(words, game, mainMenu, themes, screen, config, back, stats, howto);
    }
}

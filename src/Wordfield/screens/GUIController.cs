using System.Numerics;
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// The game screen: the handles of every panel of the one screen, their starting state, the layout of
/// field and word list, the word list itself, the extra-words and dictionary panels and the messages.
/// This file holds its fields and its scene start; the concerns are in the other parts of the class.
/// </summary>
public sealed partial class GUIController : Component
{
    public RootSurface? canvas;
    public SceneObject? panel_gamefield;
    public SceneObject? panel_field;
    public SceneObject? panel_words;
    public SceneObject? panel_composword;
    public SceneObject? ButtonMoreWords;
    public SceneObject? ButtonMoreWords_fill;
    public SceneObject? panel_morewords;
    public SceneObject? panel_moreinfo;
    public SceneObject? panel_questads;
    public SceneObject? buttonTips;
    public SceneObject? text_tips;
    public SceneObject? text_tips_out;
    public SceneObject? sub_but_tips;
    public SceneObject? panel_dict;
    public SceneObject? panel_nextmenu;
    public SceneObject? panel_menu;
    public SceneObject? panel_menutheme;
    public SceneObject? panel_alert;
    public SceneObject? panel_config;
    public SceneObject? pref_wordposition;
    public SceneObject? wordcontroller;
    public SceneObject? veryBigStar;
    public SceneObject? fastMessage;
    public List<SceneObject> wordslist = new();
    public SceneObject? laswordpos;
    public float xOffset = 20.0f;
    /// <summary>The letter field, which re-lays its cells when the layout gives its panel a new side.</summary>
    public GUIFieldControll? fieldcontrol;
    /// <summary>The line at the top of the game screen that names what is played.</summary>
    public Label? game_title;
    public (float x, float y, float width, float height) screensize;

    public GUIController()
    {
        // after the word store (it reads the themes) and after the main menu, whose start locks the
        // game-of-the-day button that this start may unlock again
        StartOrder = StartOrders.GameScreen;
    }

    public override void Start()
    {
        screensize = Surface.Rect;
        // the list is created empty with the component and never replaced, so handles to it stay valid
        wordslist.Clear();

        Hide(panel_dict);
        Hide(panel_field);
        Hide(panel_words);
        Hide(panel_composword);
        Hide(panel_nextmenu);
        Hide(panel_menutheme);
        Hide(panel_alert);
        Hide(panel_gamefield);
        Hide(panel_config);
        Hide(panel_morewords);
        Hide(panel_moreinfo);
        Hide(veryBigStar);
        Hide(fastMessage);
        Hide(panel_questads);

        foreach (var panel in new[] { panel_questads, panel_dict, panel_nextmenu, panel_menu, panel_menutheme, panel_alert, panel_config, panel_morewords, panel_moreinfo })
            panel?.Rect.StretchToParent(0, 0, 0, 0);

        FitGameScreen();

        foreach (var view in new[] { veryBigStar, fastMessage })
            if (view is not null) view.Rect.Position = Vector2.Zero;

        checkmenuopenallthemes();

        var settings = Host.Settings;
        if (StoredNumber.Marker(Host, SettingsKeys.FirstConfig) == 0)
        {
            Show(panel_config);
            settings.SetInt(SettingsKeys.FirstConfig, 1);
        }
    }

    public override void Update()
    {
        // while the theme menu is hidden its buttons are made ahead, a few a frame, so opening it only fills them
        // in; not in the first frames, which the start needs
        if (Host.Time.Time >= BuildAheadAfter && panel_menutheme is { ActiveSelf: false } && Store is { } store && store._themes.Count > 0)
            panel_menutheme.GetComponent<menu_theme>()?.BuildAhead(store._themes.Count, ThemeButtonsAFrame);

        // a resized window (or F11) gets the new surface; the running game is centred in it again
        var now = Surface.Rect;
        if (now.width == screensize.width && now.height == screensize.height) return;
        screensize = now;
        FitGameScreen();
        if (panel_gamefield is { ActiveSelf: true } && panel_field is not null) Relayout();
        if (panel_menutheme is { ActiveSelf: true }) OpenThemeMenu();
    }

    /// <summary>Theme buttons made ahead in one frame (a button takes about a quarter of a millisecond).</summary>
    public const int ThemeButtonsAFrame = 4;

    /// <summary>Seconds after the start before theme buttons are made ahead.</summary>
    public const float BuildAheadAfter = 0.5f;

    private RootSurface Surface => canvas ?? Host.Root;

    private Words.WordController? Store => wordcontroller?.GetComponent<Words.WordController>();

    /// <summary>The game screen covers the surface exactly: lower-left (0, 0), upper-right (W, H).</summary>
    private void FitGameScreen()
    {
        if (panel_gamefield is null) return;
        panel_gamefield.Rect.Position = Vector2.Zero;
        panel_gamefield.Rect.Size = new Vector2(screensize.width, screensize.height);
    }

    private static void Hide(SceneObject? o) => o?.SetActive(false);
    private static void Show(SceneObject? o) => o?.SetActive(true);
}

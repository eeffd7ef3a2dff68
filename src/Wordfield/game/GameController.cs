using Wordfield.Ads;
using Wordfield.Effects;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Words;
using MainMenu = Wordfield.Screens.menu;

namespace Wordfield.Game;

/// <summary>
/// The game flow: starts theme games and games of the day, judges the selections the field reports,
/// saves and restores games and answers the player's buttons. This file holds its fields, its hook,
/// its scene start and the flush on pause; the other concerns are in the other parts of the class.
/// </summary>
public sealed partial class GameController : Component
{
    public SceneObject? gUIFieldControll;
    public SceneObject? gUIController;
    public SceneObject? wordController;
    public SceneObject? menutheme;
    public SceneObject? menu;
    public starsturn? _starsturn;
    public List<string> bywords = new();
    public List<string> bymainwords = new();
    public List<string> wordslist = new();
    public int level;
    public int lasttips;
    public int wfield;
    public int hfield;
    public int minlenword = 3;
    public int maxlenword = 10;
    public int countwords;
    public int indextheme;
    public int numthemeword;
    public int typegame;
    public string[] fastmessage = ["", "", "", "", "", "", "", "", ""];

    /// <summary>Raised after a language change; every localised label of the same host refreshes itself from it.</summary>
    public static event Action GlobalChangeLang { add => LangHook.Add(value); remove => LangHook.Remove(value); }

    internal static readonly HostHook<Action> LangHook = new(delegate { });

    public override void Start()
    {
        AdController.UserEarnedRewardCallBack += RewardBasedVideoCallBack;
        AdController.RewardAdLoadedCall += RewardBasedVideoCallBackIsActive;
        GUIFieldControll.GUIFieldControllOutletter += gUIFieldControllOutletter;
        GUIFieldControll.GUIFieldControllOutTurn += gUIFieldControllOutTurn;
        menu_theme.menuThemeSelect += mENUThemeSelect;

        bywords = new List<string>();
        bymainwords = new List<string>();
        wordslist = new List<string>();

        Gui?.SetTips(Num(StoredNumber.Tips(Host)));
        setfastmessage();
    }

    public override void OnApplicationPause(bool paused) => Settings.Flush();

    // --- the components behind the handles -------------------------------------------------------

    private GUIFieldControll? Field => gUIFieldControll?.GetComponent<GUIFieldControll>();
    private GUIController? Gui => gUIController?.GetComponent<GUIController>();
    private WordController? Words => wordController?.GetComponent<WordController>();
    private menu_theme? MenuTheme => menutheme?.GetComponent<menu_theme>();
    private MainMenu? Menu => menu?.GetComponent<MainMenu>();

    private GradientBackground? _background;
    private bool _backgroundLooked;

    /// <summary>The background of the main view; there is no handle to it, so it is looked up once.</summary>
    private GradientBackground? Background
    {
        get
        {
            if (!_backgroundLooked || _background is { GameObject.IsDestroyed: true })
            {
                _backgroundLooked = true;
                _background = Host.Scene.GetComponentInChildren<GradientBackground>(includeInactive: true);
            }
            return _background;
        }
    }

    private ISettingsStore Settings => Host.Settings;

    /// <summary>The language the store was loaded for; per-language keys end with it.</summary>
    private int Lang => Words?.lang ?? 0;

    private static string Num(int n) => SavedGameText.FormatInt(n);

    /// <summary>The found-word colour: pure green.</summary>
    public static readonly Color FoundColor = new(0, 1, 0, 1);
}

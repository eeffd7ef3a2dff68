using Wordfield.Field;
using Wordfield.Platform;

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

    /// <summary>Raised after a language change; every localised label refreshes itself from it.</summary>
    public static event Action GlobalChangeLang = delegate { };

    static GameController()
    {
        // the hook is class-wide; a new host must not see the labels of the last one
        StaticState.Register(() => GlobalChangeLang = delegate { });
    }

    public override void Start()
    {
        // placeholder: game flow (scene start)
    }

    public override void OnApplicationPause(bool paused)
    {
        // placeholder: game flow (flush on pause)
    }
}

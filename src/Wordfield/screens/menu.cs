using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// The main menu: the sound switch, the language marker, the count of games won and the countdown that
/// guards the game-of-the-day button.
/// </summary>
public sealed class menu : Component
{
    public SceneObject? but_gameofday;
    public SceneObject? watchtimer;
    public Label? textmin;
    public SceneObject? butimagemuson;
    public SceneObject? butimagelangselru;
    public SceneObject? butimagelangselen;
    public SceneObject? count_played;
    public DateTime oldDate;
    public DateTime currentDate;
    public int currentminutes = 60;
    public int totalthemes;
    public int currentthemes;
    public bool isactivegame;

    public override void Start()
    {
        // placeholder: main menu (scene start)
    }

    public override void OnEnable()
    {
        // placeholder: main menu (shown: the count of games won)
    }

    public override void Update()
    {
        // placeholder: main menu (per-frame countdown check)
    }

    public void ActionButSound()
    {
        // placeholder: main menu
    }

    public void setLangButton(int lg)
    {
        // placeholder: main menu
    }

    public void incrcountplayed()
    {
        // placeholder: main menu
    }

    public void SetTextCountPlayed(int str)
    {
        // placeholder: main menu
    }

    public bool checkmenuopenllthemes(int _currentthemes, int _totalthemes)
    {
        // placeholder: main menu
        return false;
    }

    public void ActionButGameOfDay()
    {
        // placeholder: main menu
    }

    public void OpenGameHour()
    {
        // placeholder: main menu
    }
}

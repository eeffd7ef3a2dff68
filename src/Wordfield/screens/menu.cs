using Wordfield.Game;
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
    /// <summary>
    /// This count and currentthemes are 0 until checkmenuopenllthemes sets them, and 0 &gt;= 0
    /// keeps Update idle until then.
    /// </summary>
    public int totalthemes;
    public int currentthemes;
    public bool isactivegame;

    /// <summary>The clock's fill as last computed; the picture itself keeps its fill within [0, 1].</summary>
    public float clockfill;

    public menu()
    {
        // before the game screen, whose start may unlock the button for a player with every theme open
        StartOrder = StartOrders.MainMenu;
    }

    public override void Start()
    {
        bool soundOn = Host.Settings.GetInt(SettingsKeys.Sound, SettingsDefaults.Sound) == 1;
        butimagemuson?.SetActive(soundOn);
        Host.Sound.MasterVolume = soundOn ? 1 : 0;

        setLangButton(Host.Settings.GetInt(SettingsKeys.Lang, SettingsDefaults.Lang));

        isactivegame = false;
        oldDate = Host.Clock.Now;
        SetButtonAvailable(false);

        string stored = Host.Settings.GetString(SettingsKeys.SysString, SettingsDefaults.SysString);
        if (stored.Length == 0) StoreNow();
        else if (StoredDate.TryRead(stored, Host.Clock, out var date))
        {
            oldDate = date;
            NoStartAhead(Host.Clock.Now);
        }
        else
        {
            // only this menu writes the key; a damaged value restarts the wait as on a first start
            Host.Log.Info($"menu: \"{SettingsKeys.SysString}\" holds \"{stored}\", which is no stored date; the countdown starts now");
            StoreNow();
        }
    }

    public override void OnEnable() => SetTextCountPlayed(StoredNumber.Played(Host));

    public override void Update()
    {
        if (currentthemes >= totalthemes || isactivegame) return;
        currentDate = Host.Clock.Now;
        NoStartAhead(currentDate);
        double m = Countdown.ElapsedMinutes(oldDate, currentDate);
        if (Countdown.IsOver(m, currentminutes))
        {
            isactivegame = true;
            SetButtonAvailable(true);
            textmin?.GameObject.SetActive(false);
            SetClock(1);
        }
        else
        {
            textmin?.GameObject.SetActive(true);
            SetButtonAvailable(false);
            SetClock(Countdown.Fill(m, currentminutes));
            if (textmin is not null) ShowMinutesLeft(textmin, m);
        }
    }

    // the label of the minutes shown last: a new text is made only when the number changes
    private string? _minutesText;
    private int _minutesLeft;

    private void ShowMinutesLeft(Label label, double minutes)
    {
        int left = Countdown.MinutesLeft(minutes, currentminutes);
        if (left != _minutesLeft || !ReferenceEquals(label.Text, _minutesText))
        {
            _minutesText = Countdown.Label(minutes, currentminutes);
            _minutesLeft = left;
        }
        label.Text = _minutesText;
    }

    /// <summary>
    /// A stored 0 becomes 1 and any other value becomes 0; icon and volume follow at once.
    /// </summary>
    public void ActionButSound()
    {
        int s = Host.Settings.GetInt(SettingsKeys.Sound, SettingsDefaults.Sound);
        int now = s == 0 ? 1 : 0;
        Host.Settings.SetInt(SettingsKeys.Sound, now);
        butimagemuson?.SetActive(now == 1);
        Host.Sound.MasterVolume = s == 0 ? 1 : 0;
    }

    /// <summary>
    /// Both markers are hidden first, so a value other than 0 or 1 shows neither.
    /// </summary>
    public void setLangButton(int lg)
    {
        butimagelangselru?.SetActive(false);
        butimagelangselen?.SetActive(false);
        if (lg == 1) butimagelangselen?.SetActive(true);
        else if (lg == 0) butimagelangselru?.SetActive(true);
    }

    public void incrcountplayed()
    {
        int n = Math.Min(StoredNumber.Played(Host) + 1, StoredNumber.MaxPlayed);
        Host.Settings.SetInt(SettingsKeys.PlayedGame, n);
        SetTextCountPlayed(StoredNumber.Played(Host));
    }

    public void SetTextCountPlayed(int str) =>
        count_played?.GetComponent<autosizeundertext>()?.setLabel(str.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Keeps the counts that Update and ActionButGameOfDay test. With 5 of 8 themes it returns
    /// false and leaves the countdown to Update; with 8 of 8 it enables the button, fills the
    /// clock, hides the minutes text and returns true.
    /// </summary>
    public bool checkmenuopenllthemes(int _currentthemes, int _totalthemes)
    {
        currentthemes = _currentthemes;
        totalthemes = _totalthemes;
        if (_currentthemes < _totalthemes) return false;
        SetButtonAvailable(true);
        SetClock(1);
        textmin?.GameObject.SetActive(false);
        return true;
    }

    /// <summary>
    /// Begins the next wait from now and saves it; with every theme open it returns early, leaving
    /// the button enabled.
    /// </summary>
    public void ActionButGameOfDay()
    {
        if (currentthemes >= totalthemes) return;
        isactivegame = false;
        textmin?.GameObject.SetActive(true);
        SetButtonAvailable(false);
        oldDate = Host.Clock.Now;
        StoreNow();
    }

    public void OpenGameHour()
    {
        // a damaged stored date may lie at the very start of the calendar, which cannot move back further
        var back = TimeSpan.FromHours(2);
        oldDate = oldDate.Ticks > back.Ticks ? oldDate - back : DateTime.MinValue;
        StoreDate(oldDate);
    }

    /// <summary>
    /// A wait that starts in the future (a clock set back, a damaged date) would lock the game of the day for
    /// as long as the clock is behind, years perhaps: it starts now instead.
    /// </summary>
    private void NoStartAhead(DateTime now)
    {
        if (oldDate <= now) return;
        Host.Log.Info($"menu: the countdown started at {oldDate.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture)}, after now; it starts now");
        oldDate = now;
        StoreNow();
    }

    // now is stored from the clock's UTC reading, which needs no guess at the zone's offset
    private void StoreNow() =>
        Host.Settings.SetString(SettingsKeys.SysString, StoredDate.Format(StoredDate.FromUtc(Host.Clock.UtcNow)));

    private void StoreDate(DateTime local) =>
        Host.Settings.SetString(SettingsKeys.SysString, StoredDate.Format(StoredDate.FromLocal(local, Host.Clock)));

    private void SetButtonAvailable(bool available)
    {
        if (but_gameofday?.GetComponent<Button>() is { } button) button.Interactable = available;
    }

    private void SetClock(float fill)
    {
        clockfill = fill;
        if (watchtimer?.GetComponent<Image>() is { } image) image.FillAmount = fill;
    }
}

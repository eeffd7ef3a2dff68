/*
 * Exercises the main menu's game-of-the-day wait, sound switch and language markers on a clock
 * that moves only when a test moves it. MenuScene wires the menu's parts, starts the scene and
 * exposes the store, log and sound player for inspection. The wait hangs on one date, held in the
 * menu and saved as text in the settings; a frame compares it with the clock and updates the
 * button, the minutes label and the fill. Tests therefore change the clock or the date first, run
 * a frame, and then assert. Having every theme open overrides the wait.
 */
using System.Numerics;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

public class MenuTests
{
    /// <summary>The main menu's parts as the scene wires them, on a clock the test moves.</summary>
    private sealed class MenuScene : IDisposable
    {
        public readonly FakeClock Clock = new(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)) { Offset = TimeSpan.FromHours(3) };
        /// <summary>
        /// Kept reachable so that a test can seed it before the scene starts, or pass one store to
        /// two scenes to imitate a restart.
        /// </summary>
        public readonly MemorySettingsStore Settings;
        public readonly CapturingLog Log = new();
        public readonly RecordingSoundPlayer Sound = new();
        public readonly GameHost Host;
        public readonly menu Menu;
        public readonly Button Day;
        public readonly Image Watch;
        public readonly Label Minutes;

        /// <summary>The menu, with a stand-in for the game screen first in scene order that reports the open themes at its start.</summary>
        public MenuScene(MemorySettingsStore? settings = null, int openThemes = 0, int themes = 12)
        {
            Settings = settings ?? new MemorySettingsStore();
            Host = TestHost.Create(settings: Settings, log: Log, clock: Clock, sound: Sound);
            var screen = Host.Create("gui").AddComponent(new ReportsOpenThemesAtStart { current = openThemes, total = themes });
            var panel = Host.Create("panel_menu");
            var day = Host.Create("NewGameDay", panel);
            Day = day.AddComponent<Button>();
            Watch = Host.Create("watchtimer", day).AddComponent(new Image { Shape = ImageShape.Circle, FillMethod = FillMethod.Radial });
            Minutes = Host.Create("textmin", day).AddComponent(new Label());
            Menu = panel.AddComponent(new menu
            {
                but_gameofday = day, watchtimer = Watch.GameObject, textmin = Minutes,
                butimagemuson = Host.Create("muson", panel),
                butimagelangselru = Host.Create("marker_ru", panel),
                butimagelangselen = Host.Create("marker_en", panel),
            });
            screen.menu = Menu;
            Host.StartScene();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_first_start_stores_now_and_counts_down_from_sixty()
    {
        using var s = new MenuScene();
        Assert.Equal(StoredDate.Format(StoredDate.FromUtc(s.Clock.UtcNow)), s.Settings.GetString(SettingsKeys.SysString, ""));
        // Asserted before any frame has run, so it is the menu's start that locks the button, not
        // the first update.
        Assert.False(s.Day.Interactable);
        s.Host.Frames(1);
        Assert.Equal("60'", s.Minutes.Text);
        Assert.True(s.Minutes.GameObject.ActiveSelf);
        Assert.False(s.Day.Interactable);
    }

    /// <summary>
    /// The label shows 60 minus the minutes passed: 59.5 leaves half a minute and reads 1', not 0'.
    /// At exactly 60.0 it reads 0' and the button is still locked, as the limit must be exceeded.
    /// The fill is the share of the hour gone, 59.5 / 60 or about 0.992, and becomes 1 once the
    /// button is free. With the clock 5.5 minutes back, the negative share is clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(59.5, "1'", false)]
    [InlineData(60.0, "0'", false)]
    [InlineData(-5.5, "60'", false)]
    [InlineData(60.0001, null, true)]
    public void The_countdown_after_a_win_shows_minutes_left_and_frees_the_button_only_past_sixty(double minutes, string? label, bool available)
    {
        using var s = new MenuScene();
        s.Menu.ActionButGameOfDay();
        s.Clock.Advance(TimeSpan.FromMinutes(minutes));
        s.Host.Frames(1);
        Assert.Equal(available, s.Day.Interactable);
        Assert.Equal(!available, s.Minutes.GameObject.ActiveSelf);
        if (label is not null) Assert.Equal(label, s.Minutes.Text);
        // a clock set back restarts the wait at the new now: full sixty minutes, empty clock
        Assert.Equal(available ? 1f : (float)Math.Max(0, minutes) / 60, s.Menu.clockfill, 5);
        Assert.Equal(available, s.Menu.isactivegame);
    }

    [Fact]
    public void A_clock_decades_back_restarts_the_wait_now_and_stores_it()
    {
        using var s = new MenuScene();
        s.Menu.ActionButGameOfDay();
        // 60 times 365 days is 21,900 days, which takes the clock from 2026 back to 1966. Without
        // a restart of the wait the button would stay locked for those sixty years and an hour
        // more.
        s.Clock.Advance(TimeSpan.FromDays(-365 * 60));
        s.Host.Frames(1);
        Assert.Equal("60'", s.Minutes.Text);
        Assert.Equal(StoredDate.Format(StoredDate.FromUtc(s.Clock.UtcNow)), s.Settings.GetString(SettingsKeys.SysString, ""));
        // Counted from the restarted date, 61 minutes pass the limit, which proves that the new
        // start is the one in use.
        s.Clock.Advance(TimeSpan.FromMinutes(61));
        s.Host.Frames(1);
        Assert.True(s.Day.Interactable);
    }

    [Fact]
    public void A_reward_over_a_stored_date_at_the_start_of_the_calendar_frees_the_button()
    {
        using var s = new MenuScene();
        s.Menu.ActionButGameOfDay();
        // Half an hour after the earliest date DateTime can hold. Taking a full hour from it would
        // go below DateTime.MinValue and throw, so the reward has to cope with a date that has no
        // room behind it.
        s.Menu.oldDate = DateTime.MinValue.AddMinutes(30);   // as a damaged "sysString" can hold
        s.Menu.OpenGameHour();
        s.Host.Frames(1);
        Assert.True(s.Day.Interactable);
    }

    [Theory]
    [InlineData(5)]          // a clock that was minutes ahead when the game was won
    [InlineData(60 * 24 * 365 * 30)]   // a damaged date decades ahead
    public void A_stored_start_in_the_future_counts_from_now_instead(int minutesAhead)
    {
        var settings = new MemorySettingsStore();
        // The date must be in the store before the scene exists, so this second clock supplies it,
        // set to the same instant at which the scene's own clock begins.
        var probe = new FakeClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc));
        settings.SetString(SettingsKeys.SysString, StoredDate.Format(StoredDate.FromUtc(probe.UtcNow.AddMinutes(minutesAhead))));
        using var s = new MenuScene(settings);
        Assert.Equal(StoredDate.Format(StoredDate.FromUtc(s.Clock.UtcNow)), settings.GetString(SettingsKeys.SysString, ""));
        // Exactly one line: the date is put right once at start, and the correction is logged
        // without being repeated.
        Assert.Single(s.Log.Lines, l => l.Contains("after now"));
        s.Host.Frames(1);
        Assert.Equal("60'", s.Minutes.Text);
        s.Clock.Advance(TimeSpan.FromMinutes(60.5));
        s.Host.Frames(1);
        Assert.True(s.Day.Interactable);
    }

    [Fact]
    public void The_countdown_survives_a_restart_through_the_stored_date()
    {
        var settings = new MemorySettingsStore();
        DateTime utc;
        // The first scene is disposed before the second is built, so only the shared settings can
        // carry the date across.
        using (var first = new MenuScene(settings))
        {
            first.Menu.ActionButGameOfDay();
            utc = first.Clock.UtcNow;
        }
        using var second = new MenuScene(settings);
        // The new scene's clock begins at its fixed time again, so it is moved to 20.5 minutes
        // after the win. That leaves 39.5 minutes, shown as 40'.
        second.Clock.UtcNow = utc.AddMinutes(20.5);
        second.Host.Frames(1);
        Assert.Equal("40'", second.Minutes.Text);
    }

    [Fact]
    public void A_reward_during_a_countdown_frees_the_button_on_the_next_frame()
    {
        using var s = new MenuScene();
        s.Menu.ActionButGameOfDay();
        s.Clock.Advance(TimeSpan.FromMinutes(3));
        s.Host.Frames(1);
        Assert.False(s.Day.Interactable);
        s.Menu.OpenGameHour();
        // Read back before the next frame: the reward has to save the moved date at once, or a
        // restart at this point would bring the countdown back.
        Assert.True(StoredDate.TryRead(s.Settings.GetString(SettingsKeys.SysString, ""), s.Clock, out var stored));
        Assert.Equal(s.Menu.oldDate, stored);
        s.Host.Frames(1);
        Assert.True(s.Day.Interactable);
        Assert.False(s.Minutes.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_every_theme_open_the_button_stays_available_and_a_won_game_of_the_day_does_not_lock_it()
    {
        using var s = new MenuScene(openThemes: 12, themes: 12);
        Assert.True(s.Menu.checkmenuopenllthemes(12, 12));
        s.Host.Frames(1);
        Assert.True(s.Day.Interactable);
        Assert.Equal(1f, s.Watch.FillAmount);
        // With themes still closed this call would begin a new hour and lock the button, as the
        // countdown tests show. Here several frames pass and it stays free.
        s.Menu.ActionButGameOfDay();
        s.Host.Frames(5);
        Assert.True(s.Day.Interactable);
        Assert.False(s.Minutes.GameObject.ActiveSelf);
    }

    /// <summary>Stands for the game screen, whose start asks the menu whether every theme is open.</summary>
    private sealed class ReportsOpenThemesAtStart : Component
    {
        public menu? menu;
        public int current, total;
        /// <summary>
        /// Set in the constructor so that the order is already known when the scene starts its
        /// components.
        /// </summary>
        public ReportsOpenThemesAtStart() => StartOrder = StartOrders.GameScreen;
        public override void Start() => menu!.checkmenuopenllthemes(current, total);
    }

    [Fact]
    public void A_restart_with_every_theme_open_leaves_the_button_available_though_the_game_screen_comes_first_in_the_scene()
    {
        using var s = new MenuScene(openThemes: 5, themes: 5);
        // No frame has run yet, so this sees the outcome of the starts alone. The menu's own
        // start, which locks the button on a first run, must not undo the report that all themes
        // are open.
        Assert.True(s.Day.Interactable);
        s.Host.Frames(2);
        Assert.True(s.Day.Interactable);
        Assert.False(s.Minutes.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("12x")]
    public void A_damaged_stored_date_restarts_the_wait_as_on_a_first_start(string stored)
    {
        var settings = new MemorySettingsStore();
        settings.SetString(SettingsKeys.SysString, stored);
        using var s = new MenuScene(settings);
        Assert.Equal(StoredDate.Format(StoredDate.FromUtc(s.Clock.UtcNow)), settings.GetString(SettingsKeys.SysString, ""));
        // The log line has to name the settings key, so that a damaged value can be traced to its
        // entry.
        Assert.Contains(s.Log.Lines, l => l.Contains("sysString", StringComparison.Ordinal));
        s.Host.Frames(1);
        Assert.Equal("60'", s.Minutes.Text);
    }

    [Theory]
    [InlineData(null, 1, 1f)]      // absent: sound off, one press turns it on
    [InlineData(1, 0, 0f)]
    [InlineData(5, 0, 0f)]         // any other value counts as off, but the press stores 0 and keeps it off
    public void The_sound_button_flips_the_stored_switch_and_the_master_volume(int? stored, int after, float volume)
    {
        var settings = new MemorySettingsStore();
        if (stored is { } v) settings.SetInt(SettingsKeys.Sound, v);
        using var s = new MenuScene(settings);
        // Only a stored 1 starts with sound; an absent key and a 5 both start at volume 0.
        Assert.Equal(stored == 1 ? 1f : 0f, s.Sound.MasterVolume);
        s.Menu.ActionButSound();
        // The default of -1 tells a missing key from a stored 0, so the press must really have
        // written its result.
        Assert.Equal(after, settings.GetInt(SettingsKeys.Sound, -1));
        Assert.Equal(volume, s.Sound.MasterVolume);
        Assert.Equal(after == 1, s.Menu.butimagemuson!.ActiveSelf);
    }

    /// <summary>
    /// An index of 2 lights neither marker, unlike the texts, which fall back to Russian for the
    /// same number.
    /// </summary>
    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void The_language_markers_follow_setLangButton(int lang, bool ru, bool en)
    {
        using var s = new MenuScene();
        s.Menu.setLangButton(lang);
        Assert.Equal(ru, s.Menu.butimagelangselru!.ActiveSelf);
        Assert.Equal(en, s.Menu.butimagelangselen!.ActiveSelf);
    }
}

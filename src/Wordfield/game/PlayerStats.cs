using System.Globalization;
using Wordfield.Platform;

namespace Wordfield.Game;

/// <summary>
/// The player's statistics, kept in the settings store: counters that only rise, and the daily streak of
/// games of the day won on calendar days in a row of the player's local time. A damaged stored count
/// (negative) reads as 0, a damaged day as no day, so a bad file never shows nonsense or throws.
/// </summary>
public static class PlayerStats
{
    /// <summary>The stored day form: the local calendar date, year-month-day.</summary>
    public const string DayFormat = "yyyy-MM-dd";

    /// <summary>Games won: the games-won counter the game always kept, less what it held at the last reset.</summary>
    public static int GamesWon(ISettingsStore s) =>
        Math.Max(0, Count(s, SettingsKeys.PlayedGame) - Count(s, SettingsKeys.StatsGamesWonBase));

    public static int DayWins(ISettingsStore s) => Count(s, SettingsKeys.StatsDayWins);
    public static int BestStreak(ISettingsStore s) => Math.Max(Count(s, SettingsKeys.StatsBestStreak), Count(s, SettingsKeys.StatsStreak));
    public static int Words(ISettingsStore s) => Count(s, SettingsKeys.StatsWords);
    public static int ExtraWords(ISettingsStore s) => Count(s, SettingsKeys.StatsExtraWords);
    public static int TipsUsed(ISettingsStore s) => Count(s, SettingsKeys.StatsTipsUsed);
    public static int Themes(ISettingsStore s) => Count(s, SettingsKeys.StatsThemes);

    /// <summary>
    /// The streak that still stands today: the stored run if its last win was today or yesterday, else 0
    /// (a day was missed). A last win after today (the clock was set back) no longer continues anything.
    /// </summary>
    public static int CurrentStreak(ISettingsStore s, IClock clock)
    {
        if (LastDayWin(s) is not { } last) return 0;
        int gap = Today(clock).DayNumber - last.DayNumber;
        return gap is 0 or 1 ? Count(s, SettingsKeys.StatsStreak) : 0;
    }

    public static void FoundWord(ISettingsStore s) => Add(s, SettingsKeys.StatsWords);
    public static void FoundExtraWord(ISettingsStore s) => Add(s, SettingsKeys.StatsExtraWords);
    public static void UsedTip(ISettingsStore s) => Add(s, SettingsKeys.StatsTipsUsed);
    public static void CompletedTheme(ISettingsStore s) => Add(s, SettingsKeys.StatsThemes);

    /// <summary>A game of the day won now: counted, and the streak grows once per local calendar day.</summary>
    public static void WonDay(ISettingsStore s, IClock clock)
    {
        Add(s, SettingsKeys.StatsDayWins);
        var today = Today(clock);
        var last = LastDayWin(s);
        if (last == today) return;
        int streak = last is { } l && today.DayNumber - l.DayNumber == 1 ? Count(s, SettingsKeys.StatsStreak) + 1 : 1;
        s.SetInt(SettingsKeys.StatsStreak, streak);
        if (streak > Count(s, SettingsKeys.StatsBestStreak)) s.SetInt(SettingsKeys.StatsBestStreak, streak);
        s.SetString(SettingsKeys.StatsLastDayWin, today.ToString(DayFormat, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Every statistic back to nothing. The games-won counter itself stays (it is the player's experience on
    /// the main menu and in the messages); the statistic counts from its value now.
    /// </summary>
    public static void Reset(ISettingsStore s)
    {
        foreach (var key in SettingsKeys.StatsCounters) s.DeleteKey(key);
        s.DeleteKey(SettingsKeys.StatsLastDayWin);
        s.SetInt(SettingsKeys.StatsGamesWonBase, Count(s, SettingsKeys.PlayedGame));
    }

    public static DateOnly Today(IClock clock) => DateOnly.FromDateTime(clock.Now);

    private static DateOnly? LastDayWin(ISettingsStore s) =>
        DateOnly.TryParseExact(s.GetString(SettingsKeys.StatsLastDayWin, ""), DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)
            ? d : null;

    private static int Count(ISettingsStore s, string key) => Math.Max(0, s.GetInt(key, 0));

    // a counter at the top of its range stays there rather than wrapping to a negative count
    private static void Add(ISettingsStore s, string key)
    {
        int n = Count(s, key);
        if (n < int.MaxValue) s.SetInt(key, n + 1);
    }
}

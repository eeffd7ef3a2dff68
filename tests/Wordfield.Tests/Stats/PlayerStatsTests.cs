using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Tests.Stats;

/// <summary>The statistics' rules on a bare store and a hand-moved clock.</summary>
public class PlayerStatsTests
{
    /// <summary>
    /// Games of the day won at these local moments ("yyyy-MM-dd HH:mm"), and the streak and best streak after
    /// the last of them, read at that moment.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2027-01-03 10:00" }, 1, 1)]
    [InlineData(new[] { "2027-01-03 10:00", "2027-01-03 23:59" }, 1, 1)]                        // a second win that day counts once
    [InlineData(new[] { "2027-01-02 09:00", "2027-01-03 10:00", "2027-01-03 20:00" }, 2, 2)]    // nor does it break the run
    [InlineData(new[] { "2027-01-03 23:59", "2027-01-04 00:01" }, 2, 2)]                        // calendar days, not 24 hours
    [InlineData(new[] { "2027-01-01 09:00", "2027-01-02 21:00", "2027-01-03 07:00" }, 3, 3)]
    [InlineData(new[] { "2027-01-01 09:00", "2027-01-02 09:00", "2027-01-04 09:00" }, 1, 2)]    // a missed day starts again
    [InlineData(new[] { "2026-12-31 20:00", "2027-01-01 08:00" }, 2, 2)]                        // across the year
    [InlineData(new[] { "2027-01-05 09:00", "2027-01-04 09:00" }, 1, 1)]                        // the clock set back continues nothing
    public void A_streak_counts_calendar_days_in_a_row_with_a_game_of_the_day_won(string[] wins, int streak, int best)
    {
        var s = new MemorySettingsStore();
        var clock = new FakeClock(new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        foreach (var w in wins)
        {
            clock.Now = DateTime.ParseExact(w, "yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
            PlayerStats.WonDay(s, clock);
        }
        Assert.Equal((streak, best, wins.Length), (PlayerStats.CurrentStreak(s, clock), PlayerStats.BestStreak(s), PlayerStats.DayWins(s)));
    }

    [Fact]
    public void The_days_are_the_players_local_days_not_utc_ones()
    {
        var s = new MemorySettingsStore();
        // UTC+3: 22:30 UTC on the 3rd is already the 4th at home
        var clock = new FakeClock(new DateTime(2027, 1, 3, 10, 0, 0, DateTimeKind.Utc)) { Offset = TimeSpan.FromHours(3) };
        PlayerStats.WonDay(s, clock);
        clock.UtcNow = new DateTime(2027, 1, 3, 22, 30, 0, DateTimeKind.Utc);
        PlayerStats.WonDay(s, clock);
        Assert.Equal(2, PlayerStats.CurrentStreak(s, clock));
        Assert.Equal("2027-01-04", s.GetString(SettingsKeys.StatsLastDayWin));
    }

    [Theory]
    [InlineData(0, 3)]     // today: it stands
    [InlineData(1, 3)]     // yesterday: still to be kept today
    [InlineData(2, 0)]     // a day missed: gone, the best stays
    public void The_current_streak_lapses_once_a_whole_day_passes_without_a_win(int daysLater, int shown)
    {
        var s = new MemorySettingsStore();
        var clock = new FakeClock(new DateTime(2027, 1, 1, 12, 0, 0, DateTimeKind.Utc));
        for (int d = 0; d < 3; d++, clock.Advance(TimeSpan.FromDays(1))) PlayerStats.WonDay(s, clock);
        clock.Advance(TimeSpan.FromDays(daysLater - 1));
        Assert.Equal((shown, 3), (PlayerStats.CurrentStreak(s, clock), PlayerStats.BestStreak(s)));
    }

    [Fact]
    public void Damaged_stored_values_read_as_nothing_and_the_next_win_starts_a_fresh_streak()
    {
        var s = new MemorySettingsStore();
        s.SetInt(SettingsKeys.StatsWords, -5);
        s.SetInt(SettingsKeys.StatsStreak, 9);
        s.SetString(SettingsKeys.StatsLastDayWin, "yesterday");
        var clock = new FakeClock(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc));
        Assert.Equal((0, 0), (PlayerStats.Words(s), PlayerStats.CurrentStreak(s, clock)));
        PlayerStats.FoundWord(s);
        PlayerStats.WonDay(s, clock);
        Assert.Equal((1, 1), (PlayerStats.Words(s), PlayerStats.CurrentStreak(s, clock)));
    }

    [Fact]
    public void A_reset_clears_every_statistic_and_games_won_counts_on_from_the_experience_kept()
    {
        var s = new MemorySettingsStore();
        var clock = new FakeClock(new DateTime(2027, 1, 3, 12, 0, 0, DateTimeKind.Utc));
        s.SetInt(SettingsKeys.PlayedGame, 7);
        PlayerStats.WonDay(s, clock);
        PlayerStats.FoundWord(s); PlayerStats.FoundExtraWord(s); PlayerStats.UsedTip(s); PlayerStats.CompletedTheme(s);
        Assert.Equal(7, PlayerStats.GamesWon(s));

        PlayerStats.Reset(s);
        Assert.Equal(new[] { 0, 0, 0, 0, 0, 0, 0, 0 }, new[]
        {
            PlayerStats.GamesWon(s), PlayerStats.DayWins(s), PlayerStats.CurrentStreak(s, clock), PlayerStats.BestStreak(s),
            PlayerStats.Words(s), PlayerStats.ExtraWords(s), PlayerStats.TipsUsed(s), PlayerStats.Themes(s),
        });
        Assert.Equal(7, s.GetInt(SettingsKeys.PlayedGame));     // the player's experience is not a statistic to lose
        s.SetInt(SettingsKeys.PlayedGame, 8);
        Assert.Equal(1, PlayerStats.GamesWon(s));
        // a win on the day of the reset starts the streak again
        PlayerStats.WonDay(s, clock);
        Assert.Equal(1, PlayerStats.CurrentStreak(s, clock));
    }
}

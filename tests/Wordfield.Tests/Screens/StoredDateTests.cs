/*
 * Checks that StoredDate writes a moment as text for its UTC instant and reads it back as local
 * time of the given clock. A FakeClock supplies the time and the zone offset, which is either
 * fixed or chosen by the instant asked about.
 */
using Wordfield.Platform;
using Wordfield.Screens;

namespace Wordfield.Tests.Screens;

public class StoredDateTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(-7)]
    public void The_first_day_of_2024_in_UTC_is_stored_the_same_in_every_zone(int offsetHours)
    {
        var clock = new FakeClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)) { Offset = TimeSpan.FromHours(offsetHours) };
        Assert.Equal("-8584975396854775808", StoredDate.Format(StoredDate.FromUtc(clock.UtcNow)));
        // At an offset of -7 h the clock's local time is 2023-12-31 17:00, and FromLocal must take
        // the offset off again to reach the same text.
        Assert.Equal("-8584975396854775808", StoredDate.Format(StoredDate.FromLocal(clock.Now, clock)));
    }

    [Fact]
    public void Reading_gives_the_local_moment_of_the_clocks_zone()
    {
        var clock = new FakeClock(new DateTime(2026, 1, 1)) { Offset = TimeSpan.FromHours(3) };
        Assert.True(StoredDate.TryRead("-8584975396854775808", clock, out var local));
        Assert.Equal(new DateTime(2024, 1, 1, 3, 0, 0), local);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Unspecified, local.Kind);
    }

    [Fact]
    public void A_moment_written_and_read_across_a_daylight_saving_change_keeps_its_UTC_instant()
    {
        // +1 h before 2026-03-29 01:00 UTC, +2 h after
        var change = new DateTime(2026, 3, 29, 1, 0, 0, DateTimeKind.Utc);
        var clock = new FakeClock(change.AddMinutes(-30)) { OffsetFor = u => u < change ? TimeSpan.FromHours(1) : TimeSpan.FromHours(2) };
        string text = StoredDate.Format(StoredDate.FromLocal(clock.Now, clock));
        clock.Advance(TimeSpan.FromMinutes(45));
        // The text was written at 00:30 UTC, 01:30 local; now it is 01:15 UTC, 03:15 local.
        // Reading must apply the +1 h that held at the stored instant, giving 01:30; the present
        // +2 h would give 02:30 and a difference of 45.
        Assert.True(StoredDate.TryRead(text, clock, out var then));
        // the wall clock jumped an hour: 45 real minutes read as 105 local ones (the countdown shifts with it)
        Assert.Equal(105, (clock.Now - then).TotalMinutes, 6);
    }

    [Theory]
    [InlineData("")]
    [InlineData("abc")]
    [InlineData("12.5")]
    [InlineData("99999999999999999999")]
    [InlineData("4611686018427387903")]     // the UTC-kind bit clear, ticks past the last representable day
    public void A_text_that_holds_no_stored_moment_is_refused(string text)
    {
        var clock = new FakeClock(new DateTime(2026, 1, 1));
        Assert.False(StoredDate.TryRead(text, clock, out _));
    }
}

/*
 * Checks how AppOptions.Parse reads --size and --now: good values land in the options, and bad
 * ones throw an OptionsException whose message names the option.
 */
using Wordfield.Desktop;

namespace Wordfield.Tests.Desktop;

public class SizeOptionTests
{
    /// <summary>
    /// Both bounds are inclusive: 100 and 16384 pass here, while 99 and 16385 are refused below.
    /// </summary>
    [Theory]
    [InlineData("1280x720", 1280, 720)]
    [InlineData("100x100", 100, 100)]
    [InlineData("16384x16384", 16384, 16384)]
    public void A_size_within_bounds_sets_the_window(string value, int width, int height)
    {
        var o = AppOptions.Parse(["--size", value]);
        Assert.Equal((width, height), (o.Width, o.Height));
    }

    [Theory]
    [InlineData("99x960")]
    [InlineData("540")]
    [InlineData("540x960x2")]
    [InlineData("99999x99999")]      // the display server refuses a window this big and the app dies
    [InlineData("540x16385")]
    public void A_size_out_of_bounds_is_refused_with_a_clear_message(string value)
    {
        var e = Assert.Throws<OptionsException>(() => AppOptions.Parse(["--size", value]));
        Assert.Contains("--size", e.Message);
    }
}

public class NowOptionTests
{
    [Fact]
    public void A_utc_moment_starts_the_clock_there()
    {
        var o = AppOptions.Parse(["--now", "2027-01-03T23:59:30Z"]);
        Assert.Equal(new DateTime(2027, 1, 3, 23, 59, 30, DateTimeKind.Utc), o.Now);
        // DateTime equality compares ticks and ignores the kind, so the kind needs its own check.
        Assert.Equal(DateTimeKind.Utc, o.Now!.Value.Kind);
        var clock = new Wordfield.Platform.StartedClock(o.Now.Value);
        // The clock runs on from its start, so a little time may have passed; the minute leaves
        // room for a slow machine.
        Assert.InRange(clock.UtcNow - o.Now.Value, TimeSpan.Zero, TimeSpan.FromMinutes(1));
    }

    /// <summary>
    /// An offset such as +02:00 names an exact moment too, yet it is refused: only the Z form is
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("2027-01-03")]
    [InlineData("2027-01-03T10:00:00")]          // no zone: it must say UTC
    [InlineData("2027-01-03T10:00:00+02:00")]
    [InlineData("2027-13-03T10:00:00Z")]
    [InlineData("tomorrow")]
    public void Anything_but_a_utc_moment_is_refused_with_a_clear_message(string value)
    {
        var e = Assert.Throws<OptionsException>(() => AppOptions.Parse(["--now", value]));
        Assert.Contains("--now", e.Message);
    }
}

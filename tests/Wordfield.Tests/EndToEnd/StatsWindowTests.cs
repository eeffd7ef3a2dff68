using System.Text.Json;

namespace Wordfield.Tests.EndToEnd;

/// <summary>The statistics and the streak in the real window, with the app's clock started by --now.</summary>
public class StatsWindowTests
{
    // four days in a row up to the 2nd of January, local time of the machine running the test
    private const string Streak = "{ \"firstconfig\": 1, \"lang\": 1, \"playedgame\": 9, \"stats_daywins\": 4, \"stats_streak\": 4, "
        + "\"stats_beststreak\": 4, \"stats_lastdaywin\": \"2027-01-02\", \"stats_words\": 31 }";

    private static JsonElement Obj(JsonElement root, string name) =>
        DesktopRun.FindObject(root, name) ?? throw new Xunit.Sdk.XunitException($"no {name} in the dump");

    private static string? Text(JsonElement o) => o.TryGetProperty("text", out var t) ? t.GetString() : null;

    [Theory]
    [InlineData("2027-01-03T12:00:00Z", "4")]      // the next day: the streak stands and the menu tells it
    [InlineData("2027-01-06T12:00:00Z", "0")]      // days missed: it has lapsed
    public void The_clock_starts_at_the_moment_given_and_the_streak_follows_it(string now, string streak)
    {
        using var run = new DesktopRun();
        run.WriteSettings(Streak);
        run.Start("wait 5\ntap OpenStats\nwait 10\n", 30, "--now", now);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StdErr}");
        var root = run.State().GetProperty("root");
        Assert.Equal(streak, Text(Obj(root, "stat_streak")));
        Assert.Equal(("4", "31", "9"), (Text(Obj(root, "stat_beststreak")), Text(Obj(root, "stat_words")), Text(Obj(root, "stat_gameswon"))));
        var label = Obj(root, "streak_day");
        Assert.Equal(streak != "0", label.GetProperty("active").GetBoolean());
        if (streak != "0") Assert.Equal("Days in a row: 4", Text(label));
    }
}

/*
 * Checks what a host supplies to the code running in it. Disposing a host resets class-wide state,
 * local time is UTC plus the offset valid at that moment, and a bare host logs to stderr. Each
 * test builds the host or clock it needs.
 */
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class HostServicesTests
{
    private static class Handles
    {
        public static string? Published;
        public static int Registered;
        /// <summary>
        /// The runtime runs this once, at the first Publish, so Registered stays 1 although a
        /// second host follows.
        /// </summary>
        static Handles() { StaticState.Register(() => Published = null); Registered++; }
        public static void Publish(string what) => Published = what;
    }

    [Fact]
    public void Disposing_a_host_resets_every_registered_class_wide_handle()
    {
        var first = TestHost.Create();
        Handles.Publish("from the first host");
        first.Dispose();
        Assert.Null(Handles.Published);
        using var second = TestHost.Create();
        Assert.Null(Handles.Published);
        Assert.Equal(1, Handles.Registered);
    }

    [Fact]
    public void Local_time_follows_the_zone_offset_of_the_moment()
    {
        var summer = new DateTime(2026, 3, 29, 1, 0, 0, DateTimeKind.Utc);
        // 00:30 UTC at +1 h reads 01:30; one hour later, 01:30 UTC at +2 h reads 03:30.
        var clock = new FakeClock(summer.AddMinutes(-30))
        {
            OffsetFor = utc => utc >= summer ? TimeSpan.FromHours(2) : TimeSpan.FromHours(1),
        };
        Assert.Equal(DateTimeKind.Utc, clock.UtcNow.Kind);
        Assert.Equal(new DateTime(2026, 3, 29, 1, 30, 0), clock.Now);
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2026, 3, 29, 3, 30, 0), clock.Now);   // the clocks went forward
        Assert.Equal(TimeSpan.FromHours(2), ((IClock)clock).UtcOffset);
    }

    [Fact]
    public void A_host_built_without_a_log_writes_to_stderr()
    {
        var err = new StringWriter();
        var old = Console.Error;
        // The error writer belongs to the whole process, so the finally block puts it back even if
        // the host throws.
        Console.SetError(err);
        try
        {
            using var host = new GameHost(new HostServices(), new System.Numerics.Vector2(1080, 1920));
            host.Log.Info("hello from a bare host");
        }
        finally { Console.SetError(old); }
        Assert.Contains("hello from a bare host", err.ToString());
    }
}

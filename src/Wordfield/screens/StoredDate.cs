using System.Globalization;
using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// The 64-bit stored form of a local moment ("sysString"): bit 63 set and bit 62 clear mark a local time,
/// the low 62 bits count 100-ns ticks since 0001-01-01 00:00 UTC. Written by hand rather than with
/// <see cref="DateTime.ToBinary"/>, which would use the machine's zone instead of the game's clock.
/// </summary>
public static class StoredDate
{
    private const long LocalKind = unchecked((long)0x8000000000000000UL);
    private const long UtcKind = 0x4000000000000000L;
    private const long TicksMask = 0x3FFFFFFFFFFFFFFFL;
    private const long TicksCeiling = 0x4000000000000000L;

    /// <summary>The stored form of a UTC moment.</summary>
    public static long FromUtc(DateTime utc) => utc.Ticks | LocalKind;

    /// <summary>The stored form of a local moment of the clock's zone.</summary>
    public static long FromLocal(DateTime local, IClock clock) => FromUtc(ToUtc(local, clock));

    /// <summary>The decimal text that goes under "sysString".</summary>
    public static string Format(long stored) => stored.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the stored text back as a local moment of the clock's zone; false for a text that is not a
    /// 64-bit integer or holds no representable moment.
    /// </summary>
    public static bool TryRead(string? text, IClock clock, out DateTime local)
    {
        local = default;
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value)) return false;
        long ticks = value & TicksMask;
        try
        {
            if ((value & LocalKind) != 0)
            {
                // a moment just after year 1 in UTC may have wrapped below zero when written
                if (ticks > TicksCeiling - TimeSpan.TicksPerDay) ticks -= TicksCeiling;
                var utc = new DateTime(ticks < 0 ? 0 : ticks, DateTimeKind.Utc);
                long localTicks = ticks + clock.UtcOffsetAt(utc).Ticks;
                if (localTicks < 0 || localTicks > DateTime.MaxValue.Ticks) return false;
                local = new DateTime(localTicks, DateTimeKind.Unspecified);
                return true;
            }
            if (ticks > DateTime.MaxValue.Ticks) return false;
            if ((value & UtcKind) != 0)
            {
                var utc = new DateTime(ticks, DateTimeKind.Utc);
                long localTicks = ticks + clock.UtcOffsetAt(utc).Ticks;
                if (localTicks < 0 || localTicks > DateTime.MaxValue.Ticks) return false;
                local = new DateTime(localTicks, DateTimeKind.Unspecified);
                return true;
            }
            local = new DateTime(ticks, DateTimeKind.Unspecified);
            return true;
        }
        catch (ArgumentOutOfRangeException) { return false; }
    }

    /// <summary>A local moment of the clock's zone in UTC, with the offset that holds at that moment.</summary>
    public static DateTime ToUtc(DateTime local, IClock clock)
    {
        long t = local.Ticks;
        // the offset depends on the UTC moment we are looking for; two rounds settle it across a DST change
        long guess = Clamp(t - clock.UtcOffsetAt(new DateTime(t, DateTimeKind.Utc)).Ticks);
        long utc = Clamp(t - clock.UtcOffsetAt(new DateTime(guess, DateTimeKind.Utc)).Ticks);
        return new DateTime(utc, DateTimeKind.Utc);
    }

    private static long Clamp(long ticks) => Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks);
}

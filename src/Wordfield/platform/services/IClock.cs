namespace Wordfield.Platform;

/// <summary>The one clock of the game. Local time is UTC plus the zone's offset at that moment.</summary>
public interface IClock
{
    /// <summary>Now, in UTC (Kind Utc).</summary>
    DateTime UtcNow { get; }

    /// <summary>The local zone's offset from UTC at a moment (it changes with daylight saving).</summary>
    TimeSpan UtcOffsetAt(DateTime utc);

    /// <summary>The local date and time now (Kind Unspecified).</summary>
    DateTime Now => DateTime.SpecifyKind(UtcNow + UtcOffsetAt(UtcNow), DateTimeKind.Unspecified);

    /// <summary>The local zone's offset now.</summary>
    TimeSpan UtcOffset => UtcOffsetAt(UtcNow);
}

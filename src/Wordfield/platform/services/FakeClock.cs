namespace Wordfield.Platform;

/// <summary>A clock that tests move by hand; its zone offset is fixed or a function of the moment.</summary>
public sealed class FakeClock : IClock
{
    private DateTime _utcNow;

    /// <summary>A clock at a UTC moment (a date of another kind is taken as UTC).</summary>
    public FakeClock(DateTime utcNow) => UtcNow = utcNow;

    public DateTime UtcNow
    {
        get => _utcNow;
        set => _utcNow = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    /// <summary>The zone offset at every moment (ignored when <see cref="OffsetFor"/> is set).</summary>
    public TimeSpan Offset { get; set; } = TimeSpan.Zero;

    /// <summary>The zone offset as a function of the UTC moment, for daylight-saving changes.</summary>
    public Func<DateTime, TimeSpan>? OffsetFor { get; set; }

    public TimeSpan UtcOffsetAt(DateTime utc) => OffsetFor?.Invoke(utc) ?? Offset;

    /// <summary>Local time now; setting it moves the UTC moment by the current offset.</summary>
    public DateTime Now
    {
        get => DateTime.SpecifyKind(UtcNow + UtcOffsetAt(UtcNow), DateTimeKind.Unspecified);
        set => UtcNow = value - UtcOffsetAt(UtcNow);
    }

    public void Advance(TimeSpan by) => UtcNow += by;
}

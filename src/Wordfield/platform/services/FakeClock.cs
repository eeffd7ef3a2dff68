namespace Wordfield.Platform;

/// <summary>A clock that tests move by hand.</summary>
public sealed class FakeClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
    public TimeSpan UtcOffset { get; set; } = TimeSpan.Zero;
    public void Advance(TimeSpan by) => Now += by;
}

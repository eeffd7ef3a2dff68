using System.Diagnostics;

namespace Wordfield.Platform;

/// <summary>
/// The system clock started at a chosen UTC moment: it then runs at the real rate, in the machine's time
/// zone, so a run can begin on any day and still count down and change days as it would.
/// </summary>
public sealed class StartedClock(DateTime startUtc) : IClock
{
    private readonly DateTime _start = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    private readonly Stopwatch _running = Stopwatch.StartNew();

    public DateTime UtcNow => _start + _running.Elapsed;
    public TimeSpan UtcOffsetAt(DateTime utc) => TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}

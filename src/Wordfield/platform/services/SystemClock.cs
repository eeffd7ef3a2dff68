/*
 * Supplies UTC time and the local zone's offset from it.
 */
namespace Wordfield.Platform;

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    /// <summary>
    /// Marked as UTC first, because GetUtcOffset reads an unspecified kind as local time.
    /// </summary>
    public TimeSpan UtcOffsetAt(DateTime utc) => TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(utc, DateTimeKind.Utc));
}

namespace Wordfield.Platform;

/// <summary>The one clock of the game: local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
    TimeSpan UtcOffset { get; }
}

namespace Wordfield.Platform;

/// <summary>The one source of randomness; tests seed it.</summary>
public interface IRandom
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive).</summary>
    int Range(int minInclusive, int maxExclusive);
    /// <summary>A uniform float in [0, 1).</summary>
    float Value();
}

public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _rng = new(seed);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"empty range [{minInclusive}, {maxExclusive})");
        return _rng.Next(minInclusive, maxExclusive);
    }

    public float Value() => (float)_rng.NextDouble();
}

public static class RandomExtensions
{
    /// <summary>A fully saturated, fully bright colour of a random hue.</summary>
    public static Color RandomHue(this IRandom random, float alpha = 1f) =>
        Color.HSVToRGB(random.Range(0, 360) / 360f, 1f, 1f, alpha);
}

/// <summary>The one clock of the game: local date and time.</summary>
public interface IClock
{
    DateTime Now { get; }
    TimeSpan UtcOffset { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
    public TimeSpan UtcOffset => TimeZoneInfo.Local.GetUtcOffset(DateTime.Now);
}

/// <summary>A clock that tests move by hand.</summary>
public sealed class FakeClock(DateTime now) : IClock
{
    public DateTime Now { get; set; } = now;
    public TimeSpan UtcOffset { get; set; } = TimeSpan.Zero;
    public void Advance(TimeSpan by) => Now += by;
}

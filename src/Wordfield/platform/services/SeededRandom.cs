/*
 * Seeded random numbers; both methods advance one generator, so the order of calls matters.
 */
namespace Wordfield.Platform;

public sealed class SeededRandom(int seed) : IRandom
{
    private readonly Random _rng = new(seed);

    public int Range(int minInclusive, int maxExclusive)
    {
        // Random.Next accepts equal bounds and returns that value; here they throw.
        if (maxExclusive <= minInclusive)
            throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"empty range [{minInclusive}, {maxExclusive})");
        return _rng.Next(minInclusive, maxExclusive);
    }

    public float Value() => (float)_rng.NextDouble();
}

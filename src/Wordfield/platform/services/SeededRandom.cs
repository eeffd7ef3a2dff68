using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Wordfield.Platform;

/// <summary>
/// A seeded random source. It draws the very numbers <see cref="Random"/> made with the same seed draws (the
/// subtractive generator .NET keeps for seeded use), so a seed gives the fields and games it always gave, but
/// with no layers of calls between a draw and the generator: a new field takes hundreds of draws.
/// </summary>
public sealed class SeededRandom : IRandom
{
    private readonly int[] _seeds = new int[56];
    private int _next, _nextp = 21;

    public SeededRandom(int seed)
    {
        int subtraction = seed == int.MinValue ? int.MaxValue : Math.Abs(seed);
        int mj = 161803398 - subtraction;
        _seeds[55] = mj;
        int mk = 1, ii = 0;
        for (int i = 1; i < 55; i++)
        {
            if ((ii += 21) >= 55) ii -= 55;
            _seeds[ii] = mk;
            mk = mj - mk;
            if (mk < 0) mk += int.MaxValue;
            mj = _seeds[ii];
        }
        for (int k = 1; k < 5; k++)
            for (int i = 1; i < 56; i++)
            {
                int n = i + 30;
                if (n >= 55) n -= 55;
                _seeds[i] -= _seeds[1 + n];
                if (_seeds[i] < 0) _seeds[i] += int.MaxValue;
            }
    }

    // small enough to be inlined where the source is known (a field's placement calls it directly)
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) ThrowEmpty(minInclusive, maxExclusive);
        long range = (long)maxExclusive - minInclusive;
        if (range <= int.MaxValue) return (int)(Sample() * range) + minInclusive;
        return (int)((long)(LargeRangeSample() * range) + minInclusive);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Value() => (float)Sample();

    private static void ThrowEmpty(int minInclusive, int maxExclusive) =>
        throw new ArgumentOutOfRangeException(nameof(maxExclusive), $"empty range [{minInclusive}, {maxExclusive})");

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private double Sample() => Draw() * (1.0 / int.MaxValue);

    // a range wider than int.MaxValue takes two draws, as the framework's generator does
    private double LargeRangeSample()
    {
        int result = Draw();
        if (Draw() % 2 == 0) result = -result;
        double d = result;
        d += int.MaxValue - 1;
        return d / (2.0 * int.MaxValue - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Draw()
    {
        int next = _next + 1, nextp = _nextp + 1;
        if (next >= 56) next = 1;
        if (nextp >= 56) nextp = 1;
        // both indices stay within 1..55 of the 56 seeds
        ref int seeds = ref MemoryMarshal.GetArrayDataReference(_seeds);
        int value = Unsafe.Add(ref seeds, next) - Unsafe.Add(ref seeds, nextp);
        if (value == int.MaxValue) value--;
        // a negative difference wraps into range without a branch: half of all draws take it, at random
        value += (value >> 31) & int.MaxValue;
        Unsafe.Add(ref seeds, next) = value;
        _next = next;
        _nextp = nextp;
        return value;
    }
}

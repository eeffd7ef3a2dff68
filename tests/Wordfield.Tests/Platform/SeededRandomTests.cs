/*
 * Runs a SeededRandom and a framework Random from the same seed side by side and demands equal
 * draws, then checks that an empty range throws.
 */
using Wordfield.Platform;

namespace Wordfield.Tests.Platform;

public class SeededRandomTests
{
    // saved games, tests and benchmarks rely on a seed giving the numbers the framework's seeded generator gives
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void A_seed_draws_what_the_framework_generator_draws_with_it(int seed)
    {
        var ours = new SeededRandom(seed);
        var framework = new Random(seed);
        // Both generators carry their state through the loop, so a call that consumed a different
        // number of draws would shift the comparisons after it.
        for (int i = 0; i < 20_000; i++)
            switch (i % 5)
            {
                case 0: Assert.Equal(framework.Next(0, 4), ours.Range(0, 4)); break;
                case 1: Assert.Equal((float)framework.NextDouble(), ours.Value()); break;
                case 2: Assert.Equal(framework.Next(-3, 1000), ours.Range(-3, 1000)); break;
                // This range is 4,294,967,295 wide, too much for an int subtraction.
                case 3: Assert.Equal(framework.Next(int.MinValue, int.MaxValue), ours.Range(int.MinValue, int.MaxValue)); break;
                default: Assert.Equal(framework.Next(5, 6), ours.Range(5, 6)); break;
            }
    }

    [Fact]
    public void An_empty_range_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new SeededRandom(1).Range(3, 3));
    }
}

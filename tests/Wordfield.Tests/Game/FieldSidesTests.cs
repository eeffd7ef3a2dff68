/*
 * Pins the arithmetic that picks the side of a square field and the odds of a praise text, with no
 * scene behind it. Theme sides and day bounds depend on the words and a floor alone, so tables of
 * cases cover them. Day sides and praise draw numbers, so a seeded source shows their spread and a
 * recording one shows the exact ranges asked for.
 */
using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Tests.Game;

public class FieldSidesTests
{
    [Theory]
    [InlineData(new[] { "CAT", "DOG", "OWL" }, 4)]                          // three short words: 4
    [InlineData(new[] { "CAT", "DOGS", "OWL", "HEN" }, 5)]                  // four words: words + 1
    [InlineData(new[] { "ELEPHANTS", "CAT", "DOG", "OWL", "HEN" }, 9)]      // a 9-letter word
    [InlineData(new[] { "A", "B", "C", "D", "E", "F", "G", "H", "I" }, 10)]
    [InlineData(new string[0], 4)]
    public void A_theme_field_side_is_the_greatest_of_four_the_longest_word_and_the_words_plus_one(string[] words, int side) =>
        Assert.Equal(side, FieldSides.ThemeSide(words));

    /// <summary>
    /// The bound is the greatest of the floor, the longest word and the word count: floor 4, nine
    /// words and a longest word of ten letters give 10.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { "ABCDEFGHIJ", "ABC", "ABC", "ABC", "ABC", "ABC", "ABC", "ABC", "ABC" }, 10)]
    [InlineData(4, new[] { "ABCDE", "ABC", "ABC", "ABC", "ABC", "ABC" }, 6)]   // the number of words itself, not plus one
    [InlineData(11, new[] { "ABC", "ABC", "ABC", "ABC", "ABC", "ABC" }, 11)]   // after a failure the failed side is the floor
    public void The_bound_of_a_game_of_the_day(int floor, string[] words, int bound) =>
        Assert.Equal(bound, FieldSides.DayBound(floor, words));

    private sealed class Fixed(int value) : IRandom
    {
        public readonly List<(int, int)> Asked = [];
        /// <summary>
        /// The upper bound is exclusive, so the fixed value is clamped to max - 1, and the range is
        /// noted before the answer.
        /// </summary>
        public int Range(int min, int max) { Asked.Add((min, max)); return Math.Clamp(value, min, max - 1); }
        public float Value() => 0;
    }

    [Theory]
    [InlineData(10, 11, 12)]
    [InlineData(6, 7, 12)]
    public void A_day_side_is_drawn_from_w_plus_one_up_to_twelve(int w, int low, int high)
    {
        var seen = new HashSet<int>();
        var random = new SeededRandom(3);
        for (int i = 0; i < 500; i++) seen.Add(FieldSides.DaySide(random, w));
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    /// <summary>
    /// The draw stops short of 13, so w = 12 would leave [13, 13), which holds no number.
    /// </summary>
    [Theory]
    [InlineData(12, 13)]
    [InlineData(14, 15)]
    public void An_empty_range_takes_w_plus_one_without_a_draw(int w, int side)
    {
        var random = new Fixed(0);
        Assert.Equal(side, FieldSides.DaySide(random, w));
        Assert.Empty(random.Asked);
    }

    [Fact]
    public void Praise_comes_one_time_in_four_and_draws_its_text_only_then()
    {
        var never = new Fixed(1);
        Assert.Null(Praise.Draw(never));
        Assert.Equal([(0, 4)], never.Asked);

        var always = new Fixed(2);
        Assert.Equal(2, Praise.Draw(always));
        Assert.Equal([(0, 4), (0, 9)], always.Asked);

        var random = new SeededRandom(5);
        var shown = Enumerable.Range(0, 4000).Select(_ => Praise.Draw(random)).Where(p => p is not null).Select(p => p!.Value).ToList();
        // A quarter of 4000 is 1000, so the limits allow 150 either way; the fixed seed repeats
        // the same count on each run.
        Assert.InRange(shown.Count, 850, 1150);
        Assert.Equal(Enumerable.Range(0, 9), shown.Distinct().Order());
    }
}

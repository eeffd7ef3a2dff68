using Wordfield.Field;
using Wordfield.Platform;

namespace Wordfield.Tests.Field;

/// <summary>The filler scan on small hand-made grids: what it redraws, what it leaves, and that the seed decides.</summary>
public class FillerCleanerTests
{
    private static readonly BlockList Bad = new(["BAD", "UGH"]);

    /// <summary>A square grid written top row first: upper-case letters are filler, lower-case ones a task word's cells.</summary>
    private static (char[] grid, bool[] filler) Grid(string[] rowsTopFirst)
    {
        int side = rowsTopFirst.Length;
        var grid = new char[side * side];
        var filler = new bool[side * side];
        for (int r = 0; r < side; r++)
            for (int x = 0; x < side; x++)
            {
                char c = rowsTopFirst[r][x];
                int id = x + side * (side - 1 - r);
                filler[id] = char.IsUpper(c);          // upper case: filler; lower case: a task word's letter
                grid[id] = char.ToUpperInvariant(c);
            }
        return (grid, filler);
    }

    [Theory]
    [InlineData("BADQ/QQQQ/QQQQ/QQQQ")]     // along a row
    [InlineData("DABQ/QQQQ/QQQQ/QQQQ")]     // backwards
    [InlineData("QQQQ/QBQQ/QAQQ/QDQQ")]     // down a column
    [InlineData("QQQD/QQAQ/QBQQ/QQQQ")]     // up a diagonal
    [InlineData("BQQQ/QAQQ/QQDQ/QQQQ")]     // down the other diagonal
    [InlineData("QQQQ/QQQQ/QQQQ/bAdQ")]     // two task letters and one filler between them
    public void A_blocked_word_in_the_filler_is_drawn_again_in_every_direction(string rows)
    {
        var (grid, filler) = Grid(rows.Split('/'));
        var before = (char[])grid.Clone();
        int redrawn = FillerCleaner.Clean(grid, filler, 4, 4, Bad, "abdghuq", new SeededRandom(7));
        Assert.True(redrawn > 0);
        var left = new HashSet<int>();
        FillerCleaner.FindOffending(grid, filler, 4, 4, Bad, left);
        Assert.Empty(left);
        for (int i = 0; i < grid.Length; i++)
            if (!filler[i]) Assert.Equal(before[i], grid[i]);       // a task word's cell never changes
    }

    [Fact]
    public void A_blocked_word_made_of_task_letters_only_stays_and_nothing_is_drawn()
    {
        var (grid, filler) = Grid(["badQ", "QQQQ", "QQQQ", "QQQQ"]);
        var before = (char[])grid.Clone();
        Assert.Equal(0, FillerCleaner.Clean(grid, filler, 4, 4, Bad, "abdghuq", new SeededRandom(7)));
        Assert.Equal(before, grid);
    }

    [Fact]
    public void The_same_seed_cleans_the_same_way()
    {
        string[] rows = ["BADU", "AGHQ", "DBAD", "UGHB"];
        var (a, fa) = Grid(rows);
        var (b, fb) = Grid(rows);
        FillerCleaner.Clean(a, fa, 4, 4, Bad, "abdghu", new SeededRandom(11));
        FillerCleaner.Clean(b, fb, 4, 4, Bad, "abdghu", new SeededRandom(11));
        Assert.Equal(new string(a), new string(b));
    }

    [Fact]
    public void An_alphabet_that_can_only_spell_the_word_gives_up_after_its_rounds_and_says_so()
    {
        var (grid, filler) = Grid(["AAAA", "AAAA", "AAAA", "AAAA"]);
        Assert.Equal(-1, FillerCleaner.Clean(grid, filler, 4, 4, new BlockList(["AAA"]), "a", new SeededRandom(1)));
    }

    [Theory]
    [InlineData("ab\n# comment\nfoo # trailing\n  Bar \nx-ray\nБЛЯ\n", new[] { "FOO", "BAR", "БЛЯ" })]
    [InlineData("", new string[0])]
    public void A_block_list_keeps_words_of_three_letters_or_more_in_upper_case(string text, string[] words)
    {
        var list = BlockList.Parse(text);
        Assert.Equal(words.Length, list.Count);
        foreach (var w in words) Assert.True(list.Contains(w));
    }
}

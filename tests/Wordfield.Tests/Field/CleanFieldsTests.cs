/*
 * Checks generated fields against a block list and checks that a seed repeats its fields. Each
 * test puts the list into the fixture's resources, calls loaddict so that the word store reads it,
 * and only then starts themes. The first test marks the cells of task words and has FillerCleaner
 * search the rest.
 */
using Wordfield.Field;
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Tests.Game;

namespace Wordfield.Tests.Field;

/// <summary>Fields the game generates, with a block list in its resources: no filler spells a blocked word.</summary>
public class CleanFieldsTests
{
    // common short runs, so that many random fields meet them in their filler
    private const string Blocked = "tao\nowl\ncod\nodd\nrat\ntar\nart\ndot\nhat\nact\ncow\noat\n";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_generated_field_spells_a_blocked_word_in_its_filler_and_task_words_stay(int seed)
    {
        using var g = new GameFixture(fieldHintDone: true, seed: seed);
        g.Resources.Texts[BlockList.ResourceName(1)] = Blocked;
        g.Words.loaddict();
        var blocked = g.Words.blocked;
        // Without this guard an empty block list would let the test pass without checking
        // anything.
        Assert.True(blocked.Count > 10);
        for (int n = 0; n < 30; n++)
        {
            g.StartTheme(0);
            int side = g.Field.sizefield[0];
            var grid = g.Field.FieldText().ToCharArray();
            var filler = Enumerable.Repeat(true, grid.Length).ToArray();
            foreach (var d in g.Field._dataword)
            {
                int len = d.word.Length, si = Math.Sign(d.endi - d.begi), sj = Math.Sign(d.endj - d.begj);
                for (int k = 0; k < len; k++)
                {
                    // Identifiers run row by row: with a side of 6, column 2 of row 1 is 2 + 6 × 1
                    // = 8.
                    int id = d.begi + si * k + side * (d.begj + sj * k);
                    filler[id] = false;
                    Assert.Equal(d.word[k], grid[id]);
                }
            }
            var left = new HashSet<int>();
            FillerCleaner.FindOffending(grid, filler, side, side, blocked, left);
            Assert.Empty(left);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_fields()
    {
        string[] Fields(int seed)
        {
            using var g = new GameFixture(fieldHintDone: true, seed: seed);
            g.Resources.Texts[BlockList.ResourceName(1)] = Blocked;
            g.Words.loaddict();
            return Enumerable.Range(0, 5).Select(_ => { g.StartTheme(0); return g.Field.FieldText(); }).ToArray();
        }
        // Each call builds its own fixture, and five fields in a row must match, so the random
        // draws have to stay in step beyond the first field.
        Assert.Equal(Fields(9), Fields(9));
    }
}

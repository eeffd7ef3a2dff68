/*
 * Checks the arithmetic of the word list: three labels to a row, each a third of the panel wide,
 * with the panel's height following from the number of rows.
 */
using Wordfield.Screens;

namespace Wordfield.Tests.Screens;

public class WordListLayoutTests
{
    [Fact]
    public void Seven_words_fill_two_rows_and_start_a_third()
    {
        const float p = 1040, h = 100;
        float third = p / 3;
        (float x, float y)[] expected =
            [(0, 0), (third, 0), (2 * third, 0), (0, 100), (third, 100), (2 * third, 100), (0, 200)];
        // Word i stands in column i % 3 and row i / 3, so word 6 starts the third row at (0, 200).
        for (int i = 0; i < expected.Length; i++)
        {
            var pos = WordListLayout.LabelPosition(i, p, h);
            Assert.Equal(expected[i].x, pos.X, 2);
            Assert.Equal(expected[i].y, pos.Y, 2);
        }
        Assert.Equal(346.67f, WordListLayout.LabelSize(p, h).X, 2);
        Assert.Equal(300, WordListLayout.PanelHeight(7, h));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(9, 3)]
    public void Rows_round_up_and_an_empty_list_keeps_one(int count, int rows) =>
        Assert.Equal(rows, WordListLayout.Rows(count));
}

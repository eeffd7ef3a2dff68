/*
 * Pins the arithmetic that places the square field, the word list and the buttons for given screen
 * sizes. Heights count upwards from the bottom edge, so a larger y is higher and a negative one
 * lies off the screen.
 */
using System.Numerics;
using Wordfield.Screens;

namespace Wordfield.Tests.Screens;

public class GameScreenLayoutTests
{
    /// <summary>
    /// Half the height is used when h/3 &gt; h - w, otherwise w - 2 * xOffset. The position is half
    /// the space left over: (1080 - 1040) / 2 = 20 and (1920 - 1040) / 2 = 440.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 20, 1040, 20, 440)]     // tall phone: 640 > 840 is false, full width less margins
    [InlineData(1080, 1500, 20, 750, 165, 375)]     // 500 > 420: half the height
    [InlineData(1280, 1920, 20, 1240, 20, 340)]     // 640 = 640: the strict test takes the width
    [InlineData(1920, 1080, 20, 540, 690, 270)]     // landscape always takes half the height
    [InlineData(1000, 1000, 20, 500, 250, 250)]     // square too
    [InlineData(1080, 1920, 0, 1080, 0, 420)]
    public void The_field_is_square_and_centred(float w, float h, float xOffset, float side, float x, float y)
    {
        float s = GameScreenLayout.FieldSide(w, h, xOffset);
        Assert.Equal(side, s, 3);
        var p = GameScreenLayout.FieldPosition(w, h, s);
        Assert.Equal(x, p.X, 3);
        Assert.Equal(y, p.Y, 3);
    }

    [Fact]
    public void The_word_list_sits_one_gap_above_the_field()
    {
        // 440 + 1040 + 20 = 1500; x stays that of the field.
        var p = GameScreenLayout.WordsAboveField(new Vector2(20, 440), 1040, 20);
        Assert.Equal(new Vector2(20, 1500), p);
    }

    [Fact]
    public void Centring_two_rows_of_words_over_a_1040_field_on_a_1920_screen()
    {
        // Field, words and gap are centred as one block: (1920 - 1040 - 200 - 20) / 2 = 330.
        float y0 = GameScreenLayout.CentredBlockBottom(1920, 1040, 200, 20);
        Assert.Equal(330, y0, 3);
        Assert.Equal(1390, y0 + 1040 + 20, 3);
        Assert.Equal(new Vector2(1040 - 150, 230), GameScreenLayout.MoreWordsButtonPosition(1040, 200, 150));
        Assert.Equal(new Vector2((1040 - 300) * 0.5f, 230), GameScreenLayout.TipsButtonPosition(1040, 200, 300));
    }

    [Fact]
    public void A_list_taller_than_the_free_space_pushes_the_field_below_the_screen()
    {
        // (1500 - 750 - 1000 - 20) / 2 = -135; the result is not clamped at zero.
        Assert.True(GameScreenLayout.CentredBlockBottom(1500, 750, 1000, 20) < 0);
    }
}

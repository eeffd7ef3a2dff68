using Wordfield.Screens;

namespace Wordfield.Tests.Screens;

public class LabelSizingTests
{
    [Theory]
    [InlineData(30, 80, 120, 135)]     // 135 > 120: grows to what it needs
    [InlineData(10, 80, 120, 80)]      // 115 is not greater than 120: keeps its width
    [InlineData(15, 80, 120, 80)]      // 120 equals the height: keeps its width
    [InlineData(300, 500, 120, 405)]   // shrinks too once the need exceeds the height
    public void The_badge_compares_its_need_with_its_height(float preferred, float width, float height, float expected) =>
        Assert.Equal(expected, LabelSizing.BadgeWidth(preferred, width, height));

    [Fact]
    public void The_composing_label_is_its_text_plus_padding() => Assert.Equal(85, LabelSizing.ComposingWidth(30));
}

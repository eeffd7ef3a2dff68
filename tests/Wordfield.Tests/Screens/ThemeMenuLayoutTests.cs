using Wordfield.Screens;

namespace Wordfield.Tests.Screens;

public class ThemeMenuLayoutTests
{
    [Fact]
    public void Twelve_themes_start_at_ten_degrees_and_step_by_thirty()
    {
        for (int i = 0; i < 12; i++) Assert.Equal((10 + 30 * i) / 360f, ThemeMenuLayout.Hue(i, 12), 6);
    }

    [Theory]
    // content 12 × 200 + 370 = 2770 on a 1920 screen: target of theme 3 is 3.5 × 200 + 170 = 870
    [InlineData(870, 1920, 2770, 0)]            // 870 − 960 < 0
    [InlineData(2070, 1920, 2770, 850)]         // 2070 − 960 = 1110, bounded to 2770 − 1920
    [InlineData(1500, 1920, 2770, 540)]
    // a short list: content 970 (3 themes); a target half a screen down comes out negative
    [InlineData(1000, 1920, 970, -950)]
    [InlineData(900, 1920, 970, 0)]
    public void The_scroll_offset_is_bounded_below_first_and_above_only_when_not_negative(float target, float screen, float content, float expected) =>
        Assert.Equal(expected, ThemeMenuLayout.ScrollOffset(target, screen, content), 3);

    [Fact]
    public void Button_centres_and_content_height_leave_room_above_and_below()
    {
        Assert.Equal(870f, ThemeMenuLayout.CentreOf(3, 200));
        Assert.Equal(770f, ThemeMenuLayout.TopOf(3, 200));
        Assert.Equal(2770f, ThemeMenuLayout.ContentHeight(12, 200));
    }
}

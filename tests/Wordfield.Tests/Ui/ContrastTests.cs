using Wordfield.Platform;
using Wordfield.Ui;

namespace Wordfield.Tests.Ui;

/// <summary>White text on the dark band reads on whatever the gradient shows behind it.</summary>
public class ContrastTests
{
    public static TheoryData<float, float, float> Backgrounds()
    {
        var data = new TheoryData<float, float, float>();
        for (int h = 0; h < 24; h++) data.Add(h / 24f, 1, 1);          // every bright hue the gradient takes
        data.Add(0.5f, 1, 1);                                          // bright cyan, the worst seen without a band
        data.Add(0, 0, 1);                                             // white
        data.Add(0.15f, 0.3f, 1);                                      // a pale yellow
        return data;
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void White_on_the_band_reads_above_four_and_a_half_to_one_on_any_background(float h, float s, float v)
    {
        var behind = Contrast.Over(UiKit.BandColor, Color.HSVToRGB(h, s, v));
        Assert.True(Contrast.Ratio(Color.White, behind) >= 4.5, $"white reads at {Contrast.Ratio(Color.White, behind):F2} on hue {h}");
    }

    [Theory]
    [InlineData(1, 1, 1, 21)]
    [InlineData(0.5f, 0.5f, 0.5f, 5.28)]
    public void Contrast_ratios_follow_the_usual_formula(float r, float g, float b, double ratio) =>
        Assert.Equal(ratio, Contrast.Ratio(Color.Black, new Color(r, g, b, 1)), 2);
}

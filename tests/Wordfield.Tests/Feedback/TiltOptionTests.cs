/*
 * Checks that the command line gives an upright tilt by default, takes three numbers after --tilt
 * and refuses anything else.
 */
using System.Numerics;
using Wordfield.Desktop;

namespace Wordfield.Tests.Feedback;

public class TiltOptionTests
{
    [Fact]
    public void The_window_reads_upright_unless_told_otherwise()
    {
        Assert.Equal(new Vector3(0, -1, 0), AppOptions.Parse([]).Tilt);
        Assert.Equal(new Vector3(0.5f, -0.5f, -0.7f), AppOptions.Parse(["--tilt", "0.5,-0.5,-0.7"]).Tilt);
    }

    /// <summary>
    /// Too few parts, no numbers, a NaN that float parsing would accept, and a number out of range.
    /// </summary>
    [Theory]
    [InlineData("1,2")]
    [InlineData("a,b,c")]
    [InlineData("0,NaN,0")]
    [InlineData("0,-99,0")]
    public void A_tilt_that_is_not_three_sensible_numbers_is_refused(string value)
    {
        var e = Assert.Throws<OptionsException>(() => AppOptions.Parse(["--tilt", value]));
        Assert.Contains("--tilt", e.Message);
    }
}

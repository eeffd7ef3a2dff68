using System.Globalization;

namespace Wordfield.Screens;

/// <summary>The arithmetic of the game-of-the-day countdown, apart from the menu that shows it.</summary>
public static class Countdown
{
    /// <summary>Minutes between two local moments, with fractions; negative when the clock went back.</summary>
    public static double ElapsedMinutes(DateTime oldDate, DateTime now) => (now - oldDate).TotalMinutes;

    /// <summary>Over only strictly past the length: at exactly 60.0 minutes the button is still locked.</summary>
    public static bool IsOver(double minutes, int length) => minutes > length;

    /// <summary>The clock's fill, in single precision as the picture takes it (it may leave [0, 1]).</summary>
    public static float Fill(double minutes, int length) => (float)minutes / length;

    /// <summary>Minutes left and an ASCII apostrophe: 59.5 elapsed gives "1'", −5.5 gives "65'".</summary>
    public static string Label(double minutes, int length) =>
        MinutesLeft(minutes, length).ToString(CultureInfo.InvariantCulture) + "'";

    /// <summary>The number <see cref="Label"/> shows.</summary>
    public static int MinutesLeft(double minutes, int length) => length - WholeMinutes(minutes);

    // a clock set decades off would overflow the integer; a million minutes either way is plenty
    private static int WholeMinutes(double minutes) =>
        double.IsNaN(minutes) ? 0 : (int)Math.Clamp(minutes, -1_000_000, 1_000_000);
}

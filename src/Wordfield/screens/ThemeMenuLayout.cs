using Wordfield.Platform;

namespace Wordfield.Screens;

/// <summary>
/// The numbers of the theme list: where button i stands, the hue of each theme and the scroll offset that
/// brings the target to mid-screen. Offsets are measured down from the content's top edge.
/// </summary>
public static class ThemeMenuLayout
{
    /// <summary>Room above the first button (under the menu's header).</summary>
    public const float TopGap = 170;
    /// <summary>Content height beyond the buttons: the top gap and 200 below the last one.</summary>
    public const float ExtraHeight = 370;

    /// <summary>
    /// The distance from the content's top edge down to button i's top edge. In a wide window the buttons
    /// fill rows of <paramref name="columns"/>, left to right; one column is the phone's list.
    /// </summary>
    public static float TopOf(int i, float h, int columns = 1) => TopGap + i / columns * h;

    /// <summary>The distance down to button i's centre (its row's centre): the scroll target of a current theme.</summary>
    public static float CentreOf(int i, float h, int columns = 1) => h * 0.5f + (h * (i / columns) + TopGap);

    /// <summary>The left edge of button i, each of the columns a share of the width.</summary>
    public static float LeftOf(int i, float width, int columns = 1) => i % columns * width / columns;

    public static float ContentHeight(int n, float h, int columns = 1) => h * Rows(n, columns) + ExtraHeight;

    /// <summary>Rows the buttons take.</summary>
    public static int Rows(int n, int columns) => (n + columns - 1) / columns;

    /// <summary>Theme i of n: hues from 10° in equal steps, computed in single precision.</summary>
    public static float Hue(int i, int n) => (360f / n * i + 10) / 360f;

    public static Color ThemeColor(int i, int n) => Color.HSVToRGB(Hue(i, n), 1, 1);

    /// <summary>
    /// c = t − H / 2, then 0 when below 0, else at most content − H. The upper bound is only tested when c
    /// is not below 0, so a short list can come out negative (the scroll list then keeps 0).
    /// </summary>
    public static float ScrollOffset(float target, float screenHeight, float contentHeight)
    {
        float c = target - screenHeight * 0.5f;
        if (c < 0) c = 0;
        else if (c > contentHeight - screenHeight) c = contentHeight - screenHeight;
        return c;
    }
}

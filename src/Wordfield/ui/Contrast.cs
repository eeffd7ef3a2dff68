using Wordfield.Platform;

namespace Wordfield.Ui;

/// <summary>Readability arithmetic: relative luminance, contrast ratios and colours laid one over another.</summary>
public static class Contrast
{
    /// <summary>The relative luminance of a colour (sRGB channels made linear, weighted as the eye sees them).</summary>
    public static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }

    /// <summary>The contrast ratio of two colours, 1 to 21; text wants 4.5 at least.</summary>
    public static double Ratio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>A translucent colour painted over an opaque one, as the renderer blends them.</summary>
    public static Color Over(Color top, Color under) => new(
        under.R + (top.R - under.R) * top.A, under.G + (top.G - under.G) * top.A, under.B + (top.B - under.B) * top.A, 1);

    /// <summary>Black or white, whichever reads better on the colour: one of them always reads above 4.5 : 1.</summary>
    public static Color InkFor(Color background) =>
        Ratio(Color.Black, background) >= Ratio(Color.White, background) ? Color.Black : Color.White;
}

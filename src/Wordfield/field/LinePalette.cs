using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// The colours of selection and found lines. The rainbow takes the line's hue as it is; the colour-blind
/// palette maps the same hue onto six colours of the Okabe–Ito set, which stay apart under protanopia,
/// deuteranopia and tritanopia (its yellow and black are left out: one is lost on the cream cells, the
/// other hides the letters). The hue itself is drawn and saved the same way in both, so a saved game
/// keeps its lines whichever palette shows them.
/// </summary>
public static class LinePalette
{
    public static readonly Color[] ColorBlindColors =
    [
        new(0.902f, 0.624f, 0f, 1f),       // orange
        new(0.337f, 0.706f, 0.914f, 1f),   // sky blue
        new(0f, 0.62f, 0.451f, 1f),        // bluish green
        new(0f, 0.447f, 0.698f, 1f),       // blue
        new(0.835f, 0.369f, 0f, 1f),       // vermillion
        new(0.8f, 0.475f, 0.655f, 1f),     // reddish purple
    ];

    /// <summary>A touch more opaque than the rainbow's half: the darker colours must still read as lines.</summary>
    public const float ColorBlindAlpha = 0.6f;

    public static Color For(float colorH, bool colorBlind)
    {
        if (!colorBlind) return GUIFieldControll.LineColor(colorH);
        int n = ColorBlindColors.Length;
        int i = Math.Clamp((int)MathF.Floor(colorH * n), 0, n - 1);
        return ColorBlindColors[i].WithAlpha(ColorBlindAlpha);
    }
}

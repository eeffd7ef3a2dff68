namespace Wordfield.Screens;

/// <summary>The widths of the two labels that size themselves to their text.</summary>
public static class LabelSizing
{
    /// <summary>Room on top of the text's own width for the rounded ends of the background.</summary>
    public const float Padding = 55f;
    /// <summary>Extra room the badge keeps for its icon.</summary>
    public const float BadgeExtra = 50f;

    /// <summary>The composing label is always its text's width plus the padding.</summary>
    public static float ComposingWidth(float preferredWidth) => preferredWidth + Padding;

    /// <summary>
    /// The badge grows to fit its text only when what it needs exceeds its height (it starts out round, as
    /// wide as it is high); otherwise it keeps its width.
    /// </summary>
    public static float BadgeWidth(float preferredWidth, float currentWidth, float height)
    {
        float need = preferredWidth + Padding + BadgeExtra;
        return need > height ? need : currentWidth;
    }
}

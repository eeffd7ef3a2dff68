namespace Wordfield.Platform;

public static class RandomExtensions
{
    /// <summary>A fully saturated, fully bright colour of a random hue.</summary>
    public static Color RandomHue(this IRandom random, float alpha = 1f) =>
        Color.HSVToRGB(random.Range(0, 360) / 360f, 1f, 1f, alpha);
}

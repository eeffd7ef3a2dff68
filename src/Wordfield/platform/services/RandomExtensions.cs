namespace Wordfield.Platform;

public static class RandomExtensions
{
    /// <summary>A hue in [0, 1): one of 360, drawn as a whole degree (a selection line's colour).</summary>
    public static float RandomHue(this IRandom random) => random.Range(0, 360) / 360f;
}

namespace Wordfield.Platform;

/// <summary>
/// The levels every play goes through, shared by the real backend and the offline mix, so a test hears what a
/// player hears.
/// </summary>
public static class MixLevels
{
    /// <summary>
    /// What the backend's centre pan does to a mono clip on each channel (raylib's pan law at 0.5:
    /// 0.5 × 0.5 × (3 − 0.25)).
    /// </summary>
    public const float CentrePan = 0.6875f;

    /// <summary>Every play is turned down by this much (about −6 dB), so a few overlapping clips stay clean.</summary>
    public const float PlayGain = 0.5f;

    /// <summary>The limiter's ceiling over the sum: about −1.4 dBFS, a little under the −1 dBFS that must never be passed.</summary>
    public const float Ceiling = 0.85f;

    /// <summary>−1 dBFS as a sample value.</summary>
    public static readonly float MinusOneDbfs = MathF.Pow(10f, -1f / 20f);
}

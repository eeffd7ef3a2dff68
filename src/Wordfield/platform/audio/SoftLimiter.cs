namespace Wordfield.Platform;

/// <summary>
/// A limiter over the whole mix (interleaved stereo floats): when a sample would pass the ceiling the gain drops at
/// once to hold it there, then recovers over about 80 ms, so loud moments are turned down smoothly instead of
/// clipped. Below the ceiling it does nothing. It keeps its gain between buffers: one instance per output stream.
/// </summary>
public sealed class SoftLimiter(int sampleRate, float ceiling = MixLevels.Ceiling)
{
    private readonly float _release = 1f - MathF.Exp(-1f / (0.08f * sampleRate));
    private float _gain = 1f;

    /// <summary>The gain applied to the last frame (1 when not limiting).</summary>
    public float Gain => _gain;

    public void Process(Span<float> interleaved, int channels)
    {
        for (int i = 0; i + channels <= interleaved.Length; i += channels)
        {
            float peak = 0;
            for (int c = 0; c < channels; c++) peak = MathF.Max(peak, MathF.Abs(interleaved[i + c]));
            float target = peak * _gain > ceiling ? ceiling / peak : 1f;
            _gain = target < _gain ? target : _gain + (target - _gain) * _release;
            if (peak * _gain > ceiling) _gain = ceiling / peak;
            for (int c = 0; c < channels; c++) interleaved[i + c] *= _gain;
        }
    }
}

namespace Wordfield.Platform;

/// <summary>
/// Mixes plays into a stereo buffer the way the desktop backend does: the mixer's rules, the pitch as a change of
/// playback rate (linear interpolation), the centre pan's level, the sum through the limiter. Used to check the
/// mix without a sound card.
/// </summary>
public sealed class OfflineMix(int sampleRate, Func<string, short[]> samples, bool limit = true)
{
    public readonly record struct Play(double At, long Frame, string Clip, float Pitch, float Volume);

    public int Cuts { get; private set; }
    public int Dropped { get; private set; }

    /// <summary>Interleaved stereo samples of the plays, long enough for the last one to ring out.</summary>
    public float[] Render(IReadOnlyList<Play> plays)
    {
        var mixer = new SoundMixer();
        var cache = new Dictionary<string, short[]>();
        short[] Of(string name) => cache.TryGetValue(name, out var s) ? s : cache[name] = samples(name);
        double end = 0;
        foreach (var p in plays) end = Math.Max(end, p.At + Of(p.Clip).Length / (double)sampleRate / Math.Max(p.Pitch, 0.01f));
        var mix = new float[((int)(end * sampleRate) + 1) * 2];
        foreach (var p in plays)
        {
            var clip = Of(p.Clip);
            float pitch = Math.Max(p.Pitch, 0.01f);
            double seconds = clip.Length / (double)sampleRate / pitch;
            var voice = mixer.Plan(p.Clip, pitch, p.Volume, p.Frame, p.At, seconds);
            if (voice is not { } v) { Dropped++; continue; }
            if (v.Cut) Cuts++;
            float level = v.Gain * MixLevels.CentrePan / short.MaxValue;
            int start = (int)(p.At * sampleRate);
            for (int i = 0; start + i < mix.Length / 2; i++)
            {
                double pos = i * (double)pitch;
                int k = (int)pos;
                if (k + 1 >= clip.Length) break;
                float frac = (float)(pos - k);
                float s = (clip[k] + (clip[k + 1] - clip[k]) * frac) * level;
                mix[(start + i) * 2] += s;
                mix[(start + i) * 2 + 1] += s;
            }
        }
        if (limit) new SoftLimiter(sampleRate).Process(mix, 2);
        return mix;
    }

    public static float Peak(ReadOnlySpan<float> mix)
    {
        float peak = 0;
        foreach (var s in mix) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }
}

namespace Wordfield.Sound;

/// <summary>
/// The game's sounds, made from a few sine partials, noise and envelopes, so no audio file ships with the
/// game. Each clip name has its recipe; a name without one gets a soft bell. Output is mono 16-bit PCM.
/// </summary>
public static class ClipSynth
{
    public const int SampleRate = 44100;

    /// <summary>The selection tone variants, in the order the tone button cycles through them.</summary>
    public static readonly string[] ToneNames = ["tone_bell", "tone_marimba", "tone_glass"];

    /// <summary>The effects, by their index in the sound component's list.</summary>
    public static readonly string[] EffectNames =
    [
        "blip", "chime", "wrong", "click", "fanfare_part", "fanfare_theme", "fanfare_all", "whoosh", "sparkle", "firework", "intro",
    ];

    public static IEnumerable<string> AllNames => ToneNames.Concat(EffectNames);

    // equal-tempered notes used below
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, G5 = 783.99f, A5 = 880f, B5 = 987.77f,
        C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f, C4 = 261.63f, E4 = 329.63f, G4 = 392f, A4 = 440f;

    /// <summary>The samples of a clip, peak-normalised below full scale, with a click-free start and end.</summary>
    public static short[] Samples(string name)
    {
        var buf = name switch
        {
            "tone_bell" => Render(0.32f, b => Bell(b, 0, A4 * 1.5f, 0.3f, 1f)),
            "tone_marimba" => Render(0.22f, b => Marimba(b, 0, A4 * 1.5f, 0.2f, 1f)),
            "tone_glass" => Render(0.4f, b => Glass(b, 0, A4 * 1.5f, 0.38f, 1f)),
            "blip" => Render(0.1f, b => Marimba(b, 0, C6, 0.08f, 1f)),
            "chime" => Render(0.6f, b => { Bell(b, 0, E6, 0.45f, 0.8f); Bell(b, 0.09f, G6, 0.5f, 0.9f); Bell(b, 0.18f, C6 * 2, 0.42f, 0.55f); }),
            "wrong" => Render(0.42f, b => { Brass(b, 0, E4, 0.16f, 0.7f); Brass(b, 0.17f, C4 * 1.2f, 0.24f, 0.7f); }),
            "click" => Render(0.06f, b => { Noise(b, 0, 0.012f, 0.6f, 0.35f); Marimba(b, 0, 1800f, 0.05f, 0.5f); }),
            "fanfare_part" => Render(0.8f, b => { Brass(b, 0, C5, 0.14f, 0.8f); Brass(b, 0.13f, E5, 0.14f, 0.8f); Brass(b, 0.26f, G5, 0.5f, 0.9f); Bell(b, 0.26f, G6, 0.5f, 0.25f); }),
            "fanfare_theme" => Render(1.25f, b =>
            {
                Brass(b, 0, G4, 0.12f, 0.7f); Brass(b, 0.12f, C5, 0.12f, 0.8f); Brass(b, 0.24f, E5, 0.12f, 0.8f);
                Brass(b, 0.36f, G5, 0.85f, 0.9f); Brass(b, 0.36f, C5, 0.85f, 0.45f); Bell(b, 0.36f, C6 * 2, 0.8f, 0.3f);
            }),
            "fanfare_all" => Render(2.0f, b =>
            {
                float[] run = [C5, E5, G5, C6, E5, G5, C6];
                for (int i = 0; i < run.Length; i++) Brass(b, i * 0.11f, run[i], 0.13f, 0.75f);
                float t = run.Length * 0.11f;
                foreach (var f in new[] { C5, E5, G5, C6 }) Brass(b, t, f, 1.1f, 0.5f);
                Sparkles(b, t, 1.0f, 9, 0.25f, 11);
            }),
            "whoosh" => Render(0.55f, b => Sweep(b, 0, 0.5f, 0.9f)),
            "sparkle" => Render(0.7f, b => Sparkles(b, 0, 0.55f, 7, 0.6f, 3)),
            "firework" => Render(1.2f, b => { Noise(b, 0, 0.25f, 0.9f, 0.08f); Sparkles(b, 0.15f, 0.9f, 14, 0.35f, 7); }),
            "intro" => Render(1.4f, b => { foreach (var (f, d) in new[] { (C5, 0f), (E5, 0.15f), (G5, 0.3f), (B5, 0.45f), (D5 * 2, 0.6f) }) Glass(b, d, f, 0.8f, 0.5f); }),
            _ => Render(0.3f, b => Bell(b, 0, A5, 0.28f, 1f)),
        };
        return ToPcm(buf);
    }

    /// <summary>A mono 16-bit WAV file of the clip.</summary>
    public static byte[] Wav(string name)
    {
        var s = Samples(name);
        using var ms = new MemoryStream(44 + s.Length * 2);
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + s.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(s.Length * 2);
        foreach (var v in s) w.Write(v);
        w.Flush();
        return ms.ToArray();
    }

    // --- instruments: each adds into the buffer from a start time ----------------------------------

    private static float[] Render(float seconds, Action<float[]> draw)
    {
        var b = new float[(int)(SampleRate * seconds)];
        draw(b);
        return b;
    }

    /// <summary>A struck bell: a few harmonic partials, the upper ones dying sooner.</summary>
    private static void Bell(float[] b, float at, float freq, float length, float gain) =>
        Partials(b, at, freq, length, gain, [(1f, 1f, 6f), (2f, 0.35f, 10f), (3f, 0.15f, 16f), (4.2f, 0.06f, 24f)]);

    /// <summary>Wooden and short: a strong fundamental and a quickly dying fourth partial.</summary>
    private static void Marimba(float[] b, float at, float freq, float length, float gain) =>
        Partials(b, at, freq, length, gain, [(1f, 1f, 14f), (4f, 0.3f, 45f), (10f, 0.05f, 80f)]);

    /// <summary>A glassy tone: slightly inharmonic partials and a long ring.</summary>
    private static void Glass(float[] b, float at, float freq, float length, float gain) =>
        Partials(b, at, freq, length, gain, [(1f, 1f, 4f), (2.76f, 0.25f, 9f), (5.4f, 0.08f, 15f)]);

    private static void Partials(float[] b, float at, float freq, float length, float gain, (float ratio, float amp, float decay)[] partials)
    {
        int start = (int)(at * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float attack = MathF.Min(1f, t * 400f);
            float release = MathF.Min(1f, (n - i) / (0.01f * SampleRate));
            float s = 0;
            foreach (var (ratio, amp, decay) in partials) s += amp * MathF.Exp(-t * decay) * MathF.Sin(2 * MathF.PI * freq * ratio * t);
            b[start + i] += s * attack * release * gain;
        }
    }

    /// <summary>A soft brass note: odd and even harmonics with a quick swell and a gentle vibrato.</summary>
    private static void Brass(float[] b, float at, float freq, float length, float gain)
    {
        int start = (int)(at * SampleRate), n = (int)(length * SampleRate);
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t * 40f) * MathF.Min(1f, (n - i) / (0.04f * SampleRate)) * (0.75f + 0.25f * MathF.Exp(-t * 6f));
            float f = freq * (1 + 0.004f * MathF.Sin(2 * MathF.PI * 5.5f * t) * MathF.Min(1f, t * 4f));
            float s = 0;
            for (int h = 1; h <= 6; h++) s += MathF.Sin(2 * MathF.PI * f * h * t) / (h * h * 0.6f + 0.4f);
            b[start + i] += s * env * gain * 0.5f;
        }
    }

    /// <summary>A burst of noise, darkened by a one-pole low-pass of the given smoothing (0 dark … 1 bright).</summary>
    private static void Noise(float[] b, float at, float length, float gain, float brightness)
    {
        int start = (int)(at * SampleRate), n = (int)(length * SampleRate);
        uint state = 0x9E3779B9u;
        float lp = 0;
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            float env = MathF.Exp(-i / (float)n * 5f) * MathF.Min(1f, i / 40f);
            lp += brightness * (NextNoise(ref state) - lp);
            b[start + i] += lp * env * gain;
        }
    }

    /// <summary>A whoosh: noise whose brightness and loudness rise and fall together.</summary>
    private static void Sweep(float[] b, float at, float length, float gain)
    {
        int start = (int)(at * SampleRate), n = (int)(length * SampleRate);
        uint state = 0x1234567u;
        float lp1 = 0, lp2 = 0;
        for (int i = 0; i < n && start + i < b.Length; i++)
        {
            float x = i / (float)n;
            float shape = MathF.Sin(MathF.PI * MathF.Pow(x, 0.7f));
            float k = 0.02f + 0.25f * shape;
            lp1 += k * (NextNoise(ref state) - lp1);
            lp2 += k * (lp1 - lp2);
            b[start + i] += lp2 * shape * gain * 3f;
        }
    }

    /// <summary>Short high glints at fixed pseudo-random times and pitches (the same every start).</summary>
    private static void Sparkles(float[] b, float at, float length, int count, float gain, uint seed)
    {
        uint state = seed * 2654435761u + 1;
        for (int k = 0; k < count; k++)
        {
            float when = at + length * 0.8f * (NextNoise(ref state) * 0.5f + 0.5f) * k / Math.Max(1, count - 1);
            float f = 2000f + 2500f * (NextNoise(ref state) * 0.5f + 0.5f);
            Partials(b, when, f, 0.12f, gain * (1f - 0.5f * k / count), [(1f, 1f, 30f), (2.1f, 0.3f, 50f)]);
        }
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    private static short[] ToPcm(float[] b)
    {
        float peak = 1e-6f;
        foreach (var v in b) peak = MathF.Max(peak, MathF.Abs(v));
        float k = 0.7f / peak;
        int fade = Math.Min(b.Length / 2, SampleRate / 200);   // 5 ms at each end
        var s = new short[b.Length];
        for (int i = 0; i < b.Length; i++)
        {
            float edge = MathF.Min(1f, MathF.Min(i, b.Length - 1 - i) / (float)Math.Max(1, fade));
            s[i] = (short)(Math.Clamp(b[i] * k * edge, -1f, 1f) * short.MaxValue);
        }
        return s;
    }
}

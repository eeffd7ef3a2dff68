using Raylib_cs;
using Wordfield.Platform;

namespace Wordfield.Desktop;

/// <summary>
/// Audio through raylib. Clips are synthesised from their names at first use; each clip has a few aliases so
/// plays overlap. With no sound device it logs one line and plays silently.
/// </summary>
public sealed class RaylibSound : ISoundPlayer, IDisposable
{
    private const int Voices = 6;
    private readonly Dictionary<string, (Raylib_cs.Sound main, Raylib_cs.Sound[] aliases, int next)> _clips = [];
    private readonly bool _ready;

    public float MasterVolume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_ready) Raylib.SetMasterVolume(_volume); }
    }
    private float _volume = 1f;

    public RaylibSound(ILog log)
    {
        if (NoSoundCard()) { log.Info("no sound device: playing silently"); return; }
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        log.Info(_ready ? "sound device ready" : "no sound device: playing silently");
    }

    /// <summary>Linux without any sound card: asking ALSA would only fill stderr with complaints.</summary>
    private static bool NoSoundCard()
    {
        if (!OperatingSystem.IsLinux()) return false;
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is not null || Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not null) return false;
        try
        {
            if (!File.Exists("/proc/asound/cards")) return !Directory.Exists("/dev/snd") || !Directory.EnumerateFileSystemEntries("/dev/snd").Any();
            return File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal);
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }

    public void Play(SoundClip clip, float pitch, float volume)
    {
        if (!_ready) return;
        if (!_clips.TryGetValue(clip.Name, out var entry))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", ToneSynth.Wav(clip.Name));
            var main = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            entry = (main, Enumerable.Range(0, Voices).Select(_ => Raylib.LoadSoundAlias(main)).ToArray(), 0);
        }
        var voice = entry.aliases[entry.next];
        entry.next = (entry.next + 1) % Voices;
        _clips[clip.Name] = entry;
        Raylib.SetSoundPitch(voice, MathF.Max(pitch, 0.01f));
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        if (!_ready) return;
        foreach (var (main, aliases, _) in _clips.Values)
        {
            foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(main);
        }
        Raylib.CloseAudioDevice();
    }
}

/// <summary>Small synthesised sounds: no binary art ships with the game.</summary>
public static class ToneSynth
{
    public const int SampleRate = 44100;

    /// <summary>A mono 16-bit WAV file for the clip name: a soft bell whose pitch and length follow the name.</summary>
    public static byte[] Wav(string name)
    {
        int hash = name.Aggregate(17, (h, c) => unchecked(h * 31 + c));
        float freq = 440f * MathF.Pow(2f, (Math.Abs(hash) % 12) / 12f);
        float seconds = name.Contains("turn", StringComparison.OrdinalIgnoreCase) ? 0.12f : 0.3f;
        int n = (int)(SampleRate * seconds);
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(SampleRate); w.Write(SampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 9f);
            float s = (MathF.Sin(2 * MathF.PI * freq * t) + 0.3f * MathF.Sin(4 * MathF.PI * freq * t)) * env * 0.35f;
            w.Write((short)(Math.Clamp(s, -1f, 1f) * short.MaxValue));
        }
        w.Flush();
        return ms.ToArray();
    }
}

using Raylib_cs;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Desktop;

/// <summary>
/// Audio through raylib. Clips are synthesised from their names (<see cref="ClipSynth"/>), all of them at start-up
/// with <see cref="Preload"/>, others at first use; each clip has a few aliases so plays overlap. With no sound
/// device it logs one line and plays silently.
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

    /// <summary>Synthesises the named clips now, so the first play of each does not stall a frame.</summary>
    public void Preload(IEnumerable<string> names)
    {
        if (!_ready) return;
        foreach (var name in names) Entry(name);
    }

    private (Raylib_cs.Sound main, Raylib_cs.Sound[] aliases, int next) Entry(string name)
    {
        if (_clips.TryGetValue(name, out var entry)) return entry;
        var wave = Raylib.LoadWaveFromMemory(".wav", ClipSynth.Wav(name));
        var main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        entry = (main, Enumerable.Range(0, Voices).Select(_ => Raylib.LoadSoundAlias(main)).ToArray(), 0);
        _clips[name] = entry;
        return entry;
    }

    public void Play(SoundClip clip, float pitch, float volume)
    {
        if (!_ready) return;
        var entry = Entry(clip.Name);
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

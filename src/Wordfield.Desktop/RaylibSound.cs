using Raylib_cs;
using Wordfield.Platform;
using Wordfield.Sound;

namespace Wordfield.Desktop;

/// <summary>
/// Audio through raylib. Clips are synthesised from their names (<see cref="ClipSynth"/>), all of them on the thread
/// pool once the first frame is drawn, as <see cref="Preload"/> asks (a play before its clip is made is skipped; each made clip is loaded at the
/// start of a frame, one a frame), others at first use. Each play goes through the <see cref="SoundMixer"/> (a repeat
/// within the frame is dropped, a free voice of its clip is taken, more voices are made while all sound) and the
/// whole mix through a <see cref="SoftLimiter"/>, so nothing clips. With no sound device it logs one line and plays
/// silently.
/// </summary>
public sealed class RaylibSound : ISoundPlayer, IDisposable
{
    private sealed record Clip(Raylib_cs.Sound Main, List<Raylib_cs.Sound> Voices, double Seconds);

    private const int Channels = 2;
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly ClipSynthesis _synthesis = new(ClipSynth.Wav);
    // the clips to make once the first frame is drawn (the cores are the window's and the scene's until then)
    private string[]? _preload;
    private readonly SoundMixer _mixer = new();
    private readonly SoftLimiter _limiter = new(44100);
    private readonly AudioCallback<float> _limit;
    private readonly bool _ready;
    private long _frame;
    private double _now;

    public float MasterVolume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0f, 1f); if (_ready) Raylib.SetMasterVolume(_volume); }
    }
    private float _volume = 1f;

    public RaylibSound(ILog log)
    {
        _limit = Limit;
        if (NoSoundCard()) { log.Info("no sound device: playing silently"); return; }
        Raylib.InitAudioDevice();
        _ready = Raylib.IsAudioDeviceReady();
        log.Info(_ready ? "sound device ready" : "no sound device: playing silently");
        if (_ready) Raylib.AttachAudioMixedProcessor(_limit);
    }

    // runs on the audio thread, over the sum of every sound; only this thread touches the limiter
    private void Limit(Span<float> mix) => _limiter.Process(mix, Channels);

    /// <summary>The frame the next plays belong to, and its time in seconds (the mixer's clock for voices).</summary>
    public void NextFrame(long frame, double seconds)
    {
        _frame = frame;
        _now = seconds;
        // a clip made ahead is loaded now rather than at its first play, one a frame
        if (_preload is not null && frame > 0)
        {
            _synthesis.Start(_preload);
            _preload = null;
        }
        if (_ready && _synthesis.NextMade() is { } made) Entry(made);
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

    /// <summary>Has the named clips synthesised on the thread pool once the first frame is drawn, so neither the start nor the first play of each waits for it.</summary>
    public void Preload(IEnumerable<string> names)
    {
        if (_ready) _preload = [.. _preload ?? [], .. names];
    }

    /// <summary>The clip, loaded; null while it is still being synthesised.</summary>
    private Clip? Entry(string name)
    {
        if (_clips.TryGetValue(name, out var entry)) return entry;
        // asked for before the first frame: made with the others, not now
        if (_preload is not null && _preload.Contains(name)) return null;
        if (_synthesis.Take(name) is not { } wav) return null;
        var wave = Raylib.LoadWaveFromMemory(".wav", wav);
        var main = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        entry = new Clip(main, [], (wav.Length - 44) / 2 / (double)ClipSynth.SampleRate);
        _clips[name] = entry;
        return entry;
    }

    public void Play(SoundClip clip, float pitch, float volume)
    {
        if (!_ready || Entry(clip.Name) is not { } entry) return;
        pitch = MathF.Max(pitch, 0.01f);
        var planned = _mixer.Plan(clip.Name, pitch, volume, _frame, _now, entry.Seconds / pitch,
            v => v < entry.Voices.Count && Raylib.IsSoundPlaying(entry.Voices[v]));
        if (planned is not { } plan) return;
        while (entry.Voices.Count <= plan.Index) entry.Voices.Add(Raylib.LoadSoundAlias(entry.Main));
        var voice = entry.Voices[plan.Index];
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.SetSoundVolume(voice, plan.Gain);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        if (!_ready) return;
        Raylib.DetachAudioMixedProcessor(_limit);
        foreach (var clip in _clips.Values)
        {
            foreach (var a in clip.Voices) Raylib.UnloadSoundAlias(a);
            Raylib.UnloadSound(clip.Main);
        }
        Raylib.CloseAudioDevice();
    }
}

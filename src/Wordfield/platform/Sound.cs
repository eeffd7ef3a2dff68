namespace Wordfield.Platform;

/// <summary>A sound clip known by name; the backend turns the name into audio.</summary>
public sealed record SoundClip(string Name);

/// <summary>The machine's audio, as the game sees it: clips played once, overlapping, at a pitch.</summary>
public interface ISoundPlayer
{
    /// <summary>0 silent … 1 full; multiplies every play.</summary>
    float MasterVolume { get; set; }
    void Play(SoundClip clip, float pitch, float volume);
}

/// <summary>Plays nothing and keeps every play, for tests and machines without a sound device.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public readonly record struct PlayedSound(string Clip, float Pitch, float Volume);
    public readonly List<PlayedSound> Played = [];
    public float MasterVolume { get; set; } = 1f;
    public void Play(SoundClip clip, float pitch, float volume) => Played.Add(new PlayedSound(clip.Name, pitch, volume * MasterVolume));
}

/// <summary>A sound source on a scene object: plays clips once, each play overlapping the ones before.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? clip;
    public float pitch = 1f;
    public float volume = 1f;
    public bool mute;

    public void Play() { if (clip is not null) PlayOneShot(clip); }

    public void PlayOneShot(SoundClip oneShot)
    {
        if (mute) return;
        Host.Sound.Play(oneShot, pitch, volume);
    }
}

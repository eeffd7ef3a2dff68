namespace Wordfield.Platform;

/// <summary>A sound source on a scene object: plays clips once, each play overlapping the ones before.</summary>
public sealed class SoundSource : Component
{
    public SoundClip? Clip;
    public float Pitch = 1f;
    public float Volume = 1f;
    public bool Mute;

    public void Play() { if (Clip is not null) PlayOneShot(Clip); }

    public void PlayOneShot(SoundClip oneShot)
    {
        if (Mute) return;
        Host.Sound.Play(oneShot, Pitch, Volume);
    }
}

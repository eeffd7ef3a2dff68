namespace Wordfield.Platform;

/// <summary>Plays nothing and keeps every play, for tests and machines without a sound device.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public readonly record struct PlayedSound(string Clip, float Pitch, float Volume);
    public readonly List<PlayedSound> Played = [];
    public float MasterVolume { get; set; } = 1f;
    public void Play(SoundClip clip, float pitch, float volume) => Played.Add(new PlayedSound(clip.Name, pitch, volume * MasterVolume));
}

namespace Wordfield.Platform;

/// <summary>Plays nothing and keeps every play, for tests and machines without a sound device.</summary>
public sealed class RecordingSoundPlayer : ISoundPlayer
{
    public readonly record struct PlayedSound(string Clip, float Pitch, float Volume)
    {
        /// <summary>The frame and the play time of the play, when <see cref="Clock"/> is set.</summary>
        public long Frame { get; init; }
        public double At { get; init; }
    }

    public readonly List<PlayedSound> Played = [];
    public float MasterVolume { get; set; } = 1f;
    /// <summary>The frame clock that stamps each play (for an offline mix of what was played).</summary>
    public FrameTime? Clock { get; set; }

    public void Play(SoundClip clip, float pitch, float volume) =>
        Played.Add(new PlayedSound(clip.Name, pitch, volume * MasterVolume) { Frame = Clock?.FrameCount ?? 0, At = Clock?.Time ?? 0 });
}

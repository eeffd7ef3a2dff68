namespace Wordfield.Platform;

/// <summary>The machine's audio, as the game sees it: clips played once, overlapping, at a pitch.</summary>
public interface ISoundPlayer
{
    /// <summary>0 silent … 1 full; multiplies every play.</summary>
    float MasterVolume { get; set; }
    void Play(SoundClip clip, float pitch, float volume);
}

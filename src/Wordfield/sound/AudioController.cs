using Wordfield.Platform;

namespace Wordfield.Sound;

/// <summary>The sound effects component, reached through its static handle. The tones come with the sound work.</summary>
public sealed class AudioController : Component
{
    public static AudioController? obj;
    public SoundSource? audioeffectturn;
    public SoundSource? audioeffect;
    public SoundClip[] turnsound = [];
    public SoundClip[] listsound = [];
    /// <summary>Pitch ratio between two successive letters: one semitone.</summary>
    public float scale = 1.0594631f;
    public int variantturn;

    static AudioController()
    {
        // the handle is class-wide; a new host must not play through the last one
        StaticState.Register(() => obj = null);
    }

    public override void Start() => obj = this;

    public override void OnDestroy() { if (obj == this) obj = null; }

    /// <summary>The selection tone for a selection of <paramref name="count"/> letters.</summary>
    public void PlayTurn(int count) { }

    public void setVariantTurn()
    {
        // placeholder: sound effects
    }

    public void PlayMy(SoundClip? mysound)
    {
        // placeholder: sound effects
    }

    public SoundClip? GetAudioDefault()
    {
        // placeholder: sound effects
        return null;
    }

    public void PlayCorrect()
    {
        // placeholder: sound effects
    }

    public void PlayWrong()
    {
        // placeholder: sound effects
    }

    public void PlayButton()
    {
        // placeholder: sound effects
    }

    public void PlayDonePart()
    {
        // placeholder: sound effects
    }

    public void PlayDoneTheme()
    {
        // placeholder: sound effects
    }

    public void PlayDoneAllThemes()
    {
        // placeholder: sound effects
    }

    public void PlayStart()
    {
        // placeholder: sound effects
    }

    public void PlayShowWord()
    {
        // placeholder: sound effects
    }

    public void PlayFireWork()
    {
        // placeholder: sound effects
    }

    public void PlayIntro()
    {
        // placeholder: sound effects
    }
}

using Wordfield.Game;
using Wordfield.Platform;

namespace Wordfield.Sound;

/// <summary>
/// Plays every sound of the game through its static handle: the rising selection tone on one source and
/// the one-shot effects on the other. Muting is the main menu's business (master volume).
/// </summary>
public sealed class AudioController : Component
{
    /// <summary>The single instance of the host whose code runs (each host publishes its own).</summary>
    public static AudioController? obj { get => Published.Value; set => Published.Value = value; }

    private static readonly HostLocal<AudioController?> Published = new(null);
    public SoundSource? audioeffectturn;
    public SoundSource? audioeffect;
    public SoundClip[] turnsound = [];
    public SoundClip[] listsound = [];
    /// <summary>Pitch ratio between two successive letters: one semitone.</summary>
    public float scale = 1.0594631f;
    public int variantturn;

    /// <summary>Indexes of <see cref="listsound"/>.</summary>
    public const int Correct = 1, Wrong = 2, ButtonClick = 3, DonePart = 4, DoneTheme = 5, DoneAllThemes = 6,
        StartGame = 7, ShowWord = 8, FireWork = 9, Intro = 10;

    public override void Start()
    {
        Published.Set(Host, this);
        var sources = GetComponents<SoundSource>();
        if (sources.Count > 0) audioeffect = sources[0];
        if (sources.Count > 1) audioeffectturn = sources[1];
        // a variant the clips do not have plays the nearest one, and the file learns it; without clips there is nothing to choose
        variantturn = turnsound.Length == 0 ? 0
            : StoredNumber.Read(Host, SettingsKeys.SoundVariant, SettingsDefaults.SoundVariant, 0, turnsound.Length - 1);
    }

    public override void OnDestroy() { if (Published.Get(Host) == this) Published.Set(Host, null); }

    /// <summary>The selection tone for a selection of <paramref name="toneup"/> letters: one semitone per letter.</summary>
    public void PlayTurn(int toneup)
    {
        if (audioeffectturn is null || turnsound.Length == 0) return;
        audioeffectturn.Pitch = MathF.Pow(scale, toneup - 1);
        audioeffectturn.PlayOneShot(turnsound[Math.Clamp(variantturn, 0, turnsound.Length - 1)]);
    }

    /// <summary>The next tone variant, stored and previewed at its own pitch.</summary>
    public void setVariantTurn()
    {
        // with no variants there is nothing to cycle through (and +1 would never wrap to 0)
        if (turnsound.Length == 0) return;
        variantturn++;
        if (variantturn >= turnsound.Length) variantturn = 0;
        Host.Settings.SetInt(SettingsKeys.SoundVariant, variantturn);
        if (audioeffectturn is null) return;
        audioeffectturn.Pitch = 1f;
        audioeffectturn.PlayOneShot(turnsound[variantturn]);
    }

    /// <summary>Plays a clip on the effects source, or the button sound when there is none.</summary>
    public void PlayMy(SoundClip? mysound)
    {
        if (audioeffect is null) return;
        var clip = mysound ?? GetAudioDefault();
        if (clip is not null) audioeffect.PlayOneShot(clip);
    }

    public SoundClip? GetAudioDefault() => ButtonClick < listsound.Length ? listsound[ButtonClick] : null;

    public void PlayCorrect() => PlayEffect(Correct);
    public void PlayWrong() => PlayEffect(Wrong);
    public void PlayButton() => PlayEffect(ButtonClick);
    public void PlayDonePart() => PlayEffect(DonePart);
    public void PlayDoneTheme() => PlayEffect(DoneTheme);
    public void PlayDoneAllThemes() => PlayEffect(DoneAllThemes);
    public void PlayStart() => PlayEffect(StartGame);
    public void PlayShowWord() => PlayEffect(ShowWord);
    public void PlayFireWork() => PlayEffect(FireWork);
    public void PlayIntro() => PlayEffect(Intro);

    private void PlayEffect(int index)
    {
        if (audioeffect is null || index >= listsound.Length) return;
        audioeffect.PlayOneShot(listsound[index]);
    }
}

/*
 * Checks which clips the audio controller plays, at what pitch and volume, and how the chosen tone
 * variant is stored. The tests of the first class get a host with only the sound parts from Scene,
 * call the controller directly and read what arrived at the recording player that the host holds
 * as its Sound. One test there needs no host: it synthesises the clips and measures their samples.
 * The second class plays a whole game through FeedbackGame and checks which sounds a found word
 * and a tip cause.
 */
using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Sound;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Feedback;

public class SoundTests
{
    /// <summary>
    /// The stored variant is written before the build and the tone list is emptied before
    /// StartScene, so both are in place when the scene starts. A null storedVariant leaves the
    /// setting unwritten. The caller owns the host and has to dispose of it.
    /// </summary>
    private static (GameHost host, AudioController audio, RecordingSoundPlayer played) Scene(int? storedVariant = null, bool noTones = false)
    {
        var host = TestHost.Create();
        if (storedVariant is int v) host.Settings.SetInt(SettingsKeys.SoundVariant, v);
        var audio = SoundBuilder.Build(host);
        if (noTones) audio.turnsound = [];
        host.StartScene();
        return (host, audio, (RecordingSoundPlayer)host.Sound);
    }

    /// <summary>
    /// The pitch is 1.0594631 to the power of letters - 1, where 1.0594631 is the twelfth root of
    /// two: 4 letters give the third power, 1.1892071, and 13 give the twelfth, 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.0594631f)]
    [InlineData(4, 1.1892071f)]       // three semitones
    [InlineData(13, 2f)]              // an octave
    public void The_selection_tone_rises_a_semitone_per_letter(int letters, float pitch)
    {
        var (host, audio, played) = Scene();
        using var _ = host;
        audio.PlayTurn(letters);
        var p = Assert.Single(played.Played);
        Assert.Equal("tone_bell", p.Clip);
        Assert.Equal(pitch, p.Pitch, 3);
        // The table's pitches are rounded and so compared to three decimals, while the source's
        // own pitch must equal the computed power exactly.
        Assert.Equal(MathF.Pow(1.0594631f, letters - 1), audio.audioeffectturn!.Pitch);
    }

    [Fact]
    public void The_tone_button_cycles_the_variants_stores_each_and_previews_it_at_pitch_one()
    {
        var (host, audio, played) = Scene(storedVariant: 2);
        using var _ = host;
        // Leaves the tone source at the fourth power, about 1.26, so a preview at pitch one proves
        // that the button resets it.
        audio.PlayTurn(5);
        audio.setVariantTurn();
        // With three variants, stepping on from 2 wraps to 0; the two presses further down go to 1
        // and 2.
        Assert.Equal(0, audio.variantturn);
        // The default of -1 is no variant, so a setting that was never written fails here.
        Assert.Equal(0, host.Settings.GetInt(SettingsKeys.SoundVariant, -1));
        Assert.Equal(("tone_bell", 1f), (played.Played[^1].Clip, played.Played[^1].Pitch));
        audio.setVariantTurn();
        audio.setVariantTurn();
        Assert.Equal(["tone_marimba", "tone_glass"], played.Played.TakeLast(2).Select(p => p.Clip));
        Assert.Equal(2, host.Settings.GetInt(SettingsKeys.SoundVariant, -1));
    }

    /// <summary>
    /// The clips have indices 0 to 2, so 9 is brought down to 2 and -3 up to 0, and the corrected
    /// number replaces the stored one.
    /// </summary>
    [Theory]
    [InlineData(9, "tone_glass", 2)]
    [InlineData(-3, "tone_bell", 0)]
    public void A_stored_variant_the_clips_do_not_have_plays_the_nearest_and_stores_it(int stored, string clip, int sound)
    {
        var (host, audio, played) = Scene(storedVariant: stored);
        using var _ = host;
        audio.PlayTurn(1);
        Assert.Equal(clip, played.Played.Single().Clip);
        Assert.Equal(sound, host.Settings.GetInt(SettingsKeys.SoundVariant, -1));
    }

    [Fact]
    public void With_no_tone_variants_the_tone_and_its_button_do_nothing()
    {
        var (host, audio, played) = Scene(storedVariant: 1, noTones: true);
        using var _ = host;
        audio.PlayTurn(3);
        audio.setVariantTurn();
        Assert.Empty(played.Played);
        // The stored 1 must survive: with nothing to cycle through, the button may not write the
        // setting either.
        Assert.Equal(1, host.Settings.GetInt(SettingsKeys.SoundVariant, -1));
    }

    /// <summary>
    /// The names are looked up by reflection and invoked without arguments, so a method listed here
    /// must be public, take no parameters and have no overloads.
    /// </summary>
    public static TheoryData<string, string> Effects => new()
    {
        { nameof(AudioController.PlayCorrect), "chime" },
        { nameof(AudioController.PlayWrong), "wrong" },
        { nameof(AudioController.PlayButton), "click" },
        { nameof(AudioController.PlayDonePart), "fanfare_part" },
        { nameof(AudioController.PlayDoneTheme), "fanfare_theme" },
        { nameof(AudioController.PlayDoneAllThemes), "fanfare_all" },
        { nameof(AudioController.PlayStart), "whoosh" },
        { nameof(AudioController.PlayShowWord), "sparkle" },
        { nameof(AudioController.PlayFireWork), "firework" },
        { nameof(AudioController.PlayIntro), "intro" },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_effect_plays_its_clip_on_the_effects_source_at_its_own_pitch(string operation, string clip)
    {
        var (host, audio, played) = Scene();
        using var _ = host;
        audio.PlayTurn(9);                         // the tone source's pitch must not leak into effects
        played.Played.Clear();
        typeof(AudioController).GetMethod(operation)!.Invoke(audio, null);
        Assert.Equal((clip, 1f), (played.Played.Single().Clip, played.Played.Single().Pitch));
    }

    [Fact]
    public void PlayMy_plays_the_clip_given_or_the_button_sound()
    {
        var (host, audio, played) = Scene();
        using var _ = host;
        audio.PlayMy(null);
        audio.PlayMy(new SoundClip("sparkle"));
        Assert.Equal(["click", "sparkle"], played.Played.Select(p => p.Clip));
    }

    [Fact]
    public void With_sound_off_every_sound_still_plays_at_volume_zero()
    {
        var (host, audio, played) = Scene();
        using var _ = host;
        host.Sound.MasterVolume = 0;
        audio.PlayTurn(2);
        audio.PlayCorrect();
        // Muting works through the volume and not by skipping calls, so both clips must still
        // reach the player.
        Assert.Equal(["tone_bell", "chime"], played.Played.Select(p => p.Clip));
        Assert.All(played.Played, p => Assert.Equal(0f, p.Volume));
    }

    [Fact]
    public void Every_clip_is_synthesised_audible_unclipped_and_different_from_the_others()
    {
        var seen = new HashSet<string>();
        foreach (var name in ClipSynth.AllNames)
        {
            var s = ClipSynth.Samples(name);
            Assert.InRange(s.Length, ClipSynth.SampleRate / 50, ClipSynth.SampleRate * 3);
            // Loudness is the root mean square as a share of full scale; the limit of 0.02 is
            // about 655 of 32767.
            double rms = Math.Sqrt(s.Average(v => (double)v * v)) / short.MaxValue;
            Assert.True(rms > 0.02, $"{name} is nearly silent ({rms:F3})");
            // The cast to int matters: Math.Abs of the short -32768 would throw, while as an int
            // it gives 32768 and fails the check.
            Assert.True(s.Max(v => Math.Abs((int)v)) < short.MaxValue, $"{name} clips");
            Assert.Equal(0, s[0]);
            // Add returns false for a hash already seen, so two clips with identical bytes fail.
            Assert.True(seen.Add(Convert.ToBase64String(System.Security.Cryptography.SHA256.HashData(ClipSynth.Wav(name)))), $"{name} sounds like another clip");
        }
        Assert.True(ClipSynth.ToneNames.Length >= 3);
        Assert.True(ClipSynth.EffectNames.Length >= 11);
    }
}

public class SoundInGameTests
{
    [Fact]
    public void A_found_word_plays_a_rising_tone_per_letter_and_the_chime_once()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        // TakePlayed also empties the record, which is why the whoosh is absent from the list read
        // after the word is found.
        Assert.Contains("whoosh", f.TakePlayed());
        f.G.Find("CAT");
        var played = f.Sound.Played.ToList();
        var tones = played.Where(p => p.Clip == "tone_bell").Select(p => p.Pitch).ToList();
        Assert.Equal([1f, 1.0594631f, MathF.Pow(1.0594631f, 2)], tones);
        // the word is judged as its last letter is reported, before that letter's tone
        Assert.Equal(["chime"], played.Where(p => p.Clip != "tone_bell").Select(p => p.Clip));
    }

    [Fact]
    public void A_tip_plays_the_sparkle_and_no_tip_left_plays_the_button()
    {
        using var f = new FeedbackGame(hints: false);
        f.G.Game.mENUThemeSelect("0");
        // With one tip in store the first call spends it and plays the sparkle; the second finds
        // none and plays the button's click.
        f.G.Settings.SetInt(SettingsKeys.Tips, 1);
        f.TakePlayed();
        f.G.Game.ActionTips();
        f.G.Game.ActionTips();
        Assert.Equal(["sparkle", "click"], f.TakePlayed());
    }
}

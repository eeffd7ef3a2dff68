/*
 * Renders lists of timed plays to samples without a sound device and measures peak level and cut
 * voices. Swipe and At build the plays by frame number, WorstSequences combines them into the
 * densest cases, and Mix renders them with or without the limiter. Further tests take the parts
 * alone: the rule against repeats in SoundMixer, the reuse of voices in VoicePool and the gain of
 * SoftLimiter. MixInGameTests feeds the same offline mix with the plays recorded from a real game.
 */
using Wordfield.Platform;
using Wordfield.Sound;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;
using Play = Wordfield.Platform.OfflineMix.Play;

namespace Wordfield.Tests.Feedback;

/// <summary>The synthesised clips mixed offline as the desktop plays them: levels, pan, pitch, voices and the limiter.</summary>
public class MixTests
{
    private const double Frame = 1.0 / 60;
    /// <summary>
    /// The twelfth root of two: twelve such steps double the pitch, and the tenth letter, nine
    /// steps up, plays at about 1.68 times the first.
    /// </summary>
    private static readonly float Semitone = 1.0594631f;

    /// <summary>
    /// The mix is handed out too because its count of cut voices has meaning only after Render.
    /// With limit false the result is the bare sum, which may go past full scale.
    /// </summary>
    private static float[] Mix(IReadOnlyList<Play> plays, out OfflineMix mix, bool limit = true)
    {
        mix = new OfflineMix(ClipSynth.SampleRate, ClipSynth.Samples, limit);
        return mix.Render(plays);
    }

    private static IEnumerable<Play> Swipe(string tone, int letters, int cellsPerFrame, long firstFrame = 1)
    {
        for (int n = 1; n <= letters; n++)
        {
            // Whole-number division puts several letters in one frame: at three a frame, letters 1
            // to 3 fall in frame 1, 4 to 6 in frame 2 and the tenth in frame 4, where that
            // sequence also has its chime.
            long frame = firstFrame + (n - 1) / cellsPerFrame;
            yield return new Play(frame * Frame, frame, tone, MathF.Pow(Semitone, n - 1), 1f);
        }
    }

    private static Play At(long frame, string clip) => new(frame * Frame, frame, clip, 1f, 1f);

    /// <summary>What a player can pile up: fast swipes, the word's chime with the praise's, a fifth extra word's big star, a group end.</summary>
    public static TheoryData<string, Play[]> WorstSequences()
    {
        var data = new TheoryData<string, Play[]>();
        foreach (var tone in ClipSynth.ToneNames)
        {
            data.Add($"{tone}: 10 letters one a frame, the word's chime and the praise's chime", [.. Swipe(tone, 10, 1), At(10, "chime"), At(10, "chime")]);
            data.Add($"{tone}: 10 letters three a frame", [.. Swipe(tone, 10, 3), At(4, "chime")]);
            // The first word ends in frame 10 and the second starts in frame 13, so its last
            // letter and its chime fall in frame 22, while sounds of the first word may still
            // ring.
            data.Add($"{tone}: two words swiped back to back", [.. Swipe(tone, 10, 1), At(10, "chime"), .. Swipe(tone, 10, 1, 13), At(22, "chime")]);
        }
        // Ten letters at two a frame end in frame 5, the frame in which the chimes, the sparkle
        // and the fanfare all begin.
        foreach (var end in new[] { "fanfare_part", "fanfare_theme", "fanfare_all" })
            data.Add($"found word + praise + fifth extra word + {end}",
                [.. Swipe("tone_glass", 10, 2), At(5, "chime"), At(5, "chime"), At(5, "chime"), At(5, "sparkle"), At(5, end), At(6, "whoosh"), At(7, "click")]);
        return data;
    }

    /// <summary>
    /// Both conditions are needed: a cut voice would lower the peak and could hide a sum that is
    /// too loud.
    /// </summary>
    [Theory]
    [MemberData(nameof(WorstSequences))]
    public void The_worst_sequences_stay_under_minus_one_dbfs_and_cut_no_voice(string what, Play[] plays)
    {
        var mixed = Mix(plays, out var mix);
        float peak = OfflineMix.Peak(mixed);
        Assert.True(peak < MixLevels.MinusOneDbfs, $"{what}: peak {20 * MathF.Log10(peak):F1} dBFS");
        Assert.Equal(0, mix.Cuts);
    }

    [Theory]
    [MemberData(nameof(WorstSequences))]
    public void The_levels_leave_the_limiter_little_to_do(string what, Play[] plays)
    {
        // the limiter is a safety net: the sum itself stays within 3 dB of full scale
        float peak = OfflineMix.Peak(Mix(plays, out _, limit: false));
        // A factor of 1.41 is 20 · log10(1.41) ≈ 3 dB above full scale.
        Assert.True(peak < 1.41f, $"{what}: unlimited peak {20 * MathF.Log10(peak):F1} dBFS");
    }

    /// <summary>
    /// A play is refused with null only if clip, pitch and frame all match an earlier one. Another
    /// pitch must pass, or a fast swipe would lose letters, and the next frame may play the clip
    /// again although the first still rings.
    /// </summary>
    [Fact]
    public void The_same_clip_at_the_same_pitch_plays_once_a_frame()
    {
        var mixer = new SoundMixer();
        Assert.NotNull(mixer.Plan("chime", 1f, 1f, frame: 5, now: 0.1, seconds: 0.6));
        Assert.Null(mixer.Plan("chime", 1f, 1f, frame: 5, now: 0.1, seconds: 0.6));
        Assert.NotNull(mixer.Plan("chime", Semitone, 1f, frame: 5, now: 0.1, seconds: 0.6));
        Assert.NotNull(mixer.Plan("sparkle", 1f, 1f, frame: 5, now: 0.1, seconds: 0.6));
        Assert.NotNull(mixer.Plan("chime", 1f, 1f, frame: 6, now: 0.12, seconds: 0.6));
        Assert.Equal(MixLevels.PlayGain, mixer.Plan("click", 1f, 1f, frame: 6, now: 0.12, seconds: 0.1)!.Value.Gain);
    }

    [Fact]
    public void A_voice_is_taken_again_only_after_its_sound_has_ended()
    {
        var pool = new VoicePool();
        // plays 1/64 s apart of a clip that rings 0.375 s (both exact in binary)
        var taken = Enumerable.Range(0, 30).Select(i => pool.Take(i / 64.0, 0.375)).ToList();
        Assert.All(taken, t => Assert.False(t.cut));
        Assert.Equal(24, pool.Count);                              // 0.375 s of ringing at 64 plays a second
        Assert.Equal((6, false), pool.Take(30 / 64.0, 0.375));     // the first free one (voice 6 rang out at 30/64 s)
        var small = new VoicePool(maxVoices: 2);
        small.Take(0, 1); small.Take(0.1, 1);
        // At 0.2 s both voices still ring, until 1 and 1.1 s, so the one started first is cut and
        // reported as such.
        Assert.Equal((0, true), small.Take(0.2, 1));               // past the most voices: the oldest
    }

    /// <summary>
    /// Sound at half scale must come out unchanged to the last bit. The same limiter then gets the
    /// loud burst, and its gain must still be below 1 when the burst ends.
    /// </summary>
    [Theory]
    [InlineData(2.0f)]
    [InlineData(8.0f)]
    public void The_limiter_holds_any_sum_under_its_ceiling_and_lets_quiet_sound_through(float loud)
    {
        var limiter = new SoftLimiter(ClipSynth.SampleRate);
        var quiet = Enumerable.Range(0, 2000).Select(i => 0.5f * MathF.Sin(i * 0.05f)).ToArray();
        var copy = quiet.ToArray();
        limiter.Process(copy, 2);
        Assert.Equal(quiet, copy);
        var burst = Enumerable.Range(0, 4000).Select(i => loud * MathF.Sin(i * 0.05f)).ToArray();
        limiter.Process(burst, 2);
        Assert.True(OfflineMix.Peak(burst) <= MixLevels.Ceiling + 1e-6f);
        Assert.True(limiter.Gain < 1f);
    }
}

public class MixInGameTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Quickly_found_words_of_a_game_of_the_day_mix_under_minus_one_dbfs(int seed)
    {
        using var g = new GameFixture(seed: seed, fieldHintDone: true);
        var sound = (RecordingSoundPlayer)g.Host.Sound;
        // The clock has to be set before anything plays, as the recorded times and frames place
        // each sound in the mix.
        sound.Clock = g.Host.Time;
        g.StartDay();
        g.FindAll();
        // Two more seconds let sounds that start after the last word get into the recording.
        g.Host.Frames(120);
        var plays = sound.Played.Select(p => new Play(p.At, p.Frame, p.Clip, p.Pitch, p.Volume)).ToList();
        // Makes sure that a group was really completed; without a fanfare the peak check could
        // pass on a recording that is too sparse.
        Assert.Contains(plays, p => p.Clip.StartsWith("fanfare_", StringComparison.Ordinal));
        var mix = new OfflineMix(ClipSynth.SampleRate, ClipSynth.Samples);
        float peak = OfflineMix.Peak(mix.Render(plays));
        Assert.True(peak < MixLevels.MinusOneDbfs, $"peak {20 * MathF.Log10(peak):F1} dBFS");
        Assert.Equal(0, mix.Cuts);
    }
}

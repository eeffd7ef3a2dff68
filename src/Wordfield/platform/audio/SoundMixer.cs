namespace Wordfield.Platform;

/// <summary>
/// Decides how each play reaches the output: the same clip at the same pitch twice in one frame plays once (two
/// copies in phase would only double its level), every play is turned down by <see cref="MixLevels.PlayGain"/>,
/// and each takes a free voice of its clip. The backend plays what it is told; the offline mix uses the same rules.
/// </summary>
public sealed class SoundMixer
{
    public readonly record struct Voice(int Index, float Gain, bool Cut);

    private readonly Dictionary<string, VoicePool> _pools = [];
    private readonly HashSet<(string, float)> _thisFrame = [];
    private long _frame = -1;

    /// <summary>How a play of <paramref name="clip"/> goes out, or null when it is a repeat within the frame.</summary>
    /// <param name="frame">The frame the play belongs to.</param>
    /// <param name="now">Seconds of the play's start, on the clock <paramref name="seconds"/> is measured with.</param>
    /// <param name="seconds">How long the clip sounds at this pitch.</param>
    public Voice? Plan(string clip, float pitch, float volume, long frame, double now, double seconds, Func<int, bool>? busy = null)
    {
        if (frame != _frame) { _frame = frame; _thisFrame.Clear(); }
        if (!_thisFrame.Add((clip, MathF.Round(pitch, 4)))) return null;
        if (!_pools.TryGetValue(clip, out var pool)) _pools[clip] = pool = new VoicePool();
        var (voice, cut) = pool.Take(now, seconds, busy);
        return new Voice(voice, Math.Clamp(volume, 0f, 1f) * MixLevels.PlayGain, cut);
    }

    public int VoicesOf(string clip) => _pools.TryGetValue(clip, out var p) ? p.Count : 0;
}

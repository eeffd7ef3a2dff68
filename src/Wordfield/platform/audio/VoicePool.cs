namespace Wordfield.Platform;

/// <summary>
/// The voices of one clip. A play takes a voice that has finished sounding; when every voice still sounds the pool
/// grows, up to <see cref="MaxVoices"/>, so a fast swipe never restarts a tone that is still ringing. Only past
/// that (never reached by a player) is the voice that started longest ago taken again.
/// </summary>
public sealed class VoicePool(int maxVoices = VoicePool.MaxVoices)
{
    public const int MaxVoices = 48;
    private readonly List<double> _endsAt = [];
    private readonly List<double> _startedAt = [];

    public int Count => _endsAt.Count;

    /// <summary>Takes a voice for a play starting at <paramref name="now"/> that sounds for <paramref name="seconds"/>.</summary>
    /// <param name="busy">The backend's own word on whether a voice still sounds (null: the times alone decide).</param>
    /// <returns>The voice's index, and whether it was still sounding (cut).</returns>
    public (int voice, bool cut) Take(double now, double seconds, Func<int, bool>? busy = null)
    {
        for (int v = 0; v < _endsAt.Count; v++)
        {
            if (_endsAt[v] > now || (busy?.Invoke(v) ?? false)) continue;
            Set(v, now, seconds);
            return (v, false);
        }
        if (_endsAt.Count < maxVoices)
        {
            _endsAt.Add(0); _startedAt.Add(0);
            Set(_endsAt.Count - 1, now, seconds);
            return (_endsAt.Count - 1, false);
        }
        int oldest = 0;
        for (int v = 1; v < _startedAt.Count; v++) if (_startedAt[v] < _startedAt[oldest]) oldest = v;
        Set(oldest, now, seconds);
        return (oldest, true);
    }

    private void Set(int v, double now, double seconds)
    {
        _startedAt[v] = now;
        _endsAt[v] = now + seconds;
    }
}

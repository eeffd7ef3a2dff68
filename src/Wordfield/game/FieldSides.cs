using Wordfield.Platform;

namespace Wordfield.Game;

/// <summary>How big a game's square field is.</summary>
public static class FieldSides
{
    /// <summary>The smallest side of any field.</summary>
    public const int MinSide = 4;

    /// <summary>A game of the day's side is drawn below this.</summary>
    public const int DayMaxExclusive = 13;

    /// <summary>A theme game: the greatest of 4, the longest word and the number of words plus one.</summary>
    public static int ThemeSide(IReadOnlyList<string> words)
    {
        int side = MinSide;
        foreach (var w in words) side = Math.Max(side, w.Length);
        return Math.Max(side, words.Count + 1);
    }

    /// <summary>
    /// The lower bound w of a game of the day: the greatest of <paramref name="floor"/> (4 at first, the
    /// failed side after a failure), the longest word and the number of words.
    /// </summary>
    public static int DayBound(int floor, IReadOnlyList<string> words)
    {
        int w = floor;
        foreach (var word in words) w = Math.Max(w, word.Length);
        return Math.Max(w, words.Count);
    }

    /// <summary>
    /// A side drawn in [w + 1, 13). Once failures have pushed w + 1 to 13 or beyond the range is empty,
    /// and the side is w + 1 itself: the field keeps growing, so the retries still end.
    /// </summary>
    public static int DaySide(IRandom random, int w) =>
        w + 1 >= DayMaxExclusive ? w + 1 : random.Range(w + 1, DayMaxExclusive);
}

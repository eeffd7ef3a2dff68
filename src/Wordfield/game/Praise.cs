using Wordfield.Platform;

namespace Wordfield.Game;

/// <summary>The praise shown now and then for a found word.</summary>
public static class Praise
{
    public const int Texts = 9;

    /// <summary>
    /// One time in four (a draw in [0, 4) that is 2) the index of a praise text, drawn in [0, 9);
    /// otherwise null. The second draw is made only when praise is shown.
    /// </summary>
    public static int? Draw(IRandom random) => random.Range(0, 4) == 2 ? random.Range(0, Texts) : null;
}

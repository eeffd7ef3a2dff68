using Wordfield.Platform;

namespace Wordfield.Field;

/// <summary>
/// Makes sure the random filler letters of a finished field spell no blocked word: every straight run of
/// cells in the eight directions (so every word forwards and backwards) is looked up, and each run that
/// spells a blocked word and holds a filler cell gets its filler cells drawn again, round after round, until
/// none is left. A task word's cells are never touched: a run made of task letters only stays as it is.
/// Every draw comes from the field's random source, so the same seed gives the same field.
/// </summary>
public static class FillerCleaner
{
    /// <summary>Rounds of redrawing before the field is kept as it is (a tiny alphabet could loop for ever).</summary>
    public const int MaxRounds = 64;

    private static readonly (int dx, int dy)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, -1), (1, -1), (-1, 1)];

    /// <summary>
    /// Cleans <paramref name="grid"/> (cells in identifier order, row by row from the bottom) in place and
    /// returns how many filler cells were drawn again, or -1 when a blocked run still stands after
    /// <see cref="MaxRounds"/> rounds.
    /// </summary>
    public static int Clean(char[] grid, bool[] filler, int sX, int sY, BlockList blocked, string alphabet, IRandom random)
    {
        if (blocked.Count == 0 || alphabet.Length == 0) return 0;
        int redrawn = 0;
        var offending = new SortedSet<int>();
        for (int round = 0; round < MaxRounds; round++)
        {
            offending.Clear();
            FindOffending(grid, filler, sX, sY, blocked, offending);
            if (offending.Count == 0) return redrawn;
            // ascending cell order: the draws, and so the field, follow from the seed alone
            foreach (int cell in offending)
            {
                grid[cell] = char.ToUpperInvariant(alphabet[random.Range(0, alphabet.Length)]);
                redrawn++;
            }
        }
        offending.Clear();
        FindOffending(grid, filler, sX, sY, blocked, offending);
        return offending.Count == 0 ? redrawn : -1;
    }

    /// <summary>The filler cells of every run that spells a blocked word.</summary>
    public static void FindOffending(char[] grid, bool[] filler, int sX, int sY, BlockList blocked, ISet<int> into)
    {
        int longest = Math.Min(blocked.MaxLength, Math.Max(sX, sY));
        if (longest < BlockList.MinLength) return;
        Span<char> run = stackalloc char[longest];
        Span<int> cells = stackalloc int[longest];
        for (int y = 0; y < sY; y++)
            for (int x = 0; x < sX; x++)
                foreach (var (dx, dy) in Directions)
                {
                    int n = 0;
                    for (int cx = x, cy = y; n < longest && cx >= 0 && cy >= 0 && cx < sX && cy < sY; cx += dx, cy += dy)
                    {
                        int id = cx + sX * cy;
                        run[n] = grid[id];
                        cells[n] = id;
                        n++;
                        if (n < BlockList.MinLength || !blocked.Contains(run[..n])) continue;
                        for (int k = 0; k < n; k++)
                            if (filler[cells[k]]) into.Add(cells[k]);
                    }
                }
    }
}

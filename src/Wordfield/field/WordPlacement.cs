using System.Runtime.CompilerServices;
using Wordfield.Platform;
using Wordfield.Words;

namespace Wordfield.Field;

/// <summary>
/// Places task words on a grid of letters ('.' for a free cell), each on a straight line in one of eight
/// directions, crossing others only on equal letters. One budget of attempts serves all the words of a call;
/// every attempt draws its odds, its direction and its start column and row, in that order, from the random
/// source, the start only where the word stays inside the grid, so no attempt is spent running off it.
/// A word is written only once it fits, so no attempt has cells to take back and none copies the grid.
/// </summary>
public static class WordPlacement
{
    /// <summary>The eight directions, drawn by an index into one of these after the odds chose the kind.</summary>
    public static readonly (int dx, int dy)[] Diagonals = [(1, 1), (1, -1), (-1, 1), (-1, -1)];
    public static readonly (int dx, int dy)[] Straights = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>
    /// Odds that a word takes a diagonal: a word that nearly fills the side, and a shorter one. Drawn uniformly,
    /// the placed words came out mostly straight: a diagonal needs room on both axes, and a long diagonal crosses
    /// every row and column, leaving the long straight words no line. So a word within two cells of the side
    /// mostly runs straight, and a shorter one mostly on a diagonal; over the game's grids the placed words then
    /// lie close to evenly in all eight directions.
    /// </summary>
    public const float LongDiagonalOdds = 0.15f, ShortDiagonalOdds = 0.85f;

    // the straights after the diagonals, so a direction is one index: the kind's offset plus the drawn index
    private static readonly int[] StepX = [1, 1, -1, -1, 1, -1, 0, 0];
    private static readonly int[] StepY = [1, -1, 1, -1, 0, 0, 1, -1];

    /// <summary>
    /// Places <paramref name="words"/> in order into <paramref name="grid"/> (<paramref name="sX"/> columns,
    /// <paramref name="sY"/> rows, cell x + sX * y) and adds each word's line to <paramref name="placed"/>, the
    /// word the budget ran out on included (where its last attempt got to). Returns false when the budget ran
    /// out; the grid then holds whatever the words before it left.
    /// </summary>
    public static bool TryPlace(char[] grid, int sX, int sY, List<string> words, IRandom random, int budget, List<DataWord> placed)
    {
        // the common source is called directly, not through the interface: a field takes hundreds of draws
        return random is SeededRandom seeded
            ? TryPlace(grid, sX, sY, words, new SeededDraws(seeded), budget, placed)
            : TryPlace(grid, sX, sY, words, new AnyDraws(random), budget, placed);
    }

    private static bool TryPlace<TDraws>(char[] grid, int sX, int sY, List<string> words, TDraws random, int budget, List<DataWord> placed)
        where TDraws : struct, IRandom
    {
        int side = Math.Min(sX, sY), attempts = 0;
        Span<int> lowX = stackalloc int[8], highX = stackalloc int[8], lowY = stackalloc int[8], highY = stackalloc int[8];
        Span<bool> inside = stackalloc bool[8];
        foreach (string w in words)
        {
            int length = w.Length;
            // where a start keeps the word inside the grid, per direction (none: drawn anywhere, and it never fits)
            for (int d = 0; d < 8; d++)
                inside[d] = StartRange(StepX[d], length, sX, out lowX[d], out highX[d]) & StartRange(StepY[d], length, sY, out lowY[d], out highY[d]);
            float odds = length >= side - 2 ? LongDiagonalOdds : ShortDiagonalOdds;
            int x, y, dir;
            bool fits;
            do
            {
                int kind = random.Value() < odds ? 0 : 4;
                dir = kind + random.Range(0, 4);
                x = random.Range(lowX[dir], highX[dir]);
                y = random.Range(lowY[dir], highY[dir]);
                attempts++;
                // a start outside its range (a source that does not keep to it) walks the slow way, edge checked
                fits = inside[dir] && x >= lowX[dir] && x < highX[dir] && y >= lowY[dir] && y < highY[dir]
                    ? Fits(grid, w, x + sX * y, StepX[dir] + sX * StepY[dir])
                    : Reach(grid, w, x, y, StepX[dir], StepY[dir], sX, sY) == length;
            }
            while (!fits && attempts < budget);

            int dx = StepX[dir], dy = StepY[dir];
            if (fits)
            {
                int stride = dx + sX * dy;
                for (int k = 0, p = x + sX * y; k < length; k++, p += stride) grid[p] = w[k];
            }
            int reach = fits ? length : Reach(grid, w, x, y, dx, dy, sX, sY);
            int last = Math.Max(reach - 1, 0);
            placed.Add(new DataWord { begi = x, begj = y, endi = x + last * dx, endj = y + last * dy, word = w });
            // the budget's last attempt fails the call even when it placed its word
            if (attempts >= budget) return false;
        }
        return true;
    }

    /// <summary>
    /// The starts along one axis that keep a word of <paramref name="length"/> letters going by
    /// <paramref name="step"/> inside <paramref name="side"/> cells; a word longer than the side has none and
    /// is drawn anywhere (it never fits): the range is then the whole side and the answer false.
    /// </summary>
    private static bool StartRange(int step, int length, int side, out int low, out int high)
    {
        low = step < 0 ? length - 1 : 0;
        high = step > 0 ? side - length + 1 : side;
        if (low < high) return true;
        (low, high) = (0, side);
        return false;
    }

    /// <summary>
    /// Whether the word fits from cell <paramref name="start"/> on, its start drawn where it stays inside the
    /// grid: every cell free or holding the same letter. Every letter is read, with no early way out, since on
    /// random starts a branch per cell is mispredicted far more than the reads cost.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Fits(char[] grid, string word, int start, int stride)
    {
        bool clash = false;
        for (int k = 0, p = start; k < word.Length; k++, p += stride)
        {
            char c = grid[p];
            clash |= (c != '.') & (c != word[k]);
        }
        return !clash;
    }

    /// <summary>How many letters of a word that did not fit lay along its line before a clash or the edge.</summary>
    private static int Reach(char[] grid, string word, int x, int y, int dx, int dy, int sX, int sY)
    {
        int k = 0;
        while (k < word.Length && x >= 0 && y >= 0 && x < sX && y < sY)
        {
            char c = grid[x + sX * y];
            if (c != '.' && c != word[k]) break;
            x += dx; y += dy; k++;
        }
        return k;
    }

    private readonly struct SeededDraws(SeededRandom random) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
        public float Value() => random.Value();
    }

    private readonly struct AnyDraws(IRandom random) : IRandom
    {
        public int Range(int minInclusive, int maxExclusive) => random.Range(minInclusive, maxExclusive);
        public float Value() => random.Value();
    }
}

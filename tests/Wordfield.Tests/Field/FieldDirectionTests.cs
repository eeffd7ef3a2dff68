using Wordfield.Game;
using Wordfield.Platform;
using Wordfield.Tests.Game;

namespace Wordfield.Tests.Field;

/// <summary>Over many grids at the game's sizes, the placed words lie in every direction about equally often.</summary>
public class FieldDirectionTests
{
    /// <summary>Words placed per direction (dx, dy) over the grids, and the calls that succeeded at once.</summary>
    public static (Dictionary<(int, int), int> placed, int calls, int succeeded) Survey(int lang, int grids, int seed)
    {
        using var g = new GameFixture(lang: lang, seed: seed, fieldHintDone: true, resources: FolderResources.Shipped());
        var field = g.Field;
        var words = g.Words;
        var groups = words._themes.SelectMany((t, i) => Enumerable.Range(0, words.getCountListOfTheme(i)).Select(k => words.getThemeWords(i, k))).ToList();
        var random = g.Host.Random;
        var placed = new Dictionary<(int, int), int>();
        int succeeded = 0;
        for (int n = 0; n < grids; n++)
        {
            List<string> set;
            int side;
            if (n % 2 == 0)
            {
                // a theme group, at its side
                set = groups[n / 2 % groups.Count];
                side = FieldSides.ThemeSide(set);
            }
            else
            {
                // a game of the day: 6 to 9 words of 3 to 10 letters, at a drawn side
                set = words.getAnyWords(3, 10, random.Range(6, 10));
                side = FieldSides.DaySide(random, FieldSides.DayBound(FieldSides.MinSide, set));
            }
            field.setField(side, side);
            if (!field.GenerateWordOnField(side, side, set)) continue;
            succeeded++;
            foreach (var d in field._dataword)
            {
                if (d.word.Length < 2) continue;
                var key = (Math.Sign(d.endi - d.begi), Math.Sign(d.endj - d.begj));
                placed[key] = placed.GetValueOrDefault(key) + 1;
            }
        }
        return (placed, grids, succeeded);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Over_a_thousand_grids_diagonals_are_over_a_third_and_every_direction_over_eight_percent(int lang)
    {
        var (placed, _, succeeded) = Survey(lang, 1000, seed: 5);
        double total = placed.Values.Sum();
        double diagonal = placed.Where(p => p.Key.Item1 != 0 && p.Key.Item2 != 0).Sum(p => p.Value) / total;
        string table = string.Join(", ", placed.OrderBy(p => p.Key).Select(p => $"{p.Key}: {p.Value / total:P1}"));
        // the placement as it was succeeded at once in 902 (Russian) and 899 (English) calls of these 1000
        Assert.True(succeeded >= 900, $"{succeeded} of 1000 calls succeeded ({table})");
        Assert.True(diagonal >= 0.35, $"diagonals {diagonal:P1} ({table})");
        Assert.Equal(8, placed.Count);
        Assert.All(placed, p => Assert.True(p.Value / total >= 0.08, $"{p.Key} {p.Value / total:P1} ({table})"));
    }
}

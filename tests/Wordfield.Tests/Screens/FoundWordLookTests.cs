using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Screens;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Screens;

/// <summary>How a found word looks beyond its green: the mark through it, its chip in its line's hue, its letters over the line.</summary>
public class FoundWordLookTests
{
    /// <summary>A game of two words with the first one's line drawn on its cells in hue <paramref name="hue"/>.</summary>
    private static (ScreenFixture f, Wordfield.Words.DataWord placed) GameWithLine(float hue)
    {
        var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var field = f.Screen.Field;
        var placed = field._dataword.Single(d => d.word == "КОТ");
        // lines are drawn in field units
        Vector2 Centre(int i, int j) => new((i + 0.5f) * field.sizecell, (j + 0.5f) * field.sizecell);
        field.MakeLinePosition(Centre(placed.begi, placed.begj), Centre(placed.endi, placed.endj), hue);
        return (f, placed);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.17f)]     // yellow and green are the brightest hues: the chip must stay dark enough for the green
    [InlineData(0.33f)]
    [InlineData(0.5f)]
    [InlineData(0.67f)]
    public void A_found_word_is_struck_through_and_its_chip_takes_its_lines_hue_dark_enough_for_the_green(float hue)
    {
        var (f, _) = GameWithLine(hue);
        using var _f = f;
        var found = f.Gui.wordslist[0];
        var other = f.Gui.wordslist[1];
        Assert.False(found.Find("found_mark")!.ActiveSelf);
        f.Gui.SetWordPosition(GUIController.FoundWordColor, "КОТ");
        f.Host.Frames(1);

        var mark = found.Find("found_mark")!;
        Assert.True(mark.ActiveInHierarchy);
        Assert.False(other.Find("found_mark")!.ActiveSelf);
        // the line runs through the word, a little past both its ends
        var label = f.WordLabel(0);
        Assert.InRange(mark.Rect.Width, label.PreferredWidth, label.PreferredWidth + 60);

        var chip = found.Find("pulse/chip")!.GetComponent<Image>()!.Color;
        Assert.Equal(GUIController.FoundChipColor(hue), chip);
        Assert.True(Contrast(GUIController.FoundWordColor, chip) >= 4.5, $"green on the chip of hue {hue} reads at {Contrast(GUIController.FoundWordColor, chip):F2}");
        Assert.NotEqual(chip, other.Find("pulse/chip")!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_new_game_shows_its_words_unmarked()
    {
        var (f, _) = GameWithLine(0.5f);
        using var _f = f;
        f.Gui.SetWordPosition(GUIController.FoundWordColor, "КОТ");
        f.NewGame("КОТ", "ДОМ");
        Assert.All(f.Gui.wordslist, w => Assert.False(w.Find("found_mark")!.ActiveSelf));
    }

    [Fact]
    public void The_letters_a_line_crosses_are_drawn_again_over_it_and_no_others()
    {
        var (f, placed) = GameWithLine(0.6f);
        using var _f = f;
        f.Host.Frames(1);
        var layer = f.Screen.panel_gamefield.Find("LettersOverLines")!;
        var copies = layer.Children.Where(c => c.ActiveSelf).ToList();
        var field = f.Screen.Field;
        var under = new[] { (placed.begi, placed.begj), ((placed.begi + placed.endi) / 2, (placed.begj + placed.endj) / 2), (placed.endi, placed.endj) }
            .Select(c => field.getcellByXY(c.Item1, c.Item2)).ToList();
        Assert.Equal(3, copies.Count);
        Assert.Equal(under.Select(c => c.GetComponent<pref_cell>()!.getlabel()).Order(), copies.Select(c => c.GetComponent<Label>()!.Text).Order());
        Assert.All(copies, c => Assert.Contains(under, u => u.Rect.Position == c.Rect.Position && u.Rect.Size == c.Rect.Size));
        // drawn after the lines, so over them
        var children = f.Screen.panel_gamefield.Children.ToList();
        Assert.True(children.IndexOf(layer) > children.IndexOf(f.Screen.LinerLayer));

        field.Unselectfield();
        f.Host.Frames(2);                            // the lines go at the end of the frame, their letters the next
        Assert.DoesNotContain(layer.Children, c => c.ActiveSelf);
    }

    [Theory]
    [InlineData(0.67f, 0.67f)]    // two blue lines crossing: dark letters would read at under 3 : 1 there
    [InlineData(0.17f, 0.17f)]    // two yellow ones: white letters would not read
    [InlineData(0f, 0.5f)]
    [InlineData(0.83f, 0.33f)]
    public void A_letter_under_one_line_or_two_crossing_reads_above_four_and_a_half_to_one(float first, float second)
    {
        using var f = new ScreenFixture();
        f.NewGame("КОТ", "ДОМ");
        var field = f.Screen.Field;
        float s = field.sizecell;
        Vector2 C(int i, int j) => new((i + 0.5f) * s, (j + 0.5f) * s);
        int n = field.sizefield[0];
        field.MakeLinePosition(C(0, 1), C(n - 1, 1), first);          // across row 1
        field.MakeLinePosition(C(1, 0), C(1, n - 1), second);         // down column 1: they cross on cell (1, 1)
        f.Host.Frames(1);
        var layer = f.Screen.panel_gamefield.Find("LettersOverLines")!;
        var copies = layer.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(2 * n - 1, copies.Count);
        var face = Wordfield.Scene.FieldTemplates.CellColor;
        Color Blend(Color top, Color under) => new(under.R + (top.R - under.R) * top.A, under.G + (top.G - under.G) * top.A, under.B + (top.B - under.B) * top.A, 1);
        foreach (var copy in copies)
        {
            var at = copy.Rect.Position + copy.Rect.Size / 2;
            bool row = MathF.Abs(at.Y - C(0, 1).Y) < 1, column = MathF.Abs(at.X - C(1, 0).X) < 1;
            var behind = face;
            if (row) behind = Blend(GUIFieldControll.LineColor(first), behind);
            if (column) behind = Blend(GUIFieldControll.LineColor(second), behind);
            var ink = copy.GetComponent<Label>()!.Color;
            Assert.True(Contrast(ink, behind) >= 4.5, $"the letter at {at} reads at {Contrast(ink, behind):F2} on {behind}");
        }
    }

    private static double Contrast(Color a, Color b)
    {
        static double L(Color c)
        {
            static double Lin(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
            return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
        }
        double la = L(a), lb = L(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }
}

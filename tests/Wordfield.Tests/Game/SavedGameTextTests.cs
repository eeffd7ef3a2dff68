/*
 * Pins the text form of a saved game from both sides: SavedGameText.Format writes it and Parse
 * reads it back with a status. The text has six sections split by "]": size, cells, drawn lines,
 * placed words, found words and extra words. Within a section ":" splits the pieces, except that
 * lines are split by ";" and use ":" between their own three parts. Fixed texts cover single
 * rules, while random games from GenGame and Build cover the round trip and supply texts to
 * damage. Numbers follow the culture passed in, so a text needs the culture it was written with.
 */
using System.Globalization;
using CsCheck;
using Wordfield.Game;
using Wordfield.Words;

namespace Wordfield.Tests.Game;

public class SavedGameTextTests
{
    /// <summary>
    /// GetCultureInfo returns a read-only culture, so these two can be shared by samples that
    /// CsCheck runs on several threads.
    /// </summary>
    private static readonly CultureInfo Dot = CultureInfo.GetCultureInfo("en-US");
    private static readonly CultureInfo Comma = CultureInfo.GetCultureInfo("ru-RU");

    /// <summary>The example game: CATS along row 0, COW up column 0, CATS found with its line, OXEN extra.</summary>
    private static SavedGame Example() => new()
    {
        Width = 4, Height = 4, Cells = "CATSOXENWYADQRTP",
        Lines = [new SavedLine(10.5f, 20f, 130.5f, 20f, 0.3f)],
        Words =
        [
            new DataWord { begi = 0, begj = 0, endi = 3, endj = 0, word = "CATS" },
            new DataWord { begi = 0, begj = 0, endi = 0, endj = 2, word = "COW" },
        ],
        Found = ["CATS"], Extra = ["OXEN"],
    };

    [Theory]
    [InlineData("en-US", "4:4]CATSOXENWYADQRTP]10.5x20:130.5x20:0.3]0=0=3=0=CATS:0=0=0=2=COW]CATS]OXEN")]
    [InlineData("ru-RU", "4:4]CATSOXENWYADQRTP]10,5x20:130,5x20:0,3]0=0=3=0=CATS:0=0=0=2=COW]CATS]OXEN")]
    public void The_example_game_writes_its_text_and_reads_back_in_either_number_format(string culture, string expected)
    {
        var c = CultureInfo.GetCultureInfo(culture);
        // Writing is compared character by character, so the order of sections, the separators and
        // the decimal sign are all fixed here; a change to any of them would leave existing saves
        // unreadable.
        Assert.Equal(expected, SavedGameText.Format(Example(), c));

        var read = SavedGameText.Parse(expected, c);
        Assert.Equal(SavedGameStatus.Ok, read.Status);
        var g = read.Game!;
        Assert.Equal((4, 4, "CATSOXENWYADQRTP"), (g.Width, g.Height, g.Cells));
        var line = Assert.Single(g.Lines);
        Assert.Equal(10.5f, line.StartX, 1e-4f); Assert.Equal(20f, line.StartY, 1e-4f);
        Assert.Equal(130.5f, line.EndX, 1e-4f); Assert.Equal(20f, line.EndY, 1e-4f);
        Assert.Equal(0.3f, line.Hue, 1e-6f);
        Assert.Equal(["CATS", "COW"], g.Words.Select(w => w.word));
        // COW runs down column 0 from row 0 to row 2. The cells are stored row by row, so with
        // width 4 its letters are cells 0, 4 and 8 of CATSOXENWYADQRTP: C, O, W.
        Assert.Equal((0, 0, 0, 2), (g.Words[1].begi, g.Words[1].begj, g.Words[1].endi, g.Words[1].endj));
        Assert.Equal(["CATS"], g.Found);
        Assert.Equal(["OXEN"], g.Extra);
        // COW is placed but not in Found, so one word is still open.
        Assert.False(g.IsFinished);
    }

    [Fact]
    public void A_save_after_the_first_word_ends_in_the_section_separator()
    {
        var g = Example();
        // With no extra words the sixth section is empty, but its separator must still be written:
        // five "]" make six sections, and dropping the last would make Parse answer
        // NotSixSections.
        g.Extra.Clear();
        string text = SavedGameText.Format(g, Dot);
        Assert.EndsWith("]CATS]", text);
        // The one drawn line needs no ";", which stands between lines and is not added after the
        // last.
        Assert.DoesNotContain(";", text);
        Assert.Equal(SavedGameStatus.Ok, SavedGameText.Parse(text, Dot).Status);
    }

    /// <summary>
    /// The eighth digit is rounded away, not cut: 12345678 becomes 1.234568E+07 and 0.1234567891
    /// becomes 0.1234568. Seven whole digits still fit, so 1234567 stays without an exponent.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "0.3")]
    [InlineData(20f, "20")]
    [InlineData(0.00001f, "1E-05")]
    [InlineData(12345678f, "1.234568E+07")]
    [InlineData(-0.5f, "-0.5")]
    [InlineData(1234567f, "1234567")]
    [InlineData(0.1234567891f, "0.1234568")]
    public void Floats_are_written_with_at_most_seven_significant_digits(float value, string expected) =>
        Assert.Equal(expected, SavedGameText.FormatFloat(value, Dot));

    /// <summary>
    /// Spaces around the number, a leading sign, an exponent and group separators are accepted, so
    /// "1,010.5" reads as 1010.5 in en-US. Whatever fails to read gives 0 instead of an error, and
    /// so do NaN and values too large for a float.
    /// </summary>
    [Theory]
    [InlineData("en-US", " 10.5 ", 10.5f)]
    [InlineData("en-US", "1,010.5", 1010.5f)]
    [InlineData("en-US", "+1E-05", 0.00001f)]
    [InlineData("ru-RU", "10,5", 10.5f)]
    [InlineData("ru-RU", "10.5", 0f)]          // a text of the other format is not a number here
    [InlineData("en-US", "abc", 0f)]
    [InlineData("en-US", "", 0f)]
    [InlineData("en-US", "NaN", 0f)]
    [InlineData("en-US", "1E+40", 0f)]        // beyond a float: no infinity reaches the field
    public void Floats_are_read_leniently_in_the_number_format(string culture, string text, float expected) =>
        Assert.Equal(expected, SavedGameText.ReadFloat(text, CultureInfo.GetCultureInfo(culture)), 1e-9f);

    /// <summary>
    /// The section count is judged first: "0:0]]]]]" has five separators, gets past it and fails on
    /// its size. Later rows keep the rest of the text valid so that one rule decides. For instance
    /// 0=1=3=1=CATS is straight and has the right length, but row 1 spells OXEN; STAC read from
    /// column 3 to column 0 does spell CATS and passes.
    /// </summary>
    [Theory]
    [InlineData("", SavedGameStatus.Empty)]
    [InlineData("4:4]CATS", SavedGameStatus.NotSixSections)]
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]]", SavedGameStatus.NotSixSections)]
    [InlineData("0:0]]]]]", SavedGameStatus.Malformed)]                                    // would divide by zero
    [InlineData("4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]          // no ":"
    [InlineData("a:b]CATSOXENWYADQRTP]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]
    [InlineData("4:5]CATSOXENWYADQRTPABCD]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]    // not square
    [InlineData("-4:-4]]]]]", SavedGameStatus.Malformed)]
    [InlineData("4:4]CATSOXENWYADQRTP]]]]OXEN", SavedGameStatus.Malformed)]               // nothing placed to find
    [InlineData("33:33]]]]]", SavedGameStatus.Malformed)]                                  // absurdly large
    [InlineData("4:4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]
    [InlineData("4:4]CATSOXENWYADQRT]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]         // 15 cells
    [InlineData("4:4]CATSOXENWYADQRTPP]]0=0=3=0=CATS]]", SavedGameStatus.Malformed)]       // 17 cells
    [InlineData("4:4]CATSOXENWYADQRTP]10.5x20:130.5x20]0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]      // two parts
    [InlineData("4:4]CATSOXENWYADQRTP]10.5:20:130.5x20:0.3]0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]  // four parts
    [InlineData("4:4]CATSOXENWYADQRTP]10.5y20:130.5x20:0.3]0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]  // no "x"
    [InlineData("4:4]CATSOXENWYADQRTP]10.5X20:130.5x20:0.3]0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]  // "X" is no separator
    [InlineData("4:4]CATSOXENWYADQRTP]10x5x20:130.5x20:0.3]0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=4=0=CATS]]", SavedGameStatus.Malformed)]        // runs off the field
    [InlineData("4:4]CATSOXENWYADQRTP]]-1=0=2=0=CATS]]", SavedGameStatus.Malformed)]
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=1=CATS]]", SavedGameStatus.Malformed)]        // not straight
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=2=0=CATS]]", SavedGameStatus.Malformed)]        // too short a run
    [InlineData("4:4]CATSOXENWYADQRTP]]0=1=3=1=CATS]]", SavedGameStatus.Malformed)]        // not what the cells say
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]DOG]", SavedGameStatus.Malformed)]     // found, never placed
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]CATS:CATS]", SavedGameStatus.Malformed)]
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=0=3=0=CATS]CATS]", SavedGameStatus.Malformed)]   // placed twice: never all found
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:0=1=0=1=O]CATS]", SavedGameStatus.Malformed)]     // a one-letter word
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]OXEN:OXEN", SavedGameStatus.Malformed)]         // an extra word twice
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]OX", SavedGameStatus.Malformed)]                // extra words have three letters
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS]]<b>OXEN</b>", SavedGameStatus.Malformed)]       // markup is no word
    [InlineData("4:4]CAT<OXENWYADQRTP]]0=0=2=0=CAT]]", SavedGameStatus.Malformed)]                   // a cell that is no letter
    [InlineData("4:4]CATSOXENWYADQRTP]]0=0=3=0=CATS:junk:1=2=3]CATS]", SavedGameStatus.Ok)] // pieces without five parts are skipped
    [InlineData("4:4]CATSOXENWYADQRTP];;]0=0=3=0=CATS]::CATS::]", SavedGameStatus.Ok)]      // empty pieces are skipped
    [InlineData("4:4]CATSOXENWYADQRTP]ax20:130.5xb:c]0=0=3=0=CATS]CATS]", SavedGameStatus.Ok)] // bad numbers read 0
    [InlineData("4:4]STACOXENWYADQRTP]]3=0=0=0=CATS]]", SavedGameStatus.Ok)]               // a word that reads backwards
    public void Reading_checks_the_sections_before_anything_is_applied(string text, SavedGameStatus expected)
    {
        var read = SavedGameText.Parse(text, Dot);
        Assert.Equal(expected, read.Status);
        // A game is handed out exactly when the status is Ok, so a caller can never apply part of
        // a rejected text.
        Assert.Equal(expected == SavedGameStatus.Ok, read.Game is not null);
        // Malformed must come with a description of the problem; for the other statuses nothing is
        // asked of it.
        if (expected == SavedGameStatus.Malformed) Assert.NotEmpty(read.Problem);
    }

    [Fact]
    public void A_save_whose_every_placed_word_is_found_is_finished()
    {
        var g = Example();
        Assert.False(g.IsFinished);
        // Completes Found, since CATS is there already. The text has no section for being
        // finished, so after reading, IsFinished has to follow from the placed and found words
        // alone.
        g.Found.Add("COW");
        Assert.True(SavedGameText.Parse(SavedGameText.Format(g, Dot), Dot).Game!.IsFinished);
    }

    // line ends as the field draws them, in hundredths of a unit; raw floats would include subnormals
    // such as 1E-38, which seven significant digits cannot carry back exactly
    private static readonly Gen<float> Coord = Gen.Int[-200000, 200000].Select(i => i / 100f);
    /// <summary>
    /// Thousandths from 0 to 1 need at most four significant digits, well within the seven that are
    /// written.
    /// </summary>
    private static readonly Gen<float> Hue = Gen.Int[0, 1000].Select(i => i / 1000f);

    /// <summary>
    /// The limits belong together: a side of at least 2 leaves room for a two-letter word, and at
    /// most six runs match the six bits of a mask up to 63. Just nine different letters make
    /// repeated spellings likely, which Build then has to drop.
    /// </summary>
    private static readonly Gen<SavedGame> GenGame =
        from side in Gen.Int[2, 12]
        from letters in Gen.Char["ABCDEFXYZ"].Array[side * side]
        from lines in Gen.Select(Coord, Coord, Coord, Coord, Hue)
            .Select((a, b, c, d, e) => new SavedLine(a, b, c, d, e)).List[0, 6]
        from runs in Gen.Select(Gen.Int[0, side - 1], Gen.Int[0, side - 1], Gen.Int[-1, 1], Gen.Int[-1, 1], Gen.Int[2, side]).List[1, 6]
        from extra in Gen.String[Gen.Char['A', 'Z'], 3, 8].List[0, 7]
        from foundMask in Gen.Int[0, 63]
        select Build(side, letters, lines, runs, extra, foundMask);

    /// <summary>Places runs that fit the grid and spells them from its cells, so the game is consistent.</summary>
    private static SavedGame Build(int side, char[] letters, List<SavedLine> lines, List<(int, int, int, int, int)> runs, List<string> extra, int foundMask)
    {
        // the game writes words of two letters and more, each placed once, and extra words once each
        var g = new SavedGame { Width = side, Height = side, Cells = new string(letters), Lines = lines, Extra = extra.Distinct().ToList() };
        // Each run is a start cell, a step in x and y from -1 to 1, and a wanted length, which is
        // shortened where the grid ends.
        foreach (var (x, y, dx0, dy0, len0) in runs)
        {
            // A step of 0, 0 would stay on one cell, so it is turned into a run to the right.
            int dx = dx0 == 0 && dy0 == 0 ? 1 : dx0, dy = dy0;
            int Fits(int ddx, int ddy)
            {
                // Counts the start cell as 1 and goes on while the next cell is on the grid and
                // the wanted length is not reached. On a side of 4, from x = 2 to the right with
                // length 4, x = 3 fits and x = 4 does not, so the result is 2.
                int n = 1;
                while (n < len0 && x + ddx * n is var i && y + ddy * n is var j && i >= 0 && j >= 0 && i < side && j < side) n++;
                return n;
            }
            int len = Fits(dx, dy);
            // A start at the edge facing outward fits one cell, so the opposite direction is
            // tried. From x = 3 on a side of 4, a step of 1 gives 1, while a step of -1 can reach
            // length 4.
            if (len < 2) { dx = -dx; dy = -dy; len = Fits(dx, dy); }
            // a corner whose diagonal leaves the grid both ways still has a neighbour along its row
            if (len < 2) { dx = x + 1 < side ? 1 : -1; dy = 0; len = Fits(dx, dy); }
            // Uses the same row-by-row index as Cells, x + y * side: on a side of 4, column 1 of
            // row 2 is cell 9. Spelling from the grid is what makes the word agree with its
            // coordinates, which Parse checks.
            string word = string.Concat(Enumerable.Range(0, len).Select(k => letters[x + dx * k + (y + dy * k) * side]));
            // Parse rejects a word placed twice, even at another spot. The first run always gets
            // in because the list is still empty, so no game is left without a placed word, which
            // would be rejected too.
            if (g.Words.Any(d => d.word == word)) continue;
            // The end is the last letter's own cell, hence len - 1 steps: four letters from x = 0
            // to the right end at x = 3.
            g.Words.Add(new DataWord { begi = x, begj = y, endi = x + dx * (len - 1), endj = y + dy * (len - 1), word = word });
        }
        // Bit k of the mask marks word k as found: 5 is binary 101 and marks words 0 and 2. Bits
        // beyond the last word are ignored, and as the words differ, none is found twice.
        for (int k = 0; k < g.Words.Count; k++) if ((foundMask >> k & 1) == 1) g.Found.Add(g.Words[k].word);
        return g;
    }

    /// <summary>
    /// de-DE adds a culture where the comma is the decimal sign and the point groups thousands, the
    /// reverse of en-US.
    /// </summary>
    [Theory]
    [InlineData("en-US")]
    [InlineData("ru-RU")]
    [InlineData("de-DE")]
    public void Every_game_the_format_writes_reads_back_as_written(string culture)
    {
        var c = CultureInfo.GetCultureInfo(culture);
        GenGame.Sample(g =>
        {
            string text = SavedGameText.Format(g, c);
            var read = SavedGameText.Parse(text, c);
            Assert.Equal(SavedGameStatus.Ok, read.Status);
            var back = read.Game!;
            // Writing the read game again and comparing the texts covers all six sections at once,
            // without comparing fields one by one.
            Assert.Equal(text, SavedGameText.Format(back, c));
            // The text comparison alone would miss a value changed the same way on each pass, so
            // EndX is also checked against the source. The tolerance grows with the value because
            // seven digits are kept: about 0.002 at 2000, while the added 1e-6 keeps it above zero
            // at 0.
            for (int k = 0; k < g.Lines.Count; k++)
                Assert.Equal(g.Lines[k].EndX, back.Lines[k].EndX, Math.Abs(g.Lines[k].EndX) * 1e-6f + 1e-6f);
        }, iter: 500);
    }

    [Fact]
    public void No_text_whatever_makes_reading_throw()
    {
        // damage of every kind to real texts, and plain noise over the separators
        var valid = GenGame.Select(g => SavedGameText.Format(g, Dot));
        // Cuts out up to 40 characters at some place and puts up to 6 others there, mostly
        // separators and digits, so that much of the text stays valid and the damage reaches the
        // later checks.
        var damaged = Gen.Select(valid, Gen.Int[0, 400], Gen.Int[0, 40], Gen.String[Gen.Char["]:;=x.,-0123456789E AB"], 0, 6])
            .Select((t, at, cut, insert) =>
            {
                // Both ends are held within the text, as the position may lie past its end. With
                // 60 characters, position 50 and cut 40 remove the last 10, and position 400 just
                // appends the insert.
                int a = Math.Min(at, t.Length), b = Math.Min(t.Length, a + cut);
                return t[..a] + insert + t[b..];
            });
        var noise = Gen.String[Gen.Char["]:;=x.,-+0123456789EABC \t"], 0, 80];
        Gen.OneOf(damaged, noise).Sample(text =>
        {
            // The real texts are written with a point, so the second culture also feeds the reader
            // numbers in a format that is not its own.
            foreach (var c in new[] { Dot, Comma })
            {
                var read = SavedGameText.Parse(text, c);
                // A rejected text is a fine outcome here. What fails the test is an exception
                // leaving Parse, or a game that is handed out but breaks one of the rules below.
                if (read.Game is not { } g) continue;
                // what reads as Ok holds together: a square that fits its cells, words on it, found words placed
                Assert.Equal(g.Width * g.Height, g.Cells.Length);
                Assert.InRange(g.Width, 1, SavedGameText.MaxSide);
                Assert.All(g.Words, d => Assert.True(d.begi >= 0 && d.endi < g.Width && d.begj >= 0 && d.endj < g.Height && d.endi >= 0 && d.begi < g.Width));
                Assert.All(g.Found, f => Assert.Contains(g.Words, d => d.word == f));
                Assert.Equal(g.Found.Count, g.Found.Distinct().Count());
                // Damage can produce numbers such as 1E+40, so this checks that the rule for
                // reading floats also holds for lines read as part of a whole game.
                Assert.All(g.Lines, l => Assert.True(float.IsFinite(l.StartX) && float.IsFinite(l.EndY) && float.IsFinite(l.Hue)));
            }
        }, iter: 3000);
    }
}

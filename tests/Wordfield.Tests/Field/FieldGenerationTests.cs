using CsCheck;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Tests.Support;
using Wordfield.Words;

namespace Wordfield.Tests.Field;

public class FieldGenerationTests
{
    /// <summary>
    /// Identifiers run along a row before moving up, so with side 5 cell 7 is column 7 % 5 = 2, row
    /// 7 / 5 = 1. The panel is 1040 units wide, so a cell measures 1040 / 5 = 208 and cell 7 sits
    /// at (2 * 208, 1 * 208) = (416, 208).
    /// </summary>
    [Fact]
    public void A_new_grid_is_all_dots_with_identifiers_row_by_row_from_the_bottom()
    {
        using var f = new FieldFixture();
        f.Field.setField(5, 5);
        Assert.Equal(25, f.Field.cell_list.Count);
        Assert.Equal(new string('.', 25), f.Labels());
        var cell = f.Field.getcell(7);
        var view = cell.GetComponent<pref_cell>()!;
        Assert.Equal(7, view.id_cell);
        Assert.Equal(new Vector2Int(2, 1), view.posXY);
        Assert.Equal(208f, f.Field.sizecell);
        Assert.Equal(new System.Numerics.Vector2(416, 208), cell.Rect.Position);
        Assert.Same(cell, f.Field.getcellByXY(2, 1));
        Assert.False(f.Field.fieldIsActive);
        Assert.Equal("cell_7", cell.Name);
    }

    [Fact]
    public void A_field_built_without_its_panel_says_so_at_start_and_stays_off()
    {
        // The screen is built by hand instead of through FieldFixture because panel_field has to
        // be cleared before StartScene, when the check for it runs.
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        var safe = host.Create("Safearea");
        var screen = FieldScreenBuilder.Build(host, new SceneObject("panel_gamefield", safe), safe, null);
        screen.Field.panel_field = null;
        host.StartScene();
        Assert.Equal(["GUIFieldControll on Safearea/field: panel_field is not set"], log.Errors);
        Assert.False(screen.Field.Enabled);
    }

    private sealed class Pulse : Component
    {
        /// <summary>
        /// Grows for as long as the endless task is being run, so a count that stands still over
        /// several frames shows that the task has ended.
        /// </summary>
        public int steps;
        public System.Collections.IEnumerator Run() { while (true) { steps++; yield return null; } }
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(6, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 4, 6)]      // shrink, then grow back onto the hidden cells
    public void Rebuilding_the_grid_destroys_the_lines_and_leaves_only_fresh_cells_of_the_new_size(params int[] sides)
    {
        // The first side is built with Grid and given letters, a line and marks; each later side
        // goes through setField alone, as a new game on a used field would. The finger stays down
        // during the rebuilds.
        using var f = new FieldFixture();
        f.Grid(sides[0], new string('A', sides[0] * sides[0]));
        f.Down(f.Centre(0, 0));
        var oldLine = f.Field.line_list[0];
        // leave marks on an old cell that a new grid must not show: a letter, an effect's scale, a running task
        var oldCell = f.Field.getcell(0);
        oldCell.Rect.Scale = new System.Numerics.Vector3(1.4f);
        oldCell.Children[1].Rect.Scale = new System.Numerics.Vector3(0.5f);
        var pulse = oldCell.AddComponent<Pulse>();
        pulse.StartTask("pulse", pulse.Run());

        foreach (int side in sides.Skip(1))
        {
            f.Field.setField(side, side);
            // Destruction is completed by the host's frame, so IsDestroyed and the panel's
            // children are read only after one has run.
            f.Host.Frames(1);
            Assert.Empty(f.Field.line_list);
            Assert.True(oldLine.IsDestroyed);
            Assert.Equal(side * side, f.Field.cell_list.Count);
            Assert.Equal(new string('.', side * side), f.Labels());
            for (int k = 0; k < side * side; k++)
            {
                var cell = f.Field.getcell(k);
                var view = cell.GetComponent<pref_cell>()!;
                // With side 4, for example, k = 7 must give column 3, row 1 and the name cell_7,
                // even if an object from a larger grid is shown again.
                Assert.Equal((k, new Vector2Int(k % side, k / side), "cell_" + k), (view.id_cell, view.posXY, cell.Name));
                Assert.Equal(new System.Numerics.Vector2(k % side, k / side) * f.Side, cell.Rect.Position);
                Assert.Equal(new System.Numerics.Vector2(f.Side), cell.Rect.Size);
                Assert.True(cell.ActiveInHierarchy);
                Assert.Equal(System.Numerics.Vector3.One, cell.Rect.Scale);
                Assert.All(cell.Children, part => Assert.Equal(System.Numerics.Vector3.One, part.Rect.Scale));
            }
            // nothing else of the old grid is shown in the panel
            var shown = f.Field.panel_field!.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
            // Sorting both lists by hash code makes the comparison independent of child order: the
            // visible children must be exactly the cells of cell_list, with no leftover among
            // them.
            Assert.Equal(f.Field.cell_list.OrderBy(c => c.GetHashCode()), shown.OrderBy(c => c.GetHashCode()));
        }
        int steps = pulse.steps;
        f.Host.Frames(2);
        Assert.Equal(steps, pulse.steps);                 // the old cell's task ended with its grid
        // The finger has been down since before the rebuild, and setField leaves the field
        // inactive. Both must be put right before a new touch can select a cell.
        f.Up();
        f.Field.fieldIsActive = true;
        int last = sides[^1];
        f.Down(f.Centre(last - 1, last - 1));             // the new grid plays, up to its last cell
        Assert.Equal((".", last * last - 1), f.Letters[^1]);
    }

    /// <summary>Reads the labels from a word's first cell to its last, one step at a time.</summary>
    private static string Spell(GUIFieldControll field, DataWord d)
    {
        // Each step is -1, 0 or 1 per axis. A word from (3, 0) to (1, 2) gives dx = -1, dy = 1 and
        // n = 3 cells; a one-letter word gives steps of 0 and n = 1.
        int dx = Math.Sign(d.endi - d.begi), dy = Math.Sign(d.endj - d.begj);
        int n = Math.Max(Math.Abs(d.endi - d.begi), Math.Abs(d.endj - d.begj)) + 1;
        // a straight line in one of the eight directions
        Assert.True(d.endi - d.begi == 0 || d.endj - d.begj == 0 || Math.Abs(d.endi - d.begi) == Math.Abs(d.endj - d.begj));
        var s = "";
        for (int k = 0; k < n; k++) s += field.getcellByXY(d.begi + k * dx, d.begj + k * dy).GetComponent<pref_cell>()!.getlabel();
        return s;
    }

    [Fact]
    public void Placed_words_always_spell_themselves_and_a_failure_leaves_the_field_untouched()
    {
        // small alphabets force crossings; both outcomes show up across the cases
        var gen = Gen.Select(Gen.Int[4, 8], Gen.Int, Gen.String[Gen.Char["ABC"], 1, 8].List[1, 7]);
        int successes = 0, failures = 0;
        gen.Sample((side, seed, words) =>
        {
            using var f = new FieldFixture(seed);
            f.Field.setField(side, side);
            bool ok = f.Field.GenerateWordOnField(side, side, words);
            if (ok)
            {
                successes++;
                Assert.Equal(words, f.Field._dataword.Select(d => d.word));
                foreach (var d in f.Field._dataword) Assert.Equal(d.word, Spell(f.Field, d));
                // A dot would fail here, so this also proves that each cell not used by a word
                // received a filler letter.
                Assert.All(f.Labels(), c => Assert.True("ABC".Contains(c) || c is >= 'А' and <= 'Я', $"cell letter {c}"));
            }
            else
            {
                failures++;
                Assert.Equal(new string('.', side * side), f.Labels());
                Assert.Single(f.Log.Lines, l => l == "не могу составить слово");
                // The word that could not be placed is recorded too, so _dataword is a prefix of
                // the input that ends with the failing word.
                Assert.Equal(words.Take(f.Field._dataword.Count), f.Field._dataword.Select(d => d.word));
            }
        }, iter: 150, seed: "0N0XIzNsQ0O2");
        // Guards the test itself: without enough cases on each side, one of the two branches above
        // could pass without having checked anything.
        Assert.True(successes > 10 && failures > 0, $"{successes} successes, {failures} failures");
    }

    [Fact]
    public void Attempts_that_did_not_fit_leave_no_letter_behind()
    {
        // crowded fields: most words take several attempts, and each one that ran into a letter or the edge
        // must take back the cells it had filled, or stray letters would show among the task words
        var gen = Gen.Select(Gen.Int[4, 7], Gen.Int, Gen.String[Gen.Char["ABCD"], 2, 7].List[2, 6]);
        int placed = 0;
        gen.Sample((side, seed, words) =>
        {
            using var f = new FieldFixture(seed);
            f.Field.viewonlywords = true;
            f.Field.setField(side, side);
            if (!f.Field.GenerateWordOnField(side, side, words)) return;
            placed++;
            var covered = new HashSet<int>();
            foreach (var d in f.Field._dataword)
            {
                int dx = Math.Sign(d.endi - d.begi), dy = Math.Sign(d.endj - d.begj);
                for (int k = 0; k < d.word.Length; k++) covered.Add(d.begi + k * dx + (d.begj + k * dy) * side);
            }
            string text = f.Labels();
            for (int id = 0; id < side * side; id++) Assert.Equal(covered.Contains(id), text[id] != '.');
        }, iter: 150, seed: "0N0XIzNsQ0O2");
        Assert.True(placed > 10, $"{placed} fields placed");
    }

    /// <summary>The seeded source seen only through the interface, so a placement cannot take its direct path.</summary>
    private sealed class Wrapped(int seed) : IRandom
    {
        private readonly SeededRandom _inner = new(seed);
        public int Draws;
        public int Range(int min, int max) { Draws++; return _inner.Range(min, max); }
        public float Value() { Draws++; return _inner.Value(); }
    }

    [Fact]
    public void The_seeded_source_called_directly_places_what_it_places_through_the_interface()
    {
        // the placement calls the seeded source directly for speed; any other source goes through the
        // interface; both must make the same draws, so a seed keeps its fields whichever way it is called
        var gen = Gen.Select(Gen.Int[4, 9], Gen.Int, Gen.String[Gen.Char["ABCDE"], 2, 9].List[1, 9]);
        int placed = 0, failed = 0;
        gen.Sample((side, seed, words) =>
        {
            var direct = new SeededRandom(seed);
            var wrapped = new Wrapped(seed);
            var (gridA, linesA) = (Enumerable.Repeat('.', side * side).ToArray(), new List<DataWord>());
            var (gridB, linesB) = (Enumerable.Repeat('.', side * side).ToArray(), new List<DataWord>());
            bool a = WordPlacement.TryPlace(gridA, side, side, words, direct, GUIFieldControll.AttemptBudget, linesA);
            bool b = WordPlacement.TryPlace(gridB, side, side, words, wrapped, GUIFieldControll.AttemptBudget, linesB);
            if (a) placed++; else failed++;
            Assert.Equal(a, b);
            Assert.Equal(new string(gridA), new string(gridB));
            Assert.Equal(linesA.Select(d => (d.word, d.begi, d.begj, d.endi, d.endj)), linesB.Select(d => (d.word, d.begi, d.begj, d.endi, d.endj)));
            // and the next draw of each is the same: neither took a draw more than the other
            var next = new SeededRandom(seed);
            for (int k = 0; k < wrapped.Draws; k++) next.Value();
            Assert.Equal(next.Value(), direct.Value());
        }, iter: 300, seed: "0N0XIzNsQ0O2");
        Assert.True(placed > 20 && failed > 5, $"{placed} placed, {failed} failed");
    }

    /// <summary>Counts the draws of starting columns, one per attempt.</summary>
    private sealed class CountingRandom(int seed, int side) : IRandom
    {
        private readonly SeededRandom _inner = new(seed);
        public int Columns;
        private bool _nextIsColumn = true;
        public int Range(int min, int max)
        {
            // Column and row are both drawn with the bounds 0 and side, column first, so only
            // every second such draw is counted. Draws with other bounds, such as those for the
            // direction, leave the toggle alone.
            if (min == 0 && max == side) { if (_nextIsColumn) Columns++; _nextIsColumn = !_nextIsColumn; }
            return _inner.Range(min, max);
        }
        public float Value() => _inner.Value();
    }

    [Fact]
    public void A_word_longer_than_the_side_fails_after_exactly_the_whole_budget()
    {
        var random = new CountingRandom(3, 5);
        using var f = new FieldFixture(random: random);
        f.Field.setField(5, 5);
        // Six letters need six cells in a straight line, and no row, column or diagonal of a 5 by
        // 5 field has more than five, so each attempt fails.
        Assert.False(f.Field.GenerateWordOnField(5, 5, ["ABCDEF"]));
        Assert.Equal(GUIFieldControll.AttemptBudget, random.Columns);
        Assert.Single(f.Log.Lines, l => l == "не могу составить слово");
        Assert.Equal(new string('.', 25), f.Labels());
        var last = Assert.Single(f.Field._dataword);
        Assert.Equal("ABCDEF", last.word);
    }

    /// <summary>
    /// Hands out a fixed sequence of draws, so a test decides every attempt: its odds (a value, 0 for a diagonal,
    /// 0.99 for a straight line), the direction's index, the start column and row (whatever range is asked).
    /// </summary>
    private sealed class ScriptedRandom(Draws draws) : IRandom
    {
        private readonly Queue<int> _ranges = new(draws.Ranges);
        private readonly Queue<float> _values = new(draws.Values);
        public int Range(int min, int max) => _ranges.Dequeue();
        public float Value() => _values.Dequeue();
    }

    private sealed record Draws(IEnumerable<float> Values, IEnumerable<int> Ranges)
    {
        public Draws Then(Draws more) => new(Values.Concat(more.Values), Ranges.Concat(more.Ranges));
    }

    private static Draws Attempts(int count, int dx, int dy, int x, int y)
    {
        bool diagonal = dx != 0 && dy != 0;
        int index = Array.IndexOf(diagonal ? GUIFieldControll.Diagonals : GUIFieldControll.Straights, (dx, dy));
        return new(Enumerable.Repeat(diagonal ? 0f : 0.99f, count), Enumerable.Repeat(new[] { index, x, y }, count).SelectMany(a => a));
    }

    [Fact]
    public void The_budget_is_shared_by_all_words_of_a_call()
    {
        // "AB" started in the last column runs off the field; started in the first it fits
        var draws = Attempts(600, 1, 0, 4, 0).Then(Attempts(1, 1, 0, 0, 0))   // first word: placed on its 601st attempt
            .Then(Attempts(399, 1, 0, 4, 1)).Then(Attempts(1, 1, 0, 0, 1));      // second: would fit on its 400th, the 1001st
        using var f = new FieldFixture(random: new ScriptedRandom(draws));
        f.Field.setField(5, 5);
        Assert.False(f.Field.GenerateWordOnField(5, 5, ["AB", "CD"]));
        Assert.Equal(["AB", "CD"], f.Field._dataword.Select(d => d.word));
        Assert.Equal((0, 0, 1, 0), (f.Field._dataword[0].begi, f.Field._dataword[0].begj, f.Field._dataword[0].endi, f.Field._dataword[0].endj));
        Assert.Equal((4, 1, 4, 1), (f.Field._dataword[1].begi, f.Field._dataword[1].begj, f.Field._dataword[1].endi, f.Field._dataword[1].endj));
        Assert.Equal(new string('.', 25), f.Labels());
    }

    [Fact]
    public void The_thousandth_attempt_fails_even_when_it_places_the_word()
    {
        var draws = Attempts(1, 1, 0, 0, 0)                                        // right from (0, 0): placed
            .Then(Attempts(998, 1, 0, 4, 0)).Then(Attempts(1, 1, 0, 0, 1));      // the 1000th attempt places "CD"
        using var f = new FieldFixture(random: new ScriptedRandom(draws));
        f.Field.setField(5, 5);
        Assert.False(f.Field.GenerateWordOnField(5, 5, ["AB", "CD"]));
        Assert.Equal((0, 1, 1, 1), (f.Field._dataword[1].begi, f.Field._dataword[1].begj, f.Field._dataword[1].endi, f.Field._dataword[1].endj));
    }

    [Fact]
    public void With_viewonlywords_only_the_cells_of_task_words_show_letters()
    {
        using var f = new FieldFixture(2);
        f.Field.viewonlywords = true;
        f.Field.setField(6, 6);
        Assert.True(f.Field.GenerateWordOnField(6, 6, ["КОТ", "ЛЕС"]));
        // A set, because crossing words share cells. Identifiers are column + row * 6, the order
        // in which Labels lists the cells.
        var covered = new HashSet<int>();
        foreach (var d in f.Field._dataword)
        {
            int dx = Math.Sign(d.endi - d.begi), dy = Math.Sign(d.endj - d.begj);
            for (int k = 0; k < d.word.Length; k++) covered.Add(d.begi + k * dx + (d.begj + k * dy) * 6);
        }
        string text = f.Labels();
        for (int id = 0; id < 36; id++) Assert.Equal(covered.Contains(id), text[id] != '.');
    }

    [Fact]
    public void Filler_letters_come_upper_cased_from_the_store_alphabet()
    {
        using var f = new FieldFixture(4);
        f.Field.setField(4, 4);
        Assert.True(f.Field.GenerateWordOnField(4, 4, ["ДОМ"]));
        // The letters of "ДОМ" belong to the alphabet as well, so all 16 cells can be checked
        // alike, and a remaining dot would fail.
        Assert.All(f.Labels(), c => Assert.Contains(c, "АБВГДЕЖЗИЙКЛМНОПРСТУФХЦЧШЩЪЫЬЭЮЯ"));
    }
}

/*
 * Plays the game by key presses and checks the state each press leaves behind: letters selected on
 * the field, the focused button, the panel opened or closed. KeySelect brings the cursor to a cell
 * with CursorTo, opens a selection, and repeats the key chosen by StepKey; these presses go
 * through Key, which also advances a frame. The last two tests need no game and check only how an
 * input script reads key names.
 */
using Wordfield.Desktop;
using Wordfield.Platform;
using Wordfield.Tests.Game;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Field;

/// <summary>Keyboard play: the focus ring through the buttons, and selections on the field by the keys.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Runs a frame after the press, so the game has handled it before the next key is sent or an
    /// assertion reads the state.
    /// </summary>
    private static void Key(GameFixture g, string name)
    {
        g.Host.Input.PressKey(name);
        g.Host.Frames(1);
    }

    /// <summary>
    /// Rows count upwards, so dy = 1 is Up. The numpad flag changes only the diagonals: (-1, 1) is
    /// Q or Kp7. The last arm serves (1, -1) and would also take (0, 0), but KeySelect sends no
    /// step when both ends are the same cell.
    /// </summary>
    private static string StepKey(int dx, int dy, bool numpad) => (dx, dy) switch
    {
        (1, 0) => KeyNames.Right, (-1, 0) => KeyNames.Left, (0, 1) => KeyNames.Up, (0, -1) => KeyNames.Down,
        (-1, 1) => numpad ? KeyNames.Kp7 : KeyNames.Q, (1, 1) => numpad ? KeyNames.Kp9 : KeyNames.E,
        (-1, -1) => numpad ? KeyNames.Kp1 : KeyNames.Z, _ => numpad ? KeyNames.Kp3 : KeyNames.C,
    };

    /// <summary>Moves the cursor from where it is to a cell with the arrows.</summary>
    private static void CursorTo(GameFixture g, int i, int j)
    {
        while (g.Field.cursor.X != i) Key(g, g.Field.cursor.X < i ? KeyNames.Right : KeyNames.Left);
        while (g.Field.cursor.Y != j) Key(g, g.Field.cursor.Y < j ? KeyNames.Up : KeyNames.Down);
    }

    /// <summary>Selects from one cell to another by the keys: Space, a step key per cell, and Enter unless the word ended it.</summary>
    private static void KeySelect(GameFixture g, (int i, int j) from, (int i, int j) to, bool numpad = false)
    {
        // CursorTo reads the cursor again after each key instead of counting presses, so a press
        // that only brings the cursor into view does not leave it on the wrong cell.
        CursorTo(g, from.i, from.j);
        Key(g, KeyNames.Space);
        // The larger distance is the number of steps for a straight or an exact diagonal run: (0,
        // 0) to (3, 3) is three diagonal steps. The two cells must lie on such a line, because the
        // same step key is repeated all the way.
        int n = Math.Max(Math.Abs(to.i - from.i), Math.Abs(to.j - from.j));
        string step = StepKey(Math.Sign(to.i - from.i), Math.Sign(to.j - from.j), numpad);
        for (int k = 0; k < n; k++) Key(g, step);
        if (g.Field.tap) Key(g, KeyNames.Enter);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_task_word_selected_by_the_keys_is_found_as_if_dragged(bool backwards, bool numpad)
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.StartTheme(0);
        g.Host.Frames(1);
        Key(g, KeyNames.Up);                     // the first key shows the cursor on the top-left cell
        Assert.Equal((0, g.Field.sizefield[1] - 1), (g.Field.cursor.X, g.Field.cursor.Y));
        Assert.True(g.Field.field_cursor!.ActiveInHierarchy);
        foreach (var word in new[] { "CAT", "DOG" })
        {
            var d = g.Placed(word);
            // Starting from the end cell feeds the letters in reverse, so this case passes only if
            // a word is also accepted when read backwards.
            if (backwards) KeySelect(g, (d.endi, d.endj), (d.begi, d.begj), numpad);
            else KeySelect(g, (d.begi, d.begj), (d.endi, d.endj), numpad);
            Assert.Contains(word, g.Game.bywords);
        }
        Assert.False(g.Field.tap);
        Assert.Equal(2, g.Field.line_list.Count);                      // the found lines stay
        Assert.NotEqual("", g.SaveText("0", 1));                       // and the game was saved, as after a drag
    }

    [Fact]
    public void A_dictionary_word_ended_by_enter_is_an_extra_word_and_escape_cancels_without_leaving_the_game()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.StartTheme(0);
        // Value throws when WriteFree gives no run, which stops the test here instead of letting
        // it select the wrong cells.
        var run = g.WriteFree("SUN")!.Value;
        KeySelect(g, run.from, run.to);
        Assert.Contains("SUN", g.Game.bymainwords);
        Assert.False(g.Field.tap);

        CursorTo(g, run.from.Item1, run.from.Item2);
        Key(g, KeyNames.Space);
        // One step takes only two of the three letters of SUN, so no word ends the selection and
        // tap is still set when Escape arrives.
        Key(g, StepKey(Math.Sign(run.to.Item1 - run.from.Item1), Math.Sign(run.to.Item2 - run.from.Item2), false));
        Assert.True(g.Field.tap);
        // The count includes the bar in progress, so exactly one fewer after Escape means that the
        // line found for SUN was kept.
        int lines = g.Field.line_list.Count;
        Key(g, KeyNames.Escape);
        Assert.False(g.Field.tap);
        Assert.Equal(lines - 1, g.Field.line_list.Count);
        Assert.True(g.GameScreen.ActiveSelf);                            // cancelled, not "back"
        Key(g, KeyNames.Escape);
        Assert.False(g.GameScreen.ActiveSelf);                           // now Escape is "back" again
    }

    [Fact]
    public void A_step_off_the_line_snaps_as_a_finger_would_and_the_cursor_follows_the_line()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.StartTheme(0);
        CursorTo(g, 0, 0);
        Key(g, KeyNames.Space);
        Key(g, KeyNames.Right);
        Key(g, KeyNames.Right);
        Key(g, KeyNames.Right);
        Key(g, KeyNames.Up);                     // (3, 1): nearer the row than the diagonal, so the line stays on the row
        var liner = g.Field.line_list[^1].GetComponent<Wordfield.Field.pref_liner>()!;
        var end = g.Field.GetObjectDistation(liner.endpos)!;
        Assert.Equal(0, end.posXY.Y);
        // Up asked for row 1, but the cursor must return to the cell where the snapped line ends,
        // or the next step would start from a cell that is not selected.
        Assert.Equal((end.posXY.X, end.posXY.Y), (g.Field.cursor.X, g.Field.cursor.Y));
    }

    [Fact]
    public void Tab_walks_the_buttons_in_reading_order_and_enter_presses_the_focused_one()
    {
        using var g = new GameFixture(fieldHintDone: true);
        g.GameScreen.SetActive(false);
        g.Gui.panel_menu!.SetActive(true);
        g.Host.Frames(2);
        // Names are compared in sequence, so a button that is added, hidden or moved on this panel
        // changes the expected list.
        var order = g.Host.Focus.Order().Select(b => b.GameObject.Name).ToList();
        Assert.Equal(["ActionButSound", "OpenConfig", "OpenThemeMenu", "ShowPanelQuestAdsReward", "changelang0", "changelang1", "OpenStats", "OpenHowTo"], order);

        Key(g, KeyNames.Tab);
        Assert.Equal("ActionButSound", g.Host.Focus.FocusedObject!.Name);
        Key(g, KeyNames.ShiftTab);
        Assert.Equal("OpenHowTo", g.Host.Focus.FocusedObject!.Name);   // round the end
        Key(g, KeyNames.Enter);
        Assert.True(g.World.HowTo.panel_howto.ActiveInHierarchy);
        // under a modal only its own buttons take the focus
        Assert.Equal(["close_panel_howto"], g.Host.Focus.Order().Select(b => b.GameObject.Name));
        // The button focused before, OpenHowTo, is no longer in the ring, so Tab must land on the
        // one button that the modal offers.
        Key(g, KeyNames.Tab);
        Assert.Equal("close_panel_howto", g.Host.Focus.FocusedObject!.Name);
        // Space presses a focused button just as Enter does, although on the field the same key
        // starts a selection.
        Key(g, KeyNames.Space);
        Assert.False(g.World.HowTo.panel_howto.ActiveSelf);
    }

    [Fact]
    public void F1_or_a_question_mark_shows_the_keys_and_escape_closes_them()
    {
        using var g = new GameFixture(fieldHintDone: true);
        // The second key is tried on the same game after Escape has closed the panel, so reopening
        // is covered too.
        foreach (var key in new[] { KeyNames.F1, KeyNames.Question })
        {
            Key(g, key);
            Assert.True(g.World.Keys.panel_keys.ActiveInHierarchy);
            Key(g, KeyNames.Escape);
            Assert.False(g.World.Keys.panel_keys.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("key TAB", KeyNames.Tab)]
    [InlineData("key shift+tab", KeyNames.ShiftTab)]
    [InlineData("key KP_7", KeyNames.Kp7)]
    [InlineData("key Escape", KeyNames.Escape)]
    [InlineData("key ?", KeyNames.Question)]
    public void A_script_names_keys_as_the_game_knows_them(string line, string key)
    {
        // Single throws unless the line gave exactly one step, and IsType rejects a step of
        // another kind. The cases show that letter case does not matter and that KP_7 may carry an
        // underscore.
        var step = Assert.IsType<InputScript.KeyStep>(InputScript.Parse(line).Steps.Single());
        Assert.Equal(key, step.Key);
    }

    [Fact]
    public void An_unknown_key_in_a_script_is_an_error_with_its_line()
    {
        // The bad key stands on the second line and "s" is passed as the script's name, hence the
        // s:2: at the front of the message.
        var e = Assert.Throws<OptionsException>(() => InputScript.Parse("wait 1\nkey NOPE\n", "s"));
        Assert.Contains("s:2: unknown key \"NOPE\"", e.Message);
    }
}

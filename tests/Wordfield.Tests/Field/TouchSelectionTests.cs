/*
 * Drives a 4 × 4 field with touches and checks what it reports. Letters collects the text and cell
 * id sent while a finger is down, and Turns collects the text sent when a selection ends. A usual
 * test calls Down, Move and Up in that order with points in field units, then reads line_list, tap
 * and typeletters. The rest interrupt that path: a handler that accepts a word mid-drag, a
 * rebuilt, hidden or inactive field, a cancel, or a panel lying above.
 */
using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Field;

public class TouchSelectionTests
{
    // 4 × 4, row 0 at the bottom: A B C D / E F G H / I J K L / M N O P
    private static FieldFixture Abc()
    {
        // Letters fill the grid from the bottom row, left to right, so a cell's id is i + 4 * j: G
        // at (2, 1) is 6.
        var f = new FieldFixture();
        f.Grid(4, "ABCDEFGHIJKLMNOP");
        return f;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0)]        // centre of the first cell
    [InlineData(1.5f, 2.5f, 9)]
    [InlineData(0.1f, 0.5f, 0)]        // inside the inscribed circle, near its edge
    [InlineData(0.02f, 0.02f, -1)]     // a corner hits nothing
    [InlineData(1.0f, 1.0f, -1)]       // where four cells meet
    [InlineData(0.0f, 0.5f, -1)]       // on the circle itself: the test is strict
    [InlineData(-0.3f, 0.5f, -1)]      // outside the grid
    [InlineData(4.2f, 0.5f, -1)]
    public void The_hit_test_takes_the_circle_inscribed_in_each_cell(float i, float j, int expected)
    {
        // The inputs are in cells, and -1 stands for a null hit. (1.5, 2.5) is the centre of
        // column 1, row 2, so id 1 + 4 × 2 = 9. (0.02, 0.02) is about 0.68 of a cell from the
        // nearest centre, beyond the radius of 0.5.
        using var f = Abc();
        var hit = f.Field.GetObjectDistation(new Vector2(i * f.Side, j * f.Side));
        Assert.Equal(expected, hit?.id_cell ?? -1);
    }

    [Fact]
    public void A_drag_reports_every_prefix_again_and_a_release_reports_the_whole_run()
    {
        using var f = Abc();
        f.Down(f.Centre(0, 0));
        Assert.Equal([("A", 0)], f.Letters);
        Assert.Single(f.Field.line_list);
        f.Move(f.Centre(1, 0));
        f.Move(f.Centre(2, 0));
        // Each new end cell makes the field walk the line again from its start, so three cells
        // give 1 + 2 + 3 = 6 reports. A listener must expect the same prefix more than once.
        Assert.Equal([("A", 0), ("A", 0), ("AB", 1), ("A", 0), ("AB", 1), ("ABC", 2)], f.Letters);
        Assert.Equal("ABC", f.Field.typeletters);
        Assert.Equal([0, 1, 2], f.Field.turnCell.Select(c => c.GetComponent<pref_cell>()!.id_cell));
        var line = f.Field.line_list[0];
        f.Up();
        Assert.Equal(["ABC"], f.Turns);
        // No handler accepted the word during the drag, so the release removes the bar as well as
        // reporting the text.
        Assert.Empty(f.Field.line_list);
        Assert.True(line.IsDestroyed);
        Assert.Equal("", f.Field.typeletters);
        Assert.False(f.Field.tap);
    }

    [Theory]
    [InlineData("a new grid of the same size")]
    [InlineData("letters set on the grid shown")]   // as a saved game's restore sets them
    public void A_line_dragged_again_reports_the_letters_its_cells_hold_now(string how)
    {
        using var f = Abc();
        // This first drag reads the line with its old letters. Without it the test could not
        // notice a field that remembers the text of a line it has already walked.
        f.Down(f.Centre(0, 0));
        f.Move(f.Centre(3, 0));
        Assert.Equal(("ABCD", 3), f.Letters[^1]);
        f.Up();
        f.Letters.Clear();
        // The two ways differ in what survives: Grid sets up the whole field again, while setlabel
        // changes the letters of cells that stay in place.
        if (how == "a new grid of the same size") f.Grid(4, "WXYZ" + new string('Q', 12));
        else for (int k = 0; k < 4; k++) f.Field.getcell(k).GetComponent<pref_cell>()!.setlabel(((char)('W' + k)).ToString());

        f.Down(f.Centre(0, 0));
        f.Move(f.Centre(3, 0));
        // The finger goes from the first cell to the fourth in one move, yet the cells between are
        // reported too: one report for the touch, then four for the walk.
        Assert.Equal([("W", 0), ("W", 0), ("WX", 1), ("WXY", 2), ("WXYZ", 3)], f.Letters);
    }

    [Fact]
    public void Dragging_from_the_last_letter_to_the_first_reads_backwards_and_diagonals_work()
    {
        using var f = Abc();
        // The walk goes from id 15 down to 0 in steps of 5, one column and one row at a time: 15,
        // 10, 5, 0.
        f.Down(f.Centre(3, 3));               // P
        f.Move(f.Centre(0, 0));               // A, across K and F
        Assert.Equal(("PKFA", 0), f.Letters[^1]);
        f.Up();
        Assert.Equal(["PKFA"], f.Turns);
    }

    [Fact]
    public void A_handler_that_recognises_a_word_mid_walk_ends_the_line_on_its_last_cell()
    {
        using var f = Abc();
        // FieldTurn is called from inside the report, while the field is still walking the line.
        // The walk must then send no further prefixes, or the listener would get ABC after the
        // word had already ended.
        GUIFieldControll.GUIFieldControllOutletter += (letters, id) => { if (letters == "AB") f.Field.FieldTurn(id); };
        f.Down(f.Centre(0, 0));
        f.Move(f.Centre(3, 0));               // the finger jumps to D in one frame
        Assert.Equal([("A", 0), ("A", 0), ("AB", 1)], f.Letters);
        var line = Assert.Single(f.Field.line_list);
        // The bar had been drawn to D, so its end must be pulled back to B, the last letter of the
        // accepted word.
        Assert.Equal(f.Centre(1, 0), line.GetComponent<pref_liner>()!.endpos);
        Assert.Equal("ABCD", f.Field.typeletters);     // the walk still returns the whole line's letters
        Assert.Equal([0, 1], f.Field.turnCell.Select(c => c.GetComponent<pref_cell>()!.id_cell));
        // The finger is still down here; clearing istouch is what makes the rest of this drag
        // count for nothing until a new touch.
        Assert.False(f.Field.istouch);
        f.Move(f.Centre(3, 3));               // the rest of the drag is ignored
        f.Up();
        Assert.Empty(f.Turns);
        Assert.Single(f.Field.line_list);     // the found word keeps its line
        Assert.True(f.Field.sendstr);
        f.Down(f.Centre(2, 2));               // a new touch starts a new selection
        Assert.Equal(("K", 10), f.Letters[^1]);
        Assert.Equal(2, f.Field.line_list.Count);
    }

    [Fact]
    public void A_touch_begun_on_an_inactive_field_is_ignored_for_its_whole_length()
    {
        using var f = Abc();
        f.Field.fieldIsActive = false;
        f.Down(f.Centre(0, 0));
        // Switching the field on in mid-touch must not bring the touch to life: whether it counts
        // is decided when it begins.
        f.Field.fieldIsActive = true;
        f.Move(f.Centre(1, 0));
        f.Move(f.Centre(2, 0));
        f.Up();
        Assert.Empty(f.Letters);
        Assert.Empty(f.Turns);
        Assert.Empty(f.Field.line_list);
    }

    [Fact]
    public void A_touch_in_a_corner_starts_nothing_until_it_slides_into_a_cell()
    {
        using var f = Abc();
        // This point is about 0.71 of a cell from the four centres around it, outside their
        // circles. Unlike a touch on an inactive field, it stays live and may start a selection
        // later.
        f.Down(new Vector2(f.Side, f.Side));         // where four cells meet
        Assert.Empty(f.Letters);
        f.Move(f.Centre(1, 1));
        Assert.Equal([("F", 5)], f.Letters);
        Assert.True(f.Field.tap);
    }

    [Fact]
    public void Holding_inside_the_end_cell_reports_nothing_more_while_the_line_follows()
    {
        using var f = Abc();
        f.Down(f.Centre(0, 0));
        f.Move(f.Centre(1, 0));
        int reports = f.Letters.Count;
        // A shift of 0.3 of a cell stays within the circle of radius 0.5, so the end cell is the
        // same and no new walk is due, but the bar still follows the finger.
        f.Move(f.Centre(1, 0) + new Vector2(f.Side * 0.3f, 0));
        Assert.Equal(reports, f.Letters.Count);
        Assert.Equal(f.Centre(1, 0).X + f.Side * 0.3f, f.CurrentLine.endpos.X, 3);
    }

    [Fact]
    public void A_single_cell_released_reports_its_letter()
    {
        using var f = Abc();
        f.Down(f.Centre(2, 1));
        // The field sets no minimum length: one letter is reported like any word, and the listener
        // has to judge it.
        f.Up();
        Assert.Equal(["G"], f.Turns);
    }

    [Fact]
    public void A_touch_that_begins_on_a_panel_shown_above_the_field_does_not_reach_it()
    {
        using var f = Abc();
        var alert = new SceneObject("panel_alert", f.Host.Scene);
        alert.Rect.StretchToParent();
        // The half-transparent image spans the whole scene and catches the touch, so the field
        // beneath must not see it.
        alert.AddComponent(new Image { Color = Color.Black.WithAlpha(0.6f) });
        f.Down(f.Centre(0, 0));
        // The first touch has to end before the panel is changed, because a touch is judged by
        // where it began.
        f.Up();
        Assert.Empty(f.Letters);
        alert.AddComponent(new PanelGroup { BlocksRaycasts = false });   // a panel that lets touches through
        f.Down(f.Centre(0, 0));
        Assert.Equal([("A", 0)], f.Letters);
    }

    [Fact]
    public void The_touch_mapping_takes_the_scale_factor_and_both_offsets()
    {
        // a half-size window: pixels are half the layout units; the safe area is inset by 30 units on the left
        using var f = new FieldFixture(screen: new Vector2(540, 960));
        f.Field.Safearea!.Rect.StretchToParent(30, 0, 0, 0);
        f.Grid(4, "ABCDEFGHIJKLMNOP");
        // Builds the point in layout units: the cell's centre within the panel, plus the panel's
        // position, plus the inset of the safe area. Multiplying by 0.5 turns it into pixels, and
        // the field has to undo all three to find the cell.
        var centre = f.Centre(2, 1) + FieldFixture.PanelPosition + new Vector2(30, 0);
        f.Host.Input.Press(centre * 0.5f);
        f.Host.Frames(1);
        Assert.Equal([("G", 6)], f.Letters);
        Assert.Equal(new Vector2(30, 0), f.Field.offsetsafe);
        Assert.Equal(FieldFixture.PanelPosition, f.Field.offsetpanel);
        Assert.Equal(f.Centre(2, 1), f.Field.mouseposition);
    }

    [Fact]
    public void Autoouttap_ends_the_selection_with_an_empty_report_and_keeps_the_line()
    {
        using var f = Abc();
        f.Down(f.Centre(0, 0));
        // Ends the selection while the finger is still down. The later Up must not add a second
        // report, and the bar stays, unlike after a plain release.
        f.Field.autoouttap();
        Assert.Equal([""], f.Turns);
        Assert.Single(f.Field.line_list);
        f.Up();
        Assert.Equal([""], f.Turns);
    }

    [Fact]
    public void Rebuilding_the_field_under_a_finger_ends_the_selection_silently_and_keeps_restored_lines()
    {
        using var f = Abc();
        f.Down(f.Centre(0, 0));
        f.Move(f.Centre(2, 0));
        int reports = f.Letters.Count;
        f.Grid(4, "QRSTUVWXYZABCDEF");                                  // a new game while the finger is down
        f.Field.MakeLinePosition(f.Centre(0, 3), f.Centre(3, 3), 0.25f);  // and its restored found word
        Assert.False(f.Field.tap);
        Assert.Equal("", f.Field.typeletters);
        Assert.Null(f.Field.temp_cell);
        // The finger still belongs to the old selection. If that were not dropped, this move would
        // report new letters and the release could remove the restored line, now the only one in
        // the list.
        f.Move(f.Centre(3, 0));
        f.Up();
        Assert.Equal(reports, f.Letters.Count);                          // nothing of the old letters leaks
        Assert.Empty(f.Turns);
        var line = Assert.Single(f.Field.line_list);
        // A bar marked for destruction is not yet destroyed, so both flags are checked.
        Assert.False(line.IsDestroyed || line.DestroyPending);
        f.Down(f.Centre(1, 1));
        Assert.Equal(("V", 5), f.Letters[^1]);                           // the new field plays
    }

    [Fact]
    public void CancelSelection_drops_the_bar_in_progress_without_a_report_and_keeps_found_lines()
    {
        using var f = Abc();
        GUIFieldControll.GUIFieldControllOutletter += (letters, id) => { if (letters == "AB") f.Field.FieldTurn(id); };
        f.Down(f.Centre(0, 0)); f.Move(f.Centre(1, 0)); f.Up();         // a found word keeps its line
        var found = Assert.Single(f.Field.line_list);
        f.Down(f.Centre(0, 3)); f.Move(f.Centre(2, 3));
        Assert.Equal(2, f.Field.line_list.Count);
        // Called with the finger still down, so the move and release that follow must find no
        // selection to continue or report.
        f.Field.CancelSelection();                                      // "back" in the middle of a drag
        f.Move(f.Centre(3, 3));
        f.Up();
        Assert.Empty(f.Turns);
        // The filter skips a bar that is only waiting to be destroyed; what remains must be the
        // very bar found earlier, not just any single one.
        Assert.Same(found, Assert.Single(f.Field.line_list, l => !l.DestroyPending && !l.IsDestroyed));
        Assert.False(f.Field.tap);
        f.Field.CancelSelection();                                      // with nothing in progress it touches no line
        Assert.Same(found, Assert.Single(f.Field.line_list));
    }

    [Fact]
    public void A_hidden_field_ignores_touches_and_drops_a_selection_hidden_mid_drag()
    {
        using var f = Abc();
        f.GameScreen.SetActive(false);
        f.Down(f.Centre(0, 0)); f.Move(f.Centre(2, 0)); f.Up();
        Assert.Empty(f.Letters);
        f.GameScreen.SetActive(true);
        f.Down(f.Centre(0, 0)); f.Move(f.Centre(1, 0));
        int reports = f.Letters.Count;
        f.GameScreen.SetActive(false);                                   // e.g. a menu replaces the game screen
        f.Move(f.Centre(2, 0)); f.Up();
        f.GameScreen.SetActive(true);
        // The field gets a frame after being shown again, so that a selection it had kept would
        // show up in the checks below.
        f.Host.Frames(1);
        Assert.Equal(reports, f.Letters.Count);
        Assert.Empty(f.Turns);
        Assert.Empty(f.Field.line_list);
    }

    [Theory]
    [InlineData("word label beside the field", true)]
    [InlineData("button beside the field", true)]
    [InlineData("background under the field", true)]
    [InlineData("button on an alert over the screen", false)]
    [InlineData("star flying over the field", true)]
    [InlineData("panel over part of the field", false)]
    public void A_touch_that_begins_beside_the_field_reaches_it_unless_it_began_on_a_panel_over_it(string start, bool reaches)
    {
        // The text of each case selects a branch of the switch, and the default branch builds the
        // covering panel. A case whose text is changed in one place only would quietly run with
        // that panel.
        using var f = Abc();
        Vector2 touch;
        switch (start)
        {
            case "word label beside the field":
                var words = Element("panel_words", f.GameScreen, new Vector2(20, 1500), new Vector2(1040, 200));
                // The label is itself a raycast target, so this case shows that catching the touch
                // is not enough to keep it from the field.
                words.AddComponent(new Label { Text = "КОТ", RaycastTarget = true });
                touch = new Vector2(540, 1600);
                break;
            case "button beside the field":
                var tips = Element("buttonTips", f.GameScreen, new Vector2(20, 100), new Vector2(400, 150));
                tips.AddComponent<Image>(); tips.AddComponent<Button>();
                touch = new Vector2(200, 170);
                break;
            case "background under the field":
                var back = Element("background", f.GameScreen, Vector2.Zero, new Vector2(1080, 1920));
                // Index 0 puts the image before its siblings. Added last, it would lie over the
                // field and turn this case into a covering panel.
                back.SetParent(f.GameScreen, 0);                         // drawn first, under everything
                back.AddComponent<Image>();
                touch = new Vector2(540, 1700);
                break;
            case "button on an alert over the screen":
                // The alert hangs from the scene, not from the game screen, and covers all of it,
                // so the button inside it is above the field although it is drawn beside it.
                var alert = Element("panel_alert", f.Host.Scene, Vector2.Zero, new Vector2(1080, 1920));
                alert.AddComponent(new Image { Color = Color.Black.WithAlpha(0.5f) });
                var ok = Element("ok", alert, new Vector2(340, 1600), new Vector2(400, 150));
                ok.AddComponent<Image>(); ok.AddComponent<Button>();
                touch = new Vector2(540, 1670);
                break;
            case "star flying over the field":
                var star = Element("star", f.Screen.StarsLayer, new Vector2(160, 160), new Vector2(200, 200));
                star.AddComponent(new Image { Shape = ImageShape.Star });          // a picture that catches touches
                // The corner between cells keeps the touch itself from selecting a letter, so the
                // outcome depends only on the slide that follows.
                touch = FieldFixture.PanelPosition + new Vector2(f.Side, f.Side);   // where four cells meet
                break;
            default:
                // The cover belongs to the same screen as the field and hides only part of it; the
                // touch at (540, 500) falls inside its range of 440 to 740.
                var cover = Element("panel_moreinfo", f.GameScreen, new Vector2(20, 440), new Vector2(1040, 300));
                cover.AddComponent<Image>();
                touch = new Vector2(540, 500);
                break;
        }
        // These points are in screen layout units, so they go to the host directly; the fixture's
        // Down takes points measured within the field.
        f.Host.TouchDown(touch); f.Host.Frames(1);
        Assert.Empty(f.Letters);
        f.Move(f.Centre(0, 3));                                           // slides onto M
        Assert.Equal(reaches ? [("M", 12)] : [], f.Letters);

        static SceneObject Element(string name, SceneObject parent, Vector2 position, Vector2 size)
        {
            var o = new SceneObject(name, parent);
            o.Rect.Position = position; o.Rect.Size = size;
            return o;
        }
    }
}

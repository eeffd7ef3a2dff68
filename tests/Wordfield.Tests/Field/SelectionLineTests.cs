/*
 * Checks the geometry and lifetime of the bars drawn over selected letters: how the free end snaps
 * and is held inside the grid, how a bar is turned, sized and coloured, and how bars are removed.
 * Tests of a live selection begin with Started, which puts a finger down, and then move the end
 * with ReDrawLine. The others make lines directly with MakeLinePosition or DrawAloneLine. Points
 * are in field units, with cell (0, 0) at the bottom left.
 */
using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Field;

public class SelectionLineTests
{
    /// <summary>
    /// Goes through a real touch because ReDrawLine needs both a line and an end cell, and the
    /// touch sets both. The letters are all X since only positions matter here. The caller disposes
    /// the fixture.
    /// </summary>
    private static FieldFixture Started(out Vector2 start, int i = 1, int j = 1)
    {
        var f = new FieldFixture();
        f.Grid(8, new string('X', 64));
        start = f.Centre(i, j);
        f.Down(start);
        return f;
    }

    [Theory]
    [InlineData(3, 1, 3, 0)]      // 2dy < dx: horizontal
    [InlineData(2, 1, 1, 1)]      // 2dy = dx: the boundary belongs to the diagonal
    [InlineData(1, 2, 1, 1)]
    [InlineData(1, 3, 0, 3)]      // 2dx < dy: vertical
    [InlineData(-2, -2, -2, -2)]
    [InlineData(-3, 1, -3, 0)]
    [InlineData(2, -3, 2, -2)]    // diagonal zone: the smaller distance wins
    [InlineData(0, 0, 0, 0)]
    public void The_end_snaps_to_eight_directions(float mx, float my, float ex, float ey)
    {
        // Starting at (3, 3) leaves three cells on each side, so the edge limit does not disturb
        // the table. For (2, -3) both doubled distances, 4 and 6, reach the other distance, so the
        // line is diagonal with length min(2, 3) = 2 and ends at (2, -2).
        using var f = Started(out var s, 3, 3);
        var end = f.Field.ReDrawLine(s + new Vector2(mx, my) * f.Side);
        Assert.Equal(s.X + ex * f.Side, end.X, 3);
        Assert.Equal(s.Y + ey * f.Side, end.Y, 3);
        Assert.Equal(end, f.CurrentLine.endpos);
        // The height of the bar is its length; its width is the thickness.
        Assert.Equal(Vector2.Distance(s, end), f.CurrentLine.Rect.Height, 3);
    }

    [Fact]
    public void Beyond_the_field_edge_the_end_stops_half_a_cell_inside()
    {
        using var f = Started(out var s);
        // The x is held at 7.5 cells, the centre of the last column, while y stays on the starting
        // row.
        var end = f.Field.ReDrawLine(new Vector2(FieldFixture.PanelSide + 300, s.Y));
        Assert.Equal(f.Centre(7, 1), end);
        end = f.Field.ReDrawLine(new Vector2(s.X, -500));
        Assert.Equal(f.Centre(1, 0), end);
    }

    /// <summary>
    /// Angles run anticlockwise from straight up: left is 90, down 180, right 270. Up-right is
    /// given as -45, not 315; the turn is the same, but the number compared here is not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(-1, 1, 45)]
    [InlineData(-1, 0, 90)]
    [InlineData(-1, -1, 135)]
    [InlineData(0, -1, 180)]
    [InlineData(1, -1, 225)]
    [InlineData(1, 0, 270)]
    [InlineData(1, 1, -45)]
    [InlineData(0, 0, 90)]        // a bar of length 0
    public void The_turn_angle_follows_the_direction_from_start_to_end(int dx, int dy, float degrees)
    {
        var start = new Vector2(100, 100);
        var end = start + new Vector2(dx, dy) * 50;
        // The end comes first in the argument list; swapping the two points would turn the bar the
        // opposite way.
        Assert.Equal(degrees, pref_liner.AngleBetweenVector2(end, start), 3);
    }

    [Fact]
    public void A_bar_is_turned_so_its_up_axis_points_from_start_to_end()
    {
        using var f = Started(out var s, 4, 4);
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (-1, -1), (1, -1) })
        {
            var target = s + new Vector2(dx, dy) * 2 * f.Side;
            f.Field.ReDrawLine(target);
            var bar = f.CurrentLine.Rect;
            // The point (Width / 2, Height) is the middle of the bar's far edge. Carrying it
            // through world space into the layer's units tests position, turn and length together,
            // which the angle alone would not.
            var tip = f.Field.LinerLayer!.Rect.FromWorld(bar.ToWorld(new Vector2(bar.Width / 2, bar.Height)))!.Value;
            Assert.Equal(target.X, tip.X, 2);
            Assert.Equal(target.Y, tip.Y, 2);
        }
    }

    [Fact]
    public void A_new_line_has_a_random_hue_at_half_opacity_and_two_thirds_of_a_cell_thick()
    {
        using var f = Started(out var s);
        var line = f.CurrentLine;
        var c = f.Field.markerfield;
        // a hue at full saturation and value: one channel full, one empty, the third between
        float[] rgb = [c.R, c.G, c.B];
        Assert.Equal(1f, rgb.Max(), 5);
        Assert.Equal(0f, rgb.Min(), 5);
        Assert.Equal(0.5f, c.A);
        Assert.Equal(Color.HSVToRGB(line.colorH, 1, 1, 0.5f), c);
        // The hue is stored as a fraction of a full circle, so multiplying by 360 must give a
        // whole number: 0.25 is 90.
        Assert.Equal(0, line.colorH * 360 % 1, 3);                 // one of 360 hues
        Assert.Equal(f.Side / 1.5f, line.Rect.Width, 3);
        Assert.Equal(new Vector2(f.Side / 1.5f), line.startpoint!.Rect.Size);
        Assert.Equal(f.Field.markerfield, line.endpoint!.GetComponent<Image>()!.Color);
        Assert.Equal(s, line.startpos);
        Assert.Equal(s, line.Rect.Position);
    }

    [Fact]
    public void ReDrawLine_without_a_line_or_end_cell_changes_nothing()
    {
        using var f = new FieldFixture();
        f.Grid(4, "ABCDEFGHIJKLMNOP");
        Assert.Equal(Vector2.Zero, f.Field.ReDrawLine(new Vector2(300, 300)));
        // DrawLine alone sets no end cell; in play the touch handling supplies it. The bar must
        // therefore keep a height of zero.
        f.Field.DrawLine(f.Centre(0, 0), 0.25f);                   // a line, but no end cell yet
        Assert.Equal(Vector2.Zero, f.Field.ReDrawLine(new Vector2(300, 300)));
        Assert.Equal(0, f.CurrentLine.Rect.Height);
    }

    [Fact]
    public void A_restored_line_is_snapped_like_a_finger_and_leaves_its_colour_as_the_marker()
    {
        using var f = new FieldFixture();
        f.Grid(8, new string('X', 64));
        // The end is 3 cells across and 1 up; since 2 × 1 < 3 the line becomes horizontal and ends
        // at (4, 1).
        f.Field.MakeLinePosition(f.Centre(1, 1), f.Centre(4, 2), 0.1f);
        // The offset pulls the end 16 units off the true diagonal, so equal x and y distances
        // afterwards prove that it was snapped.
        f.Field.MakeLinePosition(f.Centre(0, 0), f.Centre(2, 2) + new Vector2(9, -7), 0.6f);
        Assert.Equal(2, f.Field.line_list.Count);
        Assert.Equal(f.Centre(4, 1), f.Field.line_list[0].GetComponent<pref_liner>()!.endpos);
        var second = f.Field.line_list[1].GetComponent<pref_liner>()!;
        Assert.Equal(second.endpos.X - f.Centre(0, 0).X, second.endpos.Y - f.Centre(0, 0).Y, 3);
        Assert.Equal(GUIFieldControll.LineColor(0.6f), f.Field.markerfield);
    }

    [Fact]
    public void A_stand_alone_line_ends_exactly_where_asked_and_stays_out_of_the_field_lines()
    {
        using var f = new FieldFixture();
        f.Grid(8, new string('X', 64));
        var marker = f.Field.markerfield;
        var bar = f.Field.DrawAloneLine(f.Centre(0, 0), new Vector2(333, 777));
        Assert.Empty(f.Field.line_list);
        Assert.Equal(marker, f.Field.markerfield);
        // With cells of 130 units (1040 / 8) this line runs 268 across and 712 up. A field line
        // would snap to vertical, as 536 < 712, so an unchanged end shows that no snapping took
        // place.
        Assert.Equal(new Vector2(333, 777), bar.GetComponent<pref_liner>()!.endpos);
        Assert.Same(f.Field.LinerLayer, bar.Parent);
        f.Field.setField(8, 8);                                    // a new grid leaves it to its owner
        // Destruction is completed by a frame, so without this one the check below could pass too
        // early.
        f.Host.Frames(1);
        Assert.False(bar.IsDestroyed);
    }

    [Fact]
    public void RemoveLasLine_and_Unselectfield_remove_bars()
    {
        using var f = new FieldFixture();
        f.Grid(8, new string('X', 64));
        f.Field.RemoveLasLine();                                   // nothing to remove: no fault
        for (int i = 0; i < 3; i++) f.Field.MakeLinePosition(f.Centre(i, 0), f.Centre(i, 5), 0.3f);
        var last = f.Field.line_list[2];
        f.Field.RemoveLasLine();
        Assert.Equal(2, f.Field.line_list.Count);
        f.Field.Unselectfield();
        // Bars leave line_list at once, but the frame is needed before IsDestroyed and the layer's
        // children show the result.
        f.Host.Frames(1);
        Assert.Empty(f.Field.line_list);
        Assert.True(last.IsDestroyed);
        Assert.Empty(f.Field.LinerLayer!.Children);
    }
}

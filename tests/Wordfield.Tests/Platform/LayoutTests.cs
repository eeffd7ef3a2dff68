/*
 * Checks where rectangles land under alignment presets and stacks, and how seldom change-driven
 * layout and text fitting redo their work. The position tests build a parent through one helper
 * and compare corners with numbers worked out by hand. The layout tests count calls in small test
 * doubles while frames run, so an extra pass fails them just as a missing one does.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Platform;

public class LayoutTests
{
    // --- alignment presets ------------------------------------------------------------------------

    public static TheoryData<Align, float, float> Corners => new()
    {
        // a 100 x 50 child of a 1000 x 500 parent, moved by (10, 20): its bottom-left corner
        { Align.BottomLeft, 10, 20 },
        { Align.BottomCentre, 460, 20 },
        { Align.BottomRight, 910, 20 },
        { Align.CentreLeft, 10, 245 },
        { Align.Centre, 460, 245 },
        { Align.CentreRight, 910, 245 },
        { Align.TopLeft, 10, 470 },
        { Align.TopCentre, 460, 470 },
        { Align.TopRight, 910, 470 },
    };

    [Theory, MemberData(nameof(Corners))]
    public void A_preset_stands_the_child_s_point_on_the_parent_s_same_point(Align align, float x, float y)
    {
        var (_, parent) = Parent(new Vector2(1000, 500));
        var child = new SceneObject("child", parent);
        // One preset sets both anchor and pivot. For BottomCentre x is 1000 / 2 - 100 / 2 + 10 =
        // 460; for TopLeft y is 500 - 50 + 20 = 470.
        child.Rect.AlignTo(align, new Vector2(10, 20), new Vector2(100, 50));
        Assert.Equal(new Vector2(x, y), child.Rect.ToWorld(Vector2.Zero) - parent.Rect.ToWorld(Vector2.Zero));
    }

    [Fact]
    public void Anchor_and_pivot_can_differ_and_the_child_scales_about_its_pivot()
    {
        var (_, parent) = Parent(new Vector2(1000, 500));
        var label = new SceneObject("label", parent);
        label.Rect.AlignTo(Align.BottomCentre, Align.TopCentre, new Vector2(0, -40), new Vector2(200, 100));
        // The anchor is the parent's bottom middle (500, 0), and the label's top middle stands 40
        // below it at (500, -40). Half the width to the left and the full height down gives (400,
        // -140).
        Assert.Equal(new Vector2(400, -140), label.Rect.ToWorld(Vector2.Zero) - parent.Rect.ToWorld(Vector2.Zero));
        label.Rect.Scale = new Vector3(0.5f, 0.5f, 1);
        // the top edge's middle stays where it was
        Assert.Equal(new Vector2(500, -40), label.Rect.ToWorld(new Vector2(100, 100)) - parent.Rect.ToWorld(Vector2.Zero));
    }

    [Fact]
    public void PlaceAt_keeps_the_pivot_of_its_preset()
    {
        var (_, parent) = Parent(new Vector2(1000, 500));
        var button = new SceneObject("button", parent).PlaceAt(Align.BottomCentre, new Vector2(0, 40), new Vector2(400, 140));
        Assert.Equal(new Vector2(0.5f, 0), button.Rect.Pivot);
        // BottomLeft is measured from the anchor, here (-200, 40), so the anchor's own place (500,
        // 0) is added to get parent coordinates.
        Assert.Equal(new Vector2(300, 40), button.Rect.BottomLeft + button.Rect.Anchor * parent.Rect.Size);
    }

    // --- stacks -----------------------------------------------------------------------------------

    public static TheoryData<bool, Align, float[]> Stacks => new()
    {
        // items 100 x 40 and 60 x 80 in a 1000 x 500 parent with margins (10, 20, 30, 40), 15 apart;
        // the bottom-left corners of both, x and y
        { true, Align.BottomLeft, [10, 20, 125, 20] },
        { true, Align.Centre, [402.5f, 220, 517.5f, 200] },
        { true, Align.TopRight, [795, 420, 910, 380] },
        { false, Align.TopLeft, [10, 420, 10, 325] },
        { false, Align.BottomCentre, [440, 115, 460, 20] },
        { false, Align.CentreRight, [870, 267.5f, 910, 172.5f] },
    };

    /// <summary>
    /// The margins read left, bottom, right, top, which leaves x 10 to 970 and y 20 to 460. A row
    /// is 100 + 15 + 60 = 175 wide, so centred it starts at 490 - 87.5 = 402.5. A column runs
    /// downwards: from the top, a stands at 460 - 40 = 420 and b at 420 - 15 - 80 = 325. Across the
    /// stack, items align one by one, as the differing y values 220 and 200 show.
    /// </summary>
    [Theory, MemberData(nameof(Stacks))]
    public void A_stack_lays_its_items_one_after_another_and_aligns_the_block(bool row, Align align, float[] corners)
    {
        var (_, parent) = Parent(new Vector2(1000, 500));
        var a = new SceneObject("a", parent);
        a.Rect.Size = new Vector2(100, 40);
        var b = new SceneObject("b", parent);
        b.Rect.Size = new Vector2(60, 80);
        var margins = new Vector4(10, 20, 30, 40);
        if (row) Stack.Row(15, align, margins, a, b);
        else Stack.Column(15, align, margins, a, b);
        Assert.Equal(new Vector2(corners[0], corners[1]), a.Rect.BottomLeft);
        Assert.Equal(new Vector2(corners[2], corners[3]), b.Rect.BottomLeft);
    }

    [Fact]
    public void Stacked_items_share_one_parent()
    {
        var (_, parent) = Parent(new Vector2(1000, 500));
        var a = new SceneObject("a", parent);
        var b = new SceneObject("b", a);
        // Here b is a child of a, so the two have different parents and no common space to be laid
        // out in.
        Assert.Throws<ArgumentException>(() => Stack.Row(10, Align.Centre, Vector4.Zero, a, b));
    }

    // --- layout that applies on change --------------------------------------------------------------

    private sealed class Counting : LayoutComponent<(float, float)>
    {
        public float Input;
        public int Layouts;
        /// <summary>
        /// The width is read here and written by Layout, so a width changed from outside counts as
        /// a changed input.
        /// </summary>
        protected override (float, float) Inputs() => (Input, Rect.Width);
        protected override void Layout()
        {
            Layouts++;
            Rect.Size = new Vector2(Input * 2, Rect.Height);
        }
    }

    [Fact]
    public void A_layout_component_applies_when_shown_and_then_only_when_what_it_reads_or_wrote_changed()
    {
        var host = TestHost.Create();
        var o = host.Create("o");
        var c = o.AddComponent(new Counting { Input = 10 });
        host.StartScene();
        host.Frames(10);
        // The layout changes one of its own inputs, the width, and that must not set off a second
        // pass in the following frames.
        Assert.Equal(1, c.Layouts);
        Assert.Equal(20, o.Rect.Width);

        c.Input = 30;
        host.Frames(5);
        Assert.Equal(2, c.Layouts);
        Assert.Equal(60, o.Rect.Width);

        o.Rect.Size = new Vector2(5, 5);       // someone else overwrites what it laid out
        host.Frames(5);
        Assert.Equal(3, c.Layouts);
        Assert.Equal(60, o.Rect.Width);

        o.SetActive(false);
        o.SetActive(true);                     // shown again: applied again
        // No frame runs after the object is shown again, so the fourth layout happens inside
        // SetActive itself.
        Assert.Equal(4, c.Layouts);
    }

    private sealed class CountingMeasure : ITextMeasure
    {
        public int Calls;
        public float MeasureWidth(string plainText, float fontSize, bool bold)
        {
            Calls++;
            // A fixed 0.6 of the font size per character makes widths predictable: "CAT" at 50 is
            // 3 × 0.6 × 50 = 90.
            return plainText.Length * 0.6f * fontSize;
        }
    }

    [Fact]
    public void A_fitted_label_is_measured_again_only_when_its_text_or_room_changes()
    {
        var measure = new CountingMeasure();
        using var host = TestHost.Create(textMeasure: measure);
        var o = host.Create("label");
        o.Rect.Size = new Vector2(300, 100);
        var label = o.AddComponent(new Label { Text = "CAT", FontSize = 50 });
        var fit = o.AddComponent(new FitText { label = label, MinSize = 20 });
        host.StartScene();
        host.Frames(1);
        // The first fit may measure any number of times; the count is taken after it, so that 30
        // unchanged frames must add nothing.
        int calls = measure.Calls;
        host.Frames(30);
        Assert.Equal(calls, measure.Calls);
        Assert.Equal(50, label.FontSize);

        label.Text = "ELEPHANTS";                // 9 × 0.6 × 50 = 270: still fits
        host.Frames(1);
        Assert.Equal(50, label.FontSize);
        label.Text = "HIPPOPOTAMUS";             // 12 × 0.6 × 50 = 360 > 300: shrinks
        host.Frames(1);
        // The size shrinks in proportion to the room, 50 × 300 / 360 ≈ 41.67, which is still above
        // MinSize.
        Assert.Equal(50 * 300 / 360f, label.FontSize, 3);

        o.Rect.Size = new Vector2(600, 100);     // more room: back to full size
        host.Frames(1);
        Assert.Equal(50, label.FontSize);
        Assert.True(measure.Calls > calls);
    }

    private static (GameHost host, SceneObject parent) Parent(Vector2 size)
    {
        var host = TestHost.Create();
        var parent = host.Create("parent");
        // The parent is moved off the origin so that a mix-up of parent and world coordinates
        // shows as an error of (30, 40). Tests that use ToWorld therefore subtract the parent's
        // own corner.
        parent.Rect.Position = new Vector2(30, 40);
        parent.Rect.Size = size;
        return (host, parent);
    }
}

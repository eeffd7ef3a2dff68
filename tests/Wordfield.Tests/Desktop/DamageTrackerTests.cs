/*
 * Feeds the damage tracker pairs of frames and checks which rectangles it wants drawn again. Frame
 * builds a draw list from plain values, Compare takes the earlier list, the later one and the
 * window, and the results are read from Rects and Full. One tracker serves several comparisons in
 * a test, so a comparison must also leave nothing over from the one before.
 */
using System.Numerics;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;

namespace Wordfield.Tests.Desktop;

/// <summary>Which pixels a frame draws again, from its items and the last frame's.</summary>
public class DamageTrackerTests
{
    private static readonly PixelRect Window = new(0, 0, 540, 960);
    /// <summary>
    /// The same context goes with each item, so frames differ only in thing, part, bounds and hash.
    /// </summary>
    private static readonly DrawContext Context = new(Matrix3x2.Identity, Vector2.One, 1f, new ScreenSpace(1f, 960));

    /// <summary>
    /// Only its identity matters: an item is found again by its thing and part, so a test must use
    /// the same instances in both frames.
    /// </summary>
    private sealed class Thing : Component;

    /// <summary>A frame's items: (thing, part, bounds, hash) in painter's order.</summary>
    private static DrawList Frame(params (Thing Thing, int Part, PixelRect Bounds, ulong Hash)[] items)
    {
        var list = new DrawList();
        foreach (var (thing, part, bounds, hash) in items) list.Add(thing, part, Context, bounds, new DrawHash(hash));
        return list;
    }

    private static void Covered(DamageTracker damage, PixelRect r)
    {
        // Only what lies inside the window can be drawn, so the rest is not asked for; a rectangle
        // wholly outside leaves nothing to check.
        var left = r.Intersect(Window);
        // every pixel of the rectangle lies in some damage rectangle: checked on a grid fine enough for these sizes
        for (int y = left.Y; y < left.Bottom; y += 2)
            for (int x = left.X; x < left.Right; x += 2)
                Assert.True(damage.Rects.Any(d => d.Intersects(new PixelRect(x, y, 1, 1))), $"pixel {x},{y} of {r} is not drawn again");
    }

    [Fact]
    public void Nothing_changed_draws_nothing_and_a_change_draws_where_the_item_was_and_is()
    {
        Thing a = new(), b = new(), c = new();
        var damage = new DamageTracker();
        var before = Frame((a, 0, new(10, 10, 50, 50), 1), (b, 0, new(300, 300, 40, 40), 2), (c, 0, new(0, 800, 60, 60), 3));

        // The second frame is a new list with equal contents, so the result must come from
        // comparing items and not lists.
        damage.Compare(before, Frame((a, 0, new(10, 10, 50, 50), 1), (b, 0, new(300, 300, 40, 40), 2), (c, 0, new(0, 800, 60, 60), 3)), Window);
        Assert.Empty(damage.Rects);
        Assert.False(damage.Full);

        // b moved and changed; a and c stay as they were and are not drawn again
        damage.Compare(before, Frame((a, 0, new(10, 10, 50, 50), 1), (b, 0, new(320, 310, 40, 40), 9), (c, 0, new(0, 800, 60, 60), 3)), Window);
        // Both places are needed: the old one to wipe the item away, the new one to show it.
        Covered(damage, new(300, 300, 40, 40));
        Covered(damage, new(320, 310, 40, 40));
        Assert.False(damage.Full);
        Assert.DoesNotContain(damage.Rects, r => r.Intersects(new PixelRect(10, 10, 50, 50)) || r.Intersects(new PixelRect(0, 800, 60, 60)));

        // the same hash in another place is a change too
        damage.Compare(before, Frame((a, 0, new(12, 10, 50, 50), 1), (b, 0, new(300, 300, 40, 40), 2), (c, 0, new(0, 800, 60, 60), 3)), Window);
        // The item moved from x 10..60 to x 12..62, so the two places together span x 10..62, a
        // width of 52.
        Covered(damage, new(10, 10, 52, 50));
    }

    [Fact]
    public void Items_that_come_or_go_are_drawn_where_they_are_or_were_and_a_new_order_draws_everything()
    {
        Thing a = new(), b = new(), c = new();
        var damage = new DamageTracker();
        var before = Frame((a, 0, new(10, 10, 50, 50), 1), (b, 0, new(300, 300, 40, 40), 2), (b, 1, new(100, 500, 20, 20), 4));

        // c is put between a and b, and part 1 of b is gone, but a and b keep their order, so the
        // tracker need not fall back to the whole window.
        damage.Compare(before, Frame((a, 0, new(10, 10, 50, 50), 1), (c, 0, new(200, 700, 30, 30), 5), (b, 0, new(300, 300, 40, 40), 2)), Window);
        Assert.False(damage.Full);
        Covered(damage, new(200, 700, 30, 30));   // came
        Covered(damage, new(100, 500, 20, 20));   // went (a part of b)
        Assert.DoesNotContain(damage.Rects, r => r.Intersects(new PixelRect(300, 300, 40, 40)));

        // With a and b swapped, what overlaps what may differ even where no item changed, so the
        // whole window is expected as a single rectangle.
        damage.Compare(before, Frame((b, 0, new(300, 300, 40, 40), 2), (a, 0, new(10, 10, 50, 50), 1)), Window);
        Assert.True(damage.Full);
        Assert.Equal([Window], damage.Rects);
    }

    [Fact]
    public void A_change_over_most_of_the_window_draws_it_whole_and_many_small_ones_stay_few_rectangles()
    {
        Thing big = new();
        var damage = new DamageTracker();
        // The item covers 540 x 600 of 540 x 960 pixels, 62.5 percent of the window.
        damage.Compare(Frame((big, 0, new(0, 0, 540, 600), 1)), Frame((big, 0, new(0, 0, 540, 600), 2)), Window);
        Assert.True(damage.Full);

        // a hundred twinkles all over the window, each a little moved
        var random = new SeededRandom(5);
        var things = Enumerable.Range(0, 100).Select(_ => new Thing()).ToArray();
        // The ranges keep the 16-pixel squares inside the window even after the move by one pixel:
        // 520 + 16 is below 540 and 940 + 17 below 960.
        var spots = things.Select(_ => new PixelRect(random.Range(0, 520), random.Range(0, 940), 16, 16)).ToArray();
        var before = Frame([.. things.Select((t, i) => (t, 0, spots[i], 1UL))]);
        // The hash stays 1, so the change shows in the bounds alone.
        var now = Frame([.. things.Select((t, i) => (t, 0, spots[i] with { Y = spots[i].Y + 1 }, 1UL))]);
        damage.Compare(before, now, Window);
        Assert.InRange(damage.Rects.Count, 1, DamageTracker.MaxRects);
        // The old and the new square overlap but for one row, so together they are 17 pixels high.
        // Merging rectangles to stay within MaxRects must not lose any of them.
        foreach (var s in spots) Covered(damage, new PixelRect(s.X, s.Y, 16, 17));
    }

    [Fact]
    public void Bounds_beyond_the_window_are_cut_to_it()
    {
        Thing a = new();
        var damage = new DamageTracker();
        damage.Compare(Frame((a, 0, new(-20, -20, 40, 40), 1)), Frame((a, 0, new(-20, -20, 40, 40), 2)), Window);
        // From -20 to 20 on both axes, only 0 to 20 lies in the window.
        Assert.Equal([new PixelRect(0, 0, 20, 20)], damage.Rects);
        // Starts at x 600, past the right edge at 540, so even a changed hash gives no damage.
        damage.Compare(Frame((a, 0, new(600, 10, 40, 40), 1)), Frame((a, 0, new(600, 10, 40, 40), 2)), Window);
        Assert.Empty(damage.Rects);
    }
}

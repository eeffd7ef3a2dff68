using System.Numerics;
using Wordfield.Desktop;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Desktop;

public class RenderingTests
{
    // every character 10 units wide: lines are easy to count by hand
    private static List<string> Lines(string text, float width, bool wrap = true) =>
        TextLayout.Lines([new TextRun(text, Color.White, 1, false)], wrap, width, r => r.Text.Length * 10f)
            .Select(l => string.Concat(l.Select(r => r.Text))).ToList();

    /// <summary>
    /// A line may fill the width exactly: "one two three" is 13 characters, 130 units, and stays
    /// whole at 130 but breaks at 100, where "one two" takes 70. Empty text still gives one empty
    /// line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100, new[] { "one two", "three" })]
    [InlineData("one two three", 130, new[] { "one two three" })]
    [InlineData("one  two", 40, new[] { "one", "two" })]                 // spaces at a break vanish
    [InlineData("a\nb c", 30, new[] { "a", "b c" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]       // a word wider than a line breaks between letters
    [InlineData("", 40, new[] { "" })]
    public void Wrapping_breaks_between_words_to_fit_the_width(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_new_lines_break()
    {
        // The width of 20 is far below the 130 of the first line, so it plainly plays no part.
        Assert.Equal(["one two three", "four"], Lines("one two three\nfour", 20, wrap: false));
    }

    [Fact]
    public void Wrapped_rich_text_keeps_each_run_s_colour()
    {
        var green = new Color(0, 1, 0, 1);
        var runs = RichText.Parse("find <color=#00FF00>the cat</color> now", Color.White, 1, false);
        // "find the" is exactly 80 units, so the break falls inside the green run. That run is
        // split in two, both halves stay green, and the space between them vanishes.
        var lines = TextLayout.Lines(runs, wrap: true, maxWidth: 80, r => r.Text.Length * 10f);

        Assert.Equal(["find the", "cat now"], lines.Select(l => string.Concat(l.Select(r => r.Text))));
        Assert.Equal([(Color.White, "find "), (green, "the")], lines[0].Select(r => (r.Color, r.Text)));
        Assert.Equal([(green, "cat"), (Color.White, " now")], lines[1].Select(r => (r.Color, r.Text)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Screen_space_flips_y_once_and_round_trips(int w, int h)
    {
        using var host = TestHost.Create(screen: new Vector2(w, h));
        var space = ScreenSpace.Of(host.Root);
        var top = host.Root.RootSize;

        Assert.Equal(new Vector2(0, h), space.ToWindow(Vector2.Zero));                  // layout origin: bottom-left
        Assert.Equal(new Vector2(w, 0), space.ToWindow(top), new Vec2Comparer());        // far corner: top-right
        var p = new Vector2(123, 456);
        Assert.Equal(p, space.ToLayout(space.ToWindow(p)), new Vec2Comparer());
        // a touch is pixels from the bottom-left: the mouse at a layout point touches that point
        Assert.Equal(space.LayoutToTouch(p), space.WindowToTouch(space.ToWindow(p)), new Vec2Comparer());
        // Closes the loop through the scene's root: a layout point turned into touch pixels must
        // come back as the same point.
        Assert.Equal(host.Root.PixelsToLayout(space.LayoutToTouch(p)), p, new Vec2Comparer());
    }

    [Fact]
    public void A_box_in_layout_units_is_a_window_rectangle_from_its_top_left_corner()
    {
        var space = new ScreenSpace(0.5f, 960);
        // The arguments are two opposite corners, not a corner and a size. At scale 0.5 the left
        // edge is 100 * 0.5 = 50 and the top is 960 - 260 * 0.5 = 830; the size is 200 by 60
        // units, halved to 100 by 30.
        var (topLeft, size) = space.BoxToWindow(new Vector2(100, 200), new Vector2(300, 260));
        Assert.Equal(new Vector2(50, 830), topLeft);
        Assert.Equal(new Vector2(100, 30), size);
    }

    private sealed class Fancy : Component;
    private sealed class Plain : Component;
    private class Shape : Component;
    private sealed class Blob : Shape;
    private sealed class Drawer : IComponentDrawer
    {
        public void Describe(Component component, in DrawContext context, DrawList items) { }
        public void Draw(in DrawItem item) { }
    }

    [Fact]
    public void A_registered_drawer_serves_its_type_and_types_derived_from_it_unless_they_have_their_own()
    {
        var renderer = new SceneRenderer();
        var shapes = new Drawer();
        var fancy = new Drawer();
        renderer.Register<Shape>(shapes);
        renderer.Register<Fancy>(fancy);

        // Blob has no drawer yet, so the one of its base type Shape is found. Asking now matters:
        // the later registration must override an answer already given.
        Assert.Same(shapes, renderer.DrawerFor(typeof(Blob)));
        Assert.Same(fancy, renderer.DrawerFor(typeof(Fancy)));
        Assert.Null(renderer.DrawerFor(typeof(Plain)));
        var blobs = new Drawer();
        renderer.Register<Blob>(blobs);                         // registering later replaces what was found before
        Assert.Same(blobs, renderer.DrawerFor(typeof(Blob)));
        // A string is no Component, so the overload that takes a Type has to reject it at run
        // time.
        Assert.Throws<ArgumentException>(() => renderer.Register(typeof(string), shapes));
    }

    [Fact]
    public void Frame_rate_reaches_the_window_once_per_change_and_screen_sleep_is_noted_once()
    {
        var log = new CapturingLog();
        var set = new List<int>();
        var display = new DisplaySettings(log, set.Add);

        // Both -1 and 0 reach the window as 60. The repeated -1 and the repeated 30 set nothing,
        // which leaves 60, 30, 60. The first NeverSleep is logged; the change to 120 and the
        // second NeverSleep add no line.
        display.Apply(-1, GameHost.SystemSleep);
        display.Apply(-1, GameHost.SystemSleep);
        display.Apply(30, GameHost.NeverSleep);
        display.Apply(30, 120);
        display.Apply(0, GameHost.NeverSleep);

        Assert.Equal([60, 30, 60], set);
        Assert.Equal(["screen sleep: the game asks the screen never to sleep; a desktop window leaves that to the system"], log.Lines);
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Scaling in floats leaves small rounding errors, so points less than 0.001 apart count as
        /// equal.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equal items must share a hash, and nearby points could hash differently, so all get the
        /// same one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}

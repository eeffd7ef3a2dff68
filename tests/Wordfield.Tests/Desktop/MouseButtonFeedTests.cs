using System.Numerics;
using Wordfield.Desktop.Input;
using Wordfield.Desktop.Rendering;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Desktop;

/// <summary>The window's queued mouse-button events turned into the game's touch phases, frame by frame.</summary>
public class MouseButtonFeedTests
{
    private const int Left = MouseButtonFeed.LeftButton, Right = 1, Down = MouseButtonFeed.Press, Up = MouseButtonFeed.Release;

    /// <summary>
    /// Each frame's events: "d" the left button goes down, "u" it goes up, "r" the right button goes down, at the
    /// pointer; the pointer is at window x = 10 × frame. Phases: D went down, U went up, H held, - nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "du", "", "" }, "DU-")]                 // press and release between two frames: a click
    [InlineData(new[] { "d", "", "", "u", "" }, "DHHU-")]        // a drag, as polling saw it
    [InlineData(new[] { "dudu", "", "", "", "" }, "DUDU-")]      // a whole double-click inside one frame
    [InlineData(new[] { "d", "ud", "", "u" }, "DUDU")]           // a release and the next press in one frame
    [InlineData(new[] { "r", "", "" }, "---")]                  // other buttons are not the touch
    public void Queued_button_events_play_as_touch_phases_one_change_a_frame(string[] frames, string phases)
    {
        using var host = TestHost.Create(screen: new Vector2(540, 960));
        host.StartScene();
        var feed = new MouseButtonFeed();
        var seen = "";
        for (int k = 0; k < phases.Length; k++)
        {
            var pointer = new Vector2(10 * k, 100);
            foreach (char e in k < frames.Length ? frames[k] : "")
                feed.OnButton(e == 'r' ? Right : Left, e == 'u' ? Up : Down, pointer);
            feed.Feed(host.Input, ScreenSpace.Of(host.Root), pointer);
            host.Frames(1);
            var i = host.Input;
            seen += i.WentDown ? 'D' : i.WentUp ? 'U' : i.IsDown ? 'H' : '-';
        }
        Assert.Equal(phases, seen);
    }

    [Fact]
    public void A_quick_click_is_a_tap_where_the_button_went_down_even_if_the_pointer_moved_on()
    {
        using var host = TestHost.Create(screen: new Vector2(540, 960));
        int clicks = 0;
        var b = UiKit.Button("OpenThemeMenu", host.Scene, "Темы", () => clicks++, new Vector2(400, 140));
        b.Rect.Position = new Vector2(100, 100);
        host.StartScene();
        var space = ScreenSpace.Of(host.Root);
        var on = space.ToWindow(b.Rect.ToWorld(b.Rect.Size / 2));
        var feed = new MouseButtonFeed();
        feed.OnButton(Left, Down, on);
        feed.OnButton(Left, Up, on);
        feed.Feed(host.Input, space, on);
        host.Frames(2);
        Assert.Equal(1, clicks);
        // press and release on the button, the pointer already far away when the frame reads it
        feed.OnButton(Left, Down, on);
        feed.OnButton(Left, Up, on);
        feed.Feed(host.Input, space, new Vector2(530, 10));
        host.Frames(2);
        Assert.Equal(2, clicks);
    }
}

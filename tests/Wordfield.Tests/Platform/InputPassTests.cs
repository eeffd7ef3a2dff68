using System.Numerics;
using Wordfield.Field;
using Wordfield.Platform;
using Wordfield.Scene;
using Wordfield.Ui;
using Wordfield.Tests.Field;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

/// <summary>One input pass a frame: the scene is walked once per touch change, whatever listens to the touch.</summary>
public class InputPassTests
{
    /// <summary>A screen of kit buttons in a column, each with its pressed look.</summary>
    private static (GameHost host, List<SceneObject> buttons) Column(int count)
    {
        var host = TestHost.Create();
        var buttons = new List<SceneObject>();
        for (int i = 0; i < count; i++)
        {
            var b = UiKit.Button("b" + i, host.Scene, "x", null, new Vector2(400, 60));
            b.Rect.Position = new Vector2(100, 100 + i * 70);
            buttons.Add(b);
        }
        host.StartScene();
        return (host, buttons);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(25)]
    public void A_press_and_its_release_each_walk_the_scene_once_however_many_buttons_listen(int count)
    {
        var (host, buttons) = Column(count);
        using var _ = host;
        host.Frames(1);
        Assert.Equal(0, host.Ui.HitTestsThisFrame);                     // no touch, no walk
        var centre = buttons[0].Rect.ToWorld(buttons[0].Rect.Size / 2);
        host.TouchDown(centre); host.Frames(1);
        Assert.Equal(1, host.Ui.HitTestsThisFrame);
        Assert.True(buttons[0].GetComponent<ButtonLook>()!.Pressed);
        host.Frames(3);                                                  // held still: nothing to find again
        Assert.Equal(0, host.Ui.HitTestsThisFrame);
        host.TouchUp(); host.Frames(1);
        Assert.Equal(1, host.Ui.HitTestsThisFrame);
        Assert.All(buttons, b => Assert.False(b.GetComponent<ButtonLook>()!.Pressed));
    }

    [Fact]
    public void The_pass_publishes_where_the_press_began_and_what_lies_under_the_finger_now()
    {
        var (host, buttons) = Column(2);
        using var _ = host;
        var a = buttons[0].Rect.ToWorld(buttons[0].Rect.Size / 2);
        var b = buttons[1].Rect.ToWorld(buttons[1].Rect.Size / 2);
        host.TouchDown(a); host.Frames(1);
        var first = buttons[0].GetComponent<Button>();
        Assert.Same(first, host.Ui.PressedButton);
        Assert.Same(first, host.Ui.HoveredButton);
        Assert.Contains(host.Ui.PressTarget, buttons[0].SelfAndDescendants());
        host.TouchMove(b); host.Frames(1);
        Assert.Same(first, host.Ui.PressedButton);
        Assert.Same(buttons[1].GetComponent<Button>(), host.Ui.HoveredButton);
        Assert.False(buttons[0].GetComponent<ButtonLook>()!.Pressed);
        Assert.False(buttons[1].GetComponent<ButtonLook>()!.Pressed);   // it did not begin there
        host.TouchUp(); host.Frames(1);
        Assert.Null(host.Ui.PressedButton);
    }

    [Fact]
    public void The_field_maps_a_touch_through_its_panel_even_while_the_game_screen_is_scaled()
    {
        // the game screen half-way through a scale-in: the cells stand where they are drawn, not where a sum of offsets puts them
        using var f = new FieldFixture();
        f.Grid(4, "ABCDEFGHIJKLMNOP");
        f.GameScreen.Rect.Scale = new Vector3(0.5f, 0.5f, 1);
        var g = f.Field.panel_field!.Rect.ToWorld(f.Centre(2, 1));
        f.Host.TouchDown(g); f.Host.Frames(1);
        Assert.Equal([("G", 6)], f.Letters);
        Assert.Equal(f.Centre(2, 1).X, f.Field.mouseposition.X, 3);
        Assert.Equal(f.Centre(2, 1).Y, f.Field.mouseposition.Y, 3);
    }

    [Theory]
    [InlineData(13, false)]   // 0.23 s after the switch: the tap meant the screen before
    [InlineData(15, true)]    // 0.25 s: a tap on what is shown now
    public void A_press_on_the_field_just_after_a_screen_switch_is_ignored_for_its_whole_length(int framesAfter, bool selects)
    {
        using var f = new FieldFixture();
        f.Grid(4, "ABCDEFGHIJKLMNOP");
        var dict = UiKit.Screen("panel_dict", f.Host.Scene);    // a panel over the game, closed just now
        f.Host.Frames(1);
        dict.SetActive(false);
        f.Host.Frames(framesAfter - 1);
        f.Down(f.Centre(0, 0));
        Assert.Equal(!selects, f.Host.Ui.PressIgnored);
        f.Move(f.Centre(1, 0));
        f.Up();
        Assert.Equal(selects ? ["AB"] : [], f.Turns);
    }
}

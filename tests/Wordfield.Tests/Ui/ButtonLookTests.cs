/*
 * Drives a button with simulated touches in a test host and checks how ButtonLook shows its state
 * through the face's colour, scale and opacity. Make builds the scene, and each test then sends a
 * touch and runs a frame before reading the result.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;
using Wordfield.Ui;

namespace Wordfield.Tests.Ui;

public class ButtonLookTests
{
    /// <summary>
    /// The button is 400 by 140 at (100, 100), so its middle is (100 + 200, 100 + 70) = (300, 170),
    /// the point the tests touch; (900, 900) lies well outside. The caller owns the host and must
    /// dispose it.
    /// </summary>
    private static (GameHost host, SceneObject button, ButtonLook look, Image face) Make()
    {
        var host = TestHost.Create();
        var b = UiKit.Button("OpenThemeMenu", host.Scene, "Темы", null, new Vector2(400, 140));
        b.Rect.Position = new Vector2(100, 100);
        host.StartScene();
        return (host, b, b.GetComponent<ButtonLook>()!, b.Find("face/bg")!.GetComponent<Image>()!);
    }

    [Fact]
    public void A_press_that_began_on_the_button_darkens_and_shrinks_it_while_the_finger_stays_over_it()
    {
        var (host, b, look, face) = Make();
        using var _ = host;
        host.TouchDown(new Vector2(300, 170)); host.Frames(1);
        Assert.True(look.Pressed);
        Assert.Equal(UiKit.Darker(UiKit.Accent), face.Color);
        Assert.Equal(ButtonLook.PressedScale, b.Find("face")!.Rect.Scale.X);
        host.TouchMove(new Vector2(900, 900)); host.Frames(1);
        Assert.False(look.Pressed);
        // The finger was never lifted, so sliding back presses the button again without a new
        // touch.
        host.TouchMove(new Vector2(300, 170)); host.Frames(1);
        Assert.True(look.Pressed);
        host.TouchUp(); host.Frames(1);
        Assert.False(look.Pressed);
        Assert.Equal(UiKit.Accent, face.Color);
        Assert.Equal(1f, b.Find("face")!.Rect.Scale.X);
    }

    [Fact]
    public void A_press_that_began_elsewhere_does_not_press_the_button_it_slides_onto()
    {
        var (host, _, look, _) = Make();
        using var _h = host;
        host.TouchDown(new Vector2(900, 900)); host.Frames(1);
        host.TouchMove(new Vector2(300, 170)); host.Frames(1);
        Assert.False(look.Pressed);
    }

    [Fact]
    public void A_locked_button_is_grey_at_half_opacity_and_never_looks_pressed()
    {
        var (host, b, look, face) = Make();
        using var _ = host;
        // Locking comes before the touch, so the press meets a button that is already disabled.
        b.GetComponent<Button>()!.Interactable = false;
        host.TouchDown(new Vector2(300, 170)); host.Frames(1);
        Assert.False(look.Pressed);
        Assert.Equal(UiKit.DisabledColor, face.Color);
        // Opacity is read from the group on the face, separately from the grey colour of the
        // background image.
        Assert.Equal(0.5f, b.Find("face")!.GetComponent<PanelGroup>()!.Alpha);
    }
}

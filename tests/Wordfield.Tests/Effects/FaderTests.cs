/*
 * Pins down how the fader drives a panel's opacity, its blocking of touches, its image fill and
 * finally its deactivation. The helper builds a panel with a group, an image and a fader in a
 * running scene; a test then either lets the auto flags act on enabling or calls a fade method
 * itself. Time is simulated: 60 frames make one second, and SecondsUntil counts from the moment it
 * is called.
 */
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Effects;

public class FaderTests
{
    private static (GameHost host, SceneObject obj, Fader fader, PanelGroup group, Image image) Make(Action<Fader>? configure = null, float alpha = 1)
    {
        var host = TestHost.Create();
        var obj = host.Create("panel");
        var group = obj.AddComponent(new PanelGroup { Alpha = alpha });
        var image = obj.AddComponent(new Image());
        var fader = new Fader();
        // The auto flags act on enabling, so they must be set before the fader is added and the
        // scene starts.
        configure?.Invoke(fader);
        obj.AddComponent(fader);
        host.StartScene();
        return (host, obj, fader, group, image);
    }

    [Fact]
    public void With_both_fade_flags_enabling_fades_out_from_full_opacity()
    {
        // Fading out wins when both flags are set.
        var (host, obj, _, group, _) = Make(f => { f.autofade = true; f.autofadeOut = true; });
        using var _h = host;
        Assert.Equal(1f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        host.Frames(60);
        Assert.True(group.Alpha < 1);
        // 0.5 s of waiting and 2 s of fading, one of which has passed
        Assert.Equal(2.5f, host.SecondsUntil(() => !obj.ActiveSelf) + 1f, 1);
        Assert.True(group.BlocksRaycasts, "a finished fade-out leaves the panel catching touches");
    }

    [Fact]
    public void With_fade_in_and_fill_the_fill_stops_the_fade_so_the_opacity_stays_zero()
    {
        // Starting the fade-in drops the opacity to 0, and the fill then halts it before it can
        // rise. The fill itself runs to its end, between two and three seconds in.
        var (host, _, _, group, image) = Make(f => { f.autofade = true; f.autofill = true; });
        using var _h = host;
        host.Frames(120);
        Assert.Equal(0f, group.Alpha);
        Assert.True(image.FillAmount > 0.5f);
        host.Frames(60);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void A_fade_in_with_the_defaults_shows_the_panel_fully_after_two_and_a_half_seconds_and_lets_touches_through_meanwhile()
    {
        var (host, _, fader, group, _) = Make(alpha: 0.3f);
        using var _h = host;
        // The starting opacity of 0.3 is discarded within the call; the 2.5 s are half a second of
        // waiting at 0 and two seconds of rising.
        fader.FadeMeIn();
        Assert.Equal(0f, group.Alpha);
        Assert.False(group.BlocksRaycasts);
        Assert.Equal(2.5f, host.SecondsUntil(() => group.Alpha >= 1), 1);
        host.Frames(1);
        Assert.True(group.BlocksRaycasts);
    }

    [Fact]
    public void FadeInDelayOut_on_a_transparent_view_hides_it_four_and_a_half_seconds_later()
    {
        var (host, obj, fader, group, _) = Make(alpha: 0);
        using var _h = host;
        host.Frames(1);
        fader.FadeInDelayOut();
        Assert.True(group.Alpha > 0, "the first increase happens within the call");
        // The sum is 2 s of rising, 0.5 s of waiting and 2 s of falling.
        Assert.Equal(4.5f, host.SecondsUntil(() => !obj.ActiveSelf), 1);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void FadeInDelayOut_on_an_opaque_view_waits_at_once_and_then_fades_out()
    {
        var (host, obj, fader, group, _) = Make(alpha: 1);
        using var _h = host;
        fader.FadeInDelayOut();
        // There is nothing to raise at full opacity, so the 2 s rise is skipped and the wait
        // begins immediately.
        Assert.Equal(0.5f, host.SecondsUntil(() => group.Alpha < 1), 1);
        Assert.Equal(2f, host.SecondsUntil(() => !obj.ActiveSelf), 1);
    }

    [Fact]
    public void FadeInDelayOut_called_again_midway_through_the_fade_out_fades_in_again_from_where_it_stands()
    {
        var (host, _, fader, group, _) = Make(alpha: 1);
        using var _h = host;
        fader.FadeInDelayOut();
        host.Frames(30 + 60);                      // the wait, then half the fade-out
        float half = group.Alpha;
        Assert.InRange(half, 0.4f, 0.6f);
        fader.FadeInDelayOut();
        // The bounds on both sides matter: the opacity rises within the call, yet by a small step
        // from about 0.5 and not by a jump to 1. A full rise takes 2 s, so the missing half needs
        // the 60 frames below.
        Assert.True(group.Alpha > half);
        Assert.True(group.Alpha < 0.6f);
        host.Frames(60);
        Assert.Equal(1f, group.Alpha);
    }

    [Fact]
    public void Two_fade_ins_at_once_rise_twice_as_fast()
    {
        var (host, _, fader, group, _) = Make(alpha: 0);
        using var _h = host;
        fader.fastFadeMeIn();
        // The second call does not replace the first: both fades add to the same opacity. After 29
        // frames, just under half a second, it is near 0.5, where a single fade would be near
        // 0.25.
        fader.fastFadeMeIn();
        host.Frames(29);
        Assert.InRange(group.Alpha, 0.45f, 0.55f);
    }

    [Fact]
    public void A_start_request_on_an_inactive_object_starts_nothing()
    {
        var (host, obj, fader, group, _) = Make(alpha: 0.4f);
        using var _h = host;
        obj.SetActive(false);
        fader.FadeMeIn();
        fader.FadeInDelayOut();
        // On an active object FadeMeIn sets the opacity to 0 at once, so an unchanged 0.4 shows
        // that not even its first step ran.
        Assert.Equal(0.4f, group.Alpha);
    }
}

/*
 * Pins down the timing and end states of the effect that animates scale, position, size, rotation
 * and alpha in separate groups. Each test configures the effect through the shared helper, starts
 * groups by enabling the object or by calling RunAnimation, then steps the host frame by frame and
 * reads the object's rectangle or image. The auto-run flags belong to enabling and the run flags
 * to RunAnimation, so a test must set the kind that matches its trigger. Chained groups write
 * their computed delay back into the effect, so a second start does not see the configured value.
 */
using System.Numerics;
using Wordfield.Effects;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Effects;

public class AnimateEffectTests
{
    /// <summary>An object with an image (for the alpha group) under a running host.</summary>
    private static (GameHost host, SceneObject obj, AnimateEffect fx, Image image) Make(Action<AnimateEffect> configure, bool active = true, bool startScene = true)
    {
        // Order matters here: the object is deactivated before the effect is added, so an inactive
        // case never enables it, and configure runs before the effect joins the object, so its
        // flags and delays are in place when enabling reads them.
        var host = TestHost.Create();
        var obj = host.Create("thing");
        if (!active) obj.SetActive(false);
        obj.Rect.Size = new Vector2(100, 50);
        var image = obj.AddComponent(new Image { Color = new Color(0.2f, 0.4f, 0.6f, 1) });
        var fx = new AnimateEffect();
        configure(fx);
        obj.AddComponent(fx);
        if (startScene) host.StartScene();
        return (host, obj, fx, image);
    }

    [Fact]
    public void A_chained_group_begins_after_the_other_group_and_its_stored_delay_grows_with_every_enable()
    {
        var (host, obj, fx, image) = Make(fx =>
        {
            fx.AutoRunAlpha = true; fx.useAlphaAfter = AnimateEffect.UseAlphaAfter.Scale;
            fx.WaitDelayBeforeScale = 0.2f; fx.ScaleTimer = 0.5f; fx.WaitDelayBeforeAlpha = 0.1f;
            fx.AlphaColorFrom = 0; fx.AlphaColorTo = 1; fx.AlphaTimer = 1;
        });
        using var _ = host;
        // The stored delay is the group's own 0.1 plus the scale group's 0.2 wait and 0.5
        // duration. Scale has no run flag here, so its timings count even though it does not run.
        Assert.Equal(0.8f, fx.WaitDelayBeforeAlpha, 5);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(0.8f, host.SecondsUntil(() => image.Color.A > 0), 2);

        obj.SetActive(false);
        obj.SetActive(true);
        // Enabling adds the same 0.7 to the stored 0.8, giving 1.5, and the new wait really lasts
        // that long. The alpha is back at its start value of 0 as soon as the object is enabled.
        Assert.Equal(1.5f, fx.WaitDelayBeforeAlpha, 5);
        Assert.Equal(0f, image.Color.A);
        Assert.Equal(1.5f, host.SecondsUntil(() => image.Color.A > 0), 2);
    }

    [Fact]
    public void Two_groups_chained_to_each_other_grow_in_the_fixed_order_scale_first()
    {
        var (host, _, fx, _) = Make(fx =>
        {
            // These are run flags, so enabling leaves the delays alone and the single RunAnimation
            // call makes the only growth. The order shows in the numbers: with alpha first the
            // results would be 0.8 for alpha and 1.2 for scale.
            fx.RunScale = true; fx.RunAlpha = true;
            fx.useScaleAfter = AnimateEffect.UseScaleAfter.Alpha; fx.useAlphaAfter = AnimateEffect.UseAlphaAfter.Scale;
            fx.WaitDelayBeforeScale = 0.1f; fx.ScaleTimer = 0.5f; fx.WaitDelayBeforeAlpha = 0.2f; fx.AlphaTimer = 0.3f;
        });
        using var _h = host;
        fx.RunAnimation();
        // scale: 0.1 + (0.2 + 0.3) = 0.6; alpha then reads the grown scale delay: 0.2 + (0.6 + 0.5) = 1.3
        Assert.Equal(0.6f, fx.WaitDelayBeforeScale, 5);
        Assert.Equal(1.3f, fx.WaitDelayBeforeAlpha, 5);
    }

    [Fact]
    public void RunAnimation_on_an_inactive_object_starts_nothing_but_still_grows_the_chained_delays()
    {
        var (host, obj, fx, _) = Make(fx =>
        {
            fx.RunMove = true; fx.useMoveAfter = AnimateEffect.UseMoveAfter.Scale;
            fx.ScaleTimer = 0.5f; fx.MoveFrom = new Vector2(5, 5); fx.MoveTo = new Vector2(50, 50);
        }, active: false);
        using var _ = host;
        // A position that matches neither MoveFrom nor MoveTo shows that the call writes neither
        // end to an inactive object.
        obj.Rect.Position = new Vector2(1, 1);
        fx.RunAnimation();
        Assert.Equal(0.5f, fx.WaitDelayBeforeMove, 5);
        Assert.False(fx.IsTaskRunning("MoveAnim"));
        Assert.Equal(new Vector2(1, 1), obj.Rect.Position);
    }

    [Fact]
    public void RunAnimation_restarts_a_running_group_from_its_start_and_leaves_groups_without_their_run_flag_alone()
    {
        var (host, obj, fx, image) = Make(fx =>
        {
            fx.RunMove = true; fx.MoveFrom = Vector2.Zero; fx.MoveTo = new Vector2(100, 0); fx.MoveTimer = 1;
            fx.AutoRunAlpha = true; fx.AlphaTimer = 1;
        });
        using var _ = host;
        fx.RunAnimation();
        // Thirty frames are about half a second, so the one-second move stands near 50.
        host.Frames(30);
        Assert.InRange(obj.Rect.Position.X, 40, 60);
        float alphaBefore = image.Color.A;
        // The move is back at MoveFrom before any frame passes. Alpha was started by its auto-run
        // flag only, so this call skips it; had it restarted, one frame later it would be below
        // alphaBefore.
        fx.RunAnimation();
        Assert.Equal(Vector2.Zero, obj.Rect.Position);
        host.Frames(1);
        Assert.True(image.Color.A > alphaBefore, "the auto-run alpha group kept going");
    }

    [Fact]
    public void An_overshooting_curve_overshoots_the_scale_while_position_never_passes_its_end()
    {
        // The steep slope of 8 leaving the first key carries the curve above 1 before it settles
        // there. It is given to the scale group only; the move keeps its default curve.
        var overshoot = new AnimationCurve(new Keyframe(0, 0, 0, 8), new Keyframe(1, 1, 0, 0));
        var (host, obj, fx, _) = Make(fx =>
        {
            fx.RunScale = true; fx.ScaleFrom = 0; fx.ScaleTo = 1; fx.ScaleTimer = 0.5f; fx.animationCurveScale = overshoot;
            fx.RunMove = true; fx.MoveTo = new Vector2(100, 0); fx.MoveTimer = 0.5f;
        });
        using var _ = host;
        fx.RunAnimation();
        float maxScale = 0, maxX = 0;
        // Forty frames are about 0.67 s, longer than both 0.5 s groups, so the peaks cover the
        // whole run and the last assertion sees the final scale.
        for (int i = 0; i < 40; i++)
        {
            host.Frames(1);
            maxScale = MathF.Max(maxScale, obj.Rect.Scale.X);
            maxX = MathF.Max(maxX, obj.Rect.Position.X);
        }
        Assert.True(maxScale > 1.05f, $"scale peaked at {maxScale}");
        Assert.Equal(100f, maxX, 3);
        Assert.Equal(Vector3.One, obj.Rect.Scale);
    }

    [Fact]
    public void The_scale_group_grows_z_from_zero()
    {
        var (host, obj, fx, _) = Make(fx => { fx.RunScale = true; fx.ScaleFrom = 0.5f; fx.ScaleTo = 1; fx.ScaleTimer = 1; });
        using var _ = host;
        fx.RunAnimation();
        // About half a second in, the curve value c is near 0.5: x is 0.5 + 0.5 × c, about 0.75,
        // while z is 1 × c, about 0.5.
        host.Frames(31);
        var s = obj.Rect.Scale;
        Assert.InRange(s.X, 0.7f, 0.8f);
        Assert.InRange(s.Z, 0.45f, 0.55f);   // ScaleTo × c, not from ScaleFrom
    }

    [Fact]
    public void A_destroy_flag_destroys_the_object_at_its_group_end_and_stops_the_other_groups()
    {
        var (host, obj, fx, _) = Make(fx =>
        {
            fx.RunScale = true; fx.ScaleTimer = 0.2f; fx.DestrAfterScale = true;
            fx.RunMove = true; fx.MoveTo = new Vector2(100, 0); fx.MoveTimer = 5;
        });
        using var _ = host;
        fx.RunAnimation();
        // Twenty frames outlast the 0.2 s scale group but not the 5 s move, so the move can only
        // have stopped because the object was destroyed.
        host.Frames(20);
        Assert.True(obj.IsDestroyed);
        Assert.False(fx.IsTaskRunning("MoveAnim"));
    }

    [Fact]
    public void Deactivation_puts_every_flagged_group_at_its_end_and_turns_by_R_once_more()
    {
        var (host, obj, fx, image) = Make(fx =>
        {
            fx.RunScale = true; fx.ScaleFrom = 0; fx.ScaleTo = 2; fx.ScaleTimer = 1;
            fx.AutoRunAlpha = true; fx.AlphaColorFrom = 0; fx.AlphaColorTo = 0.7f;
            fx.RunDelta = true; fx.DeltaFrom = new Vector2(10, 10); fx.DeltaTo = new Vector2(300, 40);
            fx.RunMove = true; fx.MoveTo = new Vector2(7, 9);
            fx.RunRotate = true; fx.AngleRotate = 90; fx.RotateTimer = 0.1f;
        });
        using var _ = host;
        fx.RunAnimation();
        host.Frames(20);                       // the rotation has ended at 90°; the rest are midway
        Assert.Equal(90f, obj.Rect.RotationZ, 2);
        obj.SetActive(false);
        // Deactivation writes the end values at once, with no frame in between, and covers groups
        // flagged for auto-run (alpha) as well as for RunAnimation. Red stays 0.2 because the
        // alpha group changes nothing else in the colour.
        Assert.Equal(new Vector3(2, 2, 2), obj.Rect.Scale);
        Assert.Equal(0.7f, image.Color.A, 5);
        Assert.Equal(0.2f, image.Color.R, 5);
        Assert.Equal(new Vector2(300, 40), obj.Rect.Size);
        Assert.Equal(new Vector2(7, 9), obj.Rect.Position);
        // The finished turn stood at 90° and deactivation adds another 90°, even though that group
        // had already ended. The absolute value accepts −180°, which is the same angle.
        Assert.Equal(180f, MathF.Abs(obj.Rect.RotationZ), 2);
        Assert.False(obj.IsDestroyed);
    }

    [Fact]
    public void Deactivation_runs_the_destroy_flags_too()
    {
        var (host, obj, fx, _) = Make(fx => { fx.AutoRunAlpha = true; fx.DestrAfterAlpha = true; fx.AlphaTimer = 10; });
        using var _ = host;
        // The alpha group lasts 10 s, so its destroy flag can only have been acted on by the
        // deactivation, not by the group running out.
        obj.SetActive(false);
        host.Frames(1);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void With_no_move_duration_the_object_waits_at_the_start_and_then_jumps_to_the_end()
    {
        var (host, obj, fx, _) = Make(fx =>
        {
            fx.RunMove = true; fx.MoveFrom = new Vector2(1, 2); fx.MoveTo = new Vector2(30, 40); fx.MoveTimer = 0;
            fx.WaitDelayBeforeMove = 0;
        });
        using var _ = host;
        fx.RunAnimation();
        Assert.Equal(new Vector2(1, 2), obj.Rect.Position);   // a delay of 0 lasts until the next frame
        host.Frames(1);
        Assert.Equal(new Vector2(30, 40), obj.Rect.Position);
    }

    [Fact]
    public void A_clone_of_an_active_template_starts_its_auto_groups_inside_the_cloning_call()
    {
        using var host = TestHost.Create();
        var parent = host.Create("parent");
        host.StartScene();
        // The template is never placed under the host, so its own auto-run group does not start
        // and its scale stays at one. The clone joins a running scene and must show ScaleFrom
        // before any frame is stepped.
        var template = new SceneObject("pref");
        template.AddComponent(new Image());
        template.AddComponent(new AnimateEffect { AutoRunScale = true, ScaleFrom = 0.25f, ScaleTo = 1 });
        var clone = Templates.Instantiate(template, parent, "star_0");
        Assert.Equal(0.25f, clone.Rect.Scale.X);
        Assert.True(clone.GetComponent<AnimateEffect>()!.IsTaskRunning("ScaleAnim"));
        Assert.Equal(Vector3.One, template.Rect.Scale);
    }
}

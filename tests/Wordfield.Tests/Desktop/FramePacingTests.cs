using System.Numerics;
using Wordfield.Desktop;
using Outcome = Wordfield.Desktop.Rendering.CachedFrame.FrameOutcome;

namespace Wordfield.Tests.Desktop;

/// <summary>When a frame goes to the window, when the player counts as idle, and how long a frame lasts.</summary>
public class FramePacingTests
{
    [Theory]
    [InlineData(Outcome.Drawn, 0.1, false, true)]
    [InlineData(Outcome.Whole, 0.1, false, true)]
    [InlineData(Outcome.Unchanged, 0.1, false, false)]
    [InlineData(Outcome.Held, 0.1, false, false)]
    [InlineData(Outcome.Unchanged, 0.1, true, true)]                         // the last frame, a new size, focus
    [InlineData(Outcome.Unchanged, FramePacing.RepaintEvery + 0.01, false, true)]   // a repaint now and then
    [InlineData(Outcome.Held, FramePacing.RepaintEvery + 0.01, false, true)]
    public void A_frame_goes_to_the_window_when_its_picture_changed_or_must_show(Outcome outcome, double since, bool forced, bool presented)
    {
        var pacing = new FramePacing(10);
        Assert.True(pacing.ShouldPresent(Outcome.Drawn, 10, forced: false));
        Assert.Equal(presented, pacing.ShouldPresent(outcome, 10 + since, forced));
    }

    [Fact]
    public void The_player_is_idle_a_second_after_the_last_touch_move_or_key()
    {
        var pacing = new FramePacing(0);
        pacing.Input(busy: false, new Vector2(5, 5), 0.5);     // the pointer moved to where it is
        Assert.False(pacing.Idle(1.4));
        Assert.True(pacing.Idle(1.5));
        pacing.Input(busy: false, new Vector2(5, 5), 1.6);     // it stayed
        Assert.True(pacing.Idle(1.7));
        pacing.Input(busy: true, new Vector2(5, 5), 2.0);      // a key, a press, the wheel
        Assert.False(pacing.Idle(2.9));
        Assert.True(pacing.Idle(3.0));
    }

    [Fact]
    public void A_frame_lasts_from_the_start_of_the_last_and_a_stall_counts_a_tenth_of_a_second()
    {
        var pacing = new FramePacing(1);
        Assert.Equal(1 / 60f, pacing.FrameTime(1 + 1 / 60.0), 4);
        Assert.Equal(1 / 30f, pacing.FrameTime(1 + 3 / 60.0), 4);
        Assert.Equal(0.1f, pacing.FrameTime(5));
    }
}

/*
 * Taps a button that has one throwing and one counting handler, then checks the count and what the
 * log and the host recorded of the faults.
 */
using System.Numerics;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

// a disposed host resets the class-wide hooks: never beside a test that plays
[Collection("field hooks")]
public class ButtonGuardTests
{
    [Fact]
    public void A_throwing_tap_handler_is_logged_once_the_other_handlers_run_and_the_frames_go_on()
    {
        var log = new CapturingLog();
        using var host = TestHost.Create(log: log);
        // With ThrowOnError off, a handler's exception is recorded instead of ending the test at
        // the first tap.
        host.ThrowOnError = false;
        var o = host.Create("broken");
        o.Rect.Size = new Vector2(200, 200);
        o.Rect.Position = new Vector2(100, 100);
        var button = o.AddComponent<Button>();
        int after = 0;
        button.AddListener(() => throw new InvalidOperationException("handler fault"));
        button.AddListener(() => after++);
        host.StartScene();

        for (int i = 0; i < 3; i++) host.Tap(o);
        host.Frames(2);

        Assert.Equal(3, after);
        // Three taps throw three times, yet a single line may hold both the message and a stack
        // frame.
        Assert.Single(log.Errors, l => l.Contains("handler fault", StringComparison.Ordinal) && l.Contains("   at ", StringComparison.Ordinal));
        Assert.All(host.Errors, e => Assert.Contains("button broken", e));
    }
}

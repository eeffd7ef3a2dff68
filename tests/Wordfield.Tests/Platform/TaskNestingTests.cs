/*
 * Checks what a timed task does when it yields another iterator, another task's handle, or a value
 * the scheduler does not know. Make builds a host with one Probe and steps it to frame 1; a test
 * then starts a task, steps more frames and compares Probe.Events. The log holds "frame:event"
 * strings, so one comparison covers both order and timing.
 */
using System.Collections;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class TaskNestingTests
{
    private sealed class Probe : Component
    {
        public readonly List<string> Events = [];
        public void Mark(string what) => Events.Add($"{Host.Time.FrameCount}:{what}");

        public IEnumerator Inner(string name, int frames)
        {
            Mark(name + ".begin");
            // One frame passes per null, so a start in frame 1 with frames = 2 logs the end in
            // frame 3; with 0 the begin and the end fall in a single step.
            for (int i = 0; i < frames; i++) yield return null;
            Mark(name + ".end");
        }

        public IEnumerator Outer()
        {
            Mark("outer.begin");
            yield return Inner("a", 2);
            Mark("outer.after-a");
            yield return Inner("b", 0);
            Mark("outer.end");
        }

        public IEnumerator WaitFor(TimedTask other)
        {
            Mark("waiter.begin");
            yield return other;
            Mark("waiter.end");
        }

        public IEnumerator Yields(object value)
        {
            yield return value;
            Mark("after");
        }
    }

    private static (GameHost host, Probe probe) Make()
    {
        var host = TestHost.Create();
        var probe = host.Create("probe").AddComponent<Probe>();
        host.StartScene();
        host.Frames(1);
        return (host, probe);
    }

    [Fact]
    public void A_yielded_iterator_runs_to_its_end_before_the_outer_routine_goes_on()
    {
        var (host, probe) = Make();
        using var scope = host;
        using var _ = host;
        probe.StartTask("t", probe.Outer());
        host.Frames(5);
        // the nested routine's first step runs at once; an empty nested routine costs no frame
        Assert.Equal(["1:outer.begin", "1:a.begin", "3:a.end", "3:outer.after-a", "3:b.begin", "3:b.end", "3:outer.end"], probe.Events);
        Assert.False(probe.IsTaskRunning("t"));
    }

    [Fact]
    public void A_yielded_task_handle_is_waited_for()
    {
        var (host, probe) = Make();
        using var scope = host;
        using var _ = host;
        // The worker needs three frames, 1 + 3 = 4, and the waiter has to go on in that same frame
        // 4, not one later.
        var worker = probe.StartTask("worker", probe.Inner("w", 3))!;
        probe.StartTask("waiter", probe.WaitFor(worker));
        host.Frames(6);
        Assert.Equal(["1:w.begin", "1:waiter.begin", "4:w.end", "4:waiter.end"], probe.Events);
    }

    [Fact]
    public void Stopping_a_task_stops_its_nested_routine_too()
    {
        var (host, probe) = Make();
        using var scope = host;
        using var _ = host;
        probe.StartTask("t", probe.Outer());
        // No frame has passed yet, so the log may hold only what ran inside StartTask: the outer
        // step and the first nested step.
        probe.StopTask("t");
        host.Frames(5);
        Assert.Equal(["1:outer.begin", "1:a.begin"], probe.Events);
    }

    [Fact]
    public void An_unknown_yielded_value_is_an_error_and_ends_the_task()
    {
        var (host, probe) = Make();
        using var scope = host;
        // With throwing off, the error can be read from host.Errors, where the last assertion
        // looks for the task's name and the type name of the yielded string.
        host.ThrowOnError = false;
        using var _ = host;
        probe.StartTask("t", probe.Yields("soon"));
        host.Frames(3);
        Assert.DoesNotContain(probe.Events, e => e.EndsWith("after"));
        Assert.Contains(host.Errors, e => e.Contains("timed task t") && e.Contains("String"));
    }
}

/*
 * Pins down when tasks started on a component resume, and what ends them. Most tests take a host
 * and a Probe from Make, start an iterator that marks its steps, run a number of frames, and
 * compare the "frame:event" marks. Make has already run frame 1 and cleared the marks, so a task
 * started right after it marks its first step in frame 1 and can resume from frame 2 on. The
 * allocation test uses Ticker instead, since recording events would itself make garbage.
 */
using System.Collections;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class TimedTaskTests
{
    /// <summary>Records what happens and when, as "frame:event".</summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Events = [];
        public string Mark(string what) { Events.Add($"{Host.Time.FrameCount}:{what}"); return what; }
        public override void Update() => Mark("update");

        /// <summary>
        /// Given n waits it marks n + 1 steps: step0 before the first wait, then one after each. A
        /// lone literal null would be taken as the array itself, so callers cast it to object.
        /// </summary>
        public IEnumerator Steps(params object?[] waits)
        {
            Mark("step0");
            for (int i = 0; i < waits.Length; i++)
            {
                yield return waits[i];
                Mark($"step{i + 1}");
            }
        }
    }

    /// <summary>
    /// The caller owns the returned host and has to dispose it, which is why the tests put it in a
    /// using variable.
    /// </summary>
    private static (GameHost host, Probe probe) Make()
    {
        var host = TestHost.Create();
        var probe = host.Create("probe").AddComponent<Probe>();
        host.StartScene();
        host.Frames(1);
        probe.Events.Clear();
        return (host, probe);
    }

    /// <summary>Counts its steps and waits for the next frame (or its end) between them, without making anything.</summary>
    private sealed class Ticker : Component
    {
        public int Steps;
        public IEnumerator Run(object? wait) { while (true) { Steps++; yield return wait; } }
    }

    [Fact]
    public void Frames_with_tasks_running_allocate_nothing_for_walking_them()
    {
        // every animation is a task: a frame that only walks the running ones must make no garbage
        using var host = TestHost.Create();
        var tickers = Enumerable.Range(0, 12).Select(i => host.Create("ticker" + i).AddComponent<Ticker>()).ToList();
        host.StartScene();
        // Even tickers wait for the next frame and odd ones for the end of it, so both kinds of
        // waiting are measured.
        for (int i = 0; i < tickers.Count; i++) tickers[i].StartTask("tick", tickers[i].Run(i % 2 == 0 ? null : Wait.EndOfFrame));
        // These frames come before the first reading, so one-time allocations of the first rounds
        // are not counted.
        host.Frames(5);
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(200);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One step in the starting call, 5 in the warm-up frames and 200 in the measured ones; a
        // smaller count would mean that some frame skipped a task.
        Assert.All(tickers, t => Assert.Equal(206, t.Steps));
    }

    [Fact]
    public void First_step_runs_inside_the_starting_call()
    {
        var (owner, probe) = Make();
        using var scope = owner;
        probe.StartTask("t", probe.Steps((object?)null));
        Assert.Equal(["1:step0"], probe.Events);
    }

    [Theory]
    [InlineData(null, 2)]     // next frame
    [InlineData(0f, 2)]       // zero seconds still waits for the next frame
    [InlineData(0.001f, 2)]
    [InlineData(0.5f, 31)]    // 30 frames of 1/60 s after frame 1
    [InlineData(1, 61)]       // whole seconds as an integer
    public void Waits_last_at_least_until_the_next_frame(object? wait, int resumeFrame)
    {
        var (host, probe) = Make();
        using var scope = host;
        probe.StartTask("t", probe.Steps(wait));
        // Runs on to frame 81, well past the latest expected resume at 61, so a step in a wrong
        // frame shows up too.
        host.Frames(80);
        Assert.Contains($"{resumeFrame}:step1", probe.Events);
        Assert.DoesNotContain(probe.Events, e => e.EndsWith("step1") && e != $"{resumeFrame}:step1");
    }

    [Fact]
    public void End_of_frame_resumes_after_every_update_and_task_of_the_same_frame()
    {
        var (host, probe) = Make();
        using var scope = host;
        var other = host.Create("other").AddComponent<Probe>();
        host.Frames(1);
        probe.Events.Clear();
        probe.StartTask("eof", probe.Steps(Wait.EndOfFrame, Wait.EndOfFrame));
        // Runs on the other component but marks into this probe's list, so the order of the two
        // tasks can be read from one list; the other's own updates go to its own list.
        other.StartTask("next", EveryFrame(probe));
        host.Frames(1);
        // frame 2: updates (probe, other), the frame task, then the end-of-frame step
        Assert.Equal(["2:step0", "2:tick", "3:update", "3:tick", "3:step1"], probe.Events.Take(5));
        host.Frames(1);
        // The second end-of-frame wait takes a whole further frame; it is not met by the pass that
        // has just resumed the task.
        Assert.Contains("4:step2", probe.Events);

        static IEnumerator EveryFrame(Probe p) { while (true) { p.Mark("tick"); yield return null; } }
    }

    [Fact]
    public void A_task_started_at_the_end_of_the_frame_and_waiting_for_it_again_goes_on_next_frame()
    {
        var (host, probe) = Make();
        using var scope = host;
        probe.StartTask("outer", Outer());
        // Outer resumes at the end of frame 2 and starts Inner there. Inner's own wait must not be
        // served by the pass still running, so inner1 belongs to frame 3.
        host.Frames(2);
        Assert.Contains("2:inner0", probe.Events);
        Assert.Contains("3:inner1", probe.Events);

        IEnumerator Outer()
        {
            yield return Wait.EndOfFrame;
            probe.StartTask("inner", Inner());
        }
        IEnumerator Inner()
        {
            probe.Mark("inner0");
            yield return Wait.EndOfFrame;
            probe.Mark("inner1");
        }
    }

    [Fact]
    public void Stop_by_name_stops_only_that_task()
    {
        var (host, probe) = Make();
        using var scope = host;
        probe.StartTask("a", probe.Steps(null, null));
        probe.StartTask("b", probe.Steps(null, null));
        probe.StopTask("a");
        host.Frames(3);
        Assert.Equal(2, probe.Events.Count(e => e.EndsWith("step0")));
        // Task b alone gives step1 and step2, hence 2; if a were still running there would be 4.
        Assert.Equal(2, probe.Events.Count(e => e.Contains("step", StringComparison.Ordinal) && !e.EndsWith("step0")));
        Assert.False(probe.IsTaskRunning("a"));
    }

    [Fact]
    public void Deactivating_a_parent_ends_the_tasks_and_they_do_not_come_back()
    {
        var (host, probe) = Make();
        using var scope = host;
        var parent = host.Create("parent");
        probe.GameObject.SetParent(parent);
        probe.StartTask("t", probe.Steps(null, null));
        parent.SetActive(false);
        // Checked before another frame runs: the task ends within SetActive, although the probe's
        // own object was not the one switched off.
        Assert.False(probe.IsTaskRunning("t"));
        parent.SetActive(true);
        host.Frames(3);
        Assert.DoesNotContain(probe.Events, e => e.EndsWith("step1"));
        Assert.Equal(0, host.Scheduler.Count);
    }

    [Fact]
    public void Disabling_only_the_component_keeps_its_tasks()
    {
        var (host, probe) = Make();
        using var scope = host;
        probe.StartTask("t", probe.Steps((object?)null));
        // Unlike deactivating the object, this leaves the task running, and it resumes in frame 2
        // as usual.
        probe.Enabled = false;
        host.Frames(1);
        Assert.Contains("2:step1", probe.Events);
    }

    [Fact]
    public void Destroying_the_object_ends_its_tasks()
    {
        var (host, probe) = Make();
        using var scope = host;
        probe.StartTask("t", probe.Steps(0.1f));
        SceneObject.Destroy(probe.GameObject);
        // The wait of 0.1 s is about 6 frames of 1/60 s, so 20 frames would surely have shown
        // step1.
        host.Frames(20);
        Assert.DoesNotContain(probe.Events, e => e.EndsWith("step1"));
    }

    [Fact]
    public void Nothing_starts_on_an_inactive_object()
    {
        var (owner, probe) = Make();
        using var scope = owner;
        probe.GameObject.SetActive(false);
        // An iterator's body runs only when it is stepped, so the empty list shows that the
        // refused task was not stepped even once.
        Assert.Null(probe.StartTask("t", probe.Steps((object?)null)));
        Assert.Empty(probe.Events);
    }
}

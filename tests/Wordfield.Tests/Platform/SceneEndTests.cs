/*
 * Covers what the end of a host does to its scene, its tasks and the state kept per host. The
 * first test records the clean-up callbacks of a small tree in one shared list, so their order
 * across objects can be compared. The second keeps two hosts alive at once and checks that hooks
 * and handles keep a value for each, until disposal clears that host's share.
 */
using System.Collections;
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class SceneEndTests
{
    private sealed class Tracked : Component
    {
        public List<string> Log = [];
        public string Id = "";
        public override void OnDisable() => Log.Add(Id + ".disable");
        public override void OnDestroy() => Log.Add(Id + ".destroy");
        /// <summary>
        /// It never finishes by itself, so a finished task can only mean that the host stopped it.
        /// </summary>
        public IEnumerator Forever() { while (true) yield return null; }
    }

    [Fact]
    public void Disposing_a_host_disables_then_destroys_the_scene_children_first_and_stops_its_tasks()
    {
        var log = new List<string>();
        var host = TestHost.Create();
        // Every component writes to the same list, which is what makes the order between objects
        // visible.
        Tracked Add(SceneObject o, string id) => o.AddComponent(new Tracked { Id = id, Log = log });
        var panel = host.Create("panel");
        var row = host.Create("row", panel);
        var cell = Add(host.Create("cell", row), "cell");
        Add(row, "row");
        var top = Add(panel, "panel");
        var hidden = host.Create("hidden");
        Add(hidden, "hidden");
        hidden.SetActive(false);
        host.StartScene();
        host.Frames(1);
        var task = top.StartTask("forever", top.Forever())!;

        host.Dispose();

        // the hidden one is not live: it gets no OnDisable, but its clean-up runs with the scene
        Assert.Equal(["cell.disable", "row.disable", "panel.disable", "cell.destroy", "row.destroy", "panel.destroy", "hidden.destroy"], log);
        Assert.True(task.Finished);
        Assert.True(cell.GameObject.IsDestroyed);
        Assert.Equal(0, host.Scheduler.Count);
    }

    [Fact]
    public void A_handle_and_a_hook_of_one_host_are_not_the_other_hosts()
    {
        var hook = new HostHook<Action<string>>(delegate { });
        var handle = new HostLocal<string?>(null);
        using var a = TestHost.Create();
        var seenA = new List<string>();
        hook.Add(seenA.Add);                      // subscribed after a was made: a's
        handle.Value = "a";
        // Creating b makes it the current host, so the Add and the Value below, which name no
        // host, belong to b.
        using var b = TestHost.Create();
        var seenB = new List<string>();
        hook.Add(seenB.Add);
        handle.Value = "b";

        hook.Of(a)("to a");
        hook.Of(b)("to b");
        Assert.Equal(["to a"], seenA);
        Assert.Equal(["to b"], seenB);
        Assert.Equal("a", handle.Get(a));
        Assert.Equal("b", handle.Get(b));
        a.Frames(1);
        Assert.Equal("a", handle.Value);          // the host that runs a frame is the current one

        a.Dispose();
        // Disposal drops a's value, and the handle falls back to the null it was constructed with.
        Assert.Null(handle.Get(a));
        hook.Of(a)("after the end");              // a forgotten hook holds only its do-nothing handler
        Assert.Equal(["to a"], seenA);
    }
}

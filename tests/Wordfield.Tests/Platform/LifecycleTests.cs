/*
 * Pins down the order in which a component's hooks run as its object enters a scene, is hidden,
 * shown or cloned. Small components append the names of their hooks to one static list, which a
 * test then compares with the sequence it expects. As that list is shared, a test that reads it
 * clears it first.
 */
using Wordfield.Platform;
using Wordfield.Tests.Support;

namespace Wordfield.Tests.Platform;

public class LifecycleTests
{
    private static readonly List<string> Log = [];

    private sealed class Hooks : Component
    {
        public string Id = "";
        public override void Awake() => Log.Add(Id + ".awake");
        public override void OnEnable() => Log.Add(Id + ".enable");
        public override void Start() => Log.Add(Id + ".start");
        public override void OnDisable() => Log.Add(Id + ".disable");
    }

    private sealed class SwitchesItselfOff : Component
    {
        /// <summary>
        /// Awake comes before the enable step, so switching off here must keep both hooks below
        /// from running.
        /// </summary>
        public override void Awake() => Enabled = false;
        public override void OnEnable() => Log.Add("off.enable");
        public override void OnDisable() => Log.Add("off.disable");
    }

    [Fact]
    public void Every_awake_of_the_scene_runs_before_any_start_and_only_once()
    {
        Log.Clear();
        using var host = TestHost.Create();
        host.Create("a").AddComponent(new Hooks { Id = "a" });
        host.Create("b").AddComponent(new Hooks { Id = "b" });
        host.StartScene();
        host.Frames(1);
        var b = host.Find("b")!;
        // Hiding and showing again adds one disable and one enable; awake and start are not
        // repeated.
        b.SetActive(false);
        b.SetActive(true);
        Assert.Equal(["a.awake", "a.enable", "b.awake", "b.enable", "a.start", "b.start", "b.disable", "b.enable"], Log);
    }

    [Fact]
    public void An_object_created_hidden_awakes_when_first_shown()
    {
        Log.Clear();
        using var host = TestHost.Create();
        host.StartScene();
        var o = host.Create("late");
        // Hidden before the component is added, so that two frames can pass without a single hook.
        o.SetActive(false);
        o.AddComponent(new Hooks { Id = "late" });
        host.Frames(2);
        Assert.Empty(Log);
        // No frame follows, so the list ends at enable and holds no start.
        o.SetActive(true);
        Assert.Equal(["late.awake", "late.enable"], Log);
    }

    [Fact]
    public void A_clone_awakes_again_even_when_its_template_has()
    {
        Log.Clear();
        using var host = TestHost.Create();
        var template = host.Create("template");
        template.AddComponent(new Hooks { Id = "t" });
        host.StartScene();
        // Drops the template's own hooks; what is logged from here on comes from the clone.
        Log.Clear();
        Templates.Instantiate(template, host.Scene);
        Assert.Equal(["t.awake", "t.enable"], Log);
    }

    [Fact]
    public void A_component_switched_off_in_awake_is_never_enabled()
    {
        Log.Clear();
        using var host = TestHost.Create();
        host.Create("o").AddComponent<SwitchesItselfOff>();
        host.StartScene();
        host.Frames(1);
        Assert.Empty(Log);
    }

    [Fact]
    public void GetComponents_lists_every_component_of_a_type_on_one_object_only()
    {
        using var host = TestHost.Create();
        var o = host.Create("o");
        var first = o.AddComponent<SoundSource>();
        o.AddComponent<Label>();
        var second = o.AddComponent<SoundSource>();
        // This source sits on a child, so it must be missing from the result, which keeps the
        // order of adding.
        host.Create("child", o).AddComponent<SoundSource>();
        Assert.Equal([first, second], o.GetComponents<SoundSource>());
    }
}

using System.Collections.Concurrent;
using System.Numerics;

namespace Wordfield.Platform;

/// <summary>
/// Owns the one scene and runs its frames, always in this order: work posted from other threads → sample
/// input → UI dispatch (button taps) → start new components → physics steps (fixed 50 Hz from accumulated
/// time) → per-frame updates → resume timed tasks → end-of-frame tasks → deferred destruction → the
/// settings changed in the frame handed to the store's background writer. The backend draws after
/// <see cref="RunFrame"/>.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<Component> _pendingStart = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private double _physicsAccumulator;
    private static readonly AsyncLocal<GameHost?> CurrentHost = new();

    /// <summary>The values of the game's class-wide hooks and handles for this host (see <see cref="HostLocal{T}"/>).</summary>
    internal readonly Dictionary<object, object?> Locals = [];

    /// <summary>
    /// The host whose code runs on this flow of control: the one running a frame or starting, pausing or ending
    /// its scene; between those, the one last made or stepped here (tests call components between frames). The
    /// game's class-wide hooks and handles resolve through it, so two hosts in one process never reach each other.
    /// </summary>
    public static GameHost? Current => CurrentHost.Value;

    /// <summary>
    /// Makes this host the current one on this flow of control; frames and scene calls do it themselves, code
    /// that calls components between frames (a test driving two games) does it first.
    /// </summary>
    public void MakeCurrent()
    {
        // set only on a change: a frame of the one host of the app costs nothing here
        if (CurrentHost.Value != this) CurrentHost.Value = this;
    }

    public HostServices Services { get; }
    public ISettingsStore Settings => Services.Settings;
    public IResources Resources => Services.Resources;
    public IRandom Random => Services.Random;
    public IClock Clock => Services.Clock;
    /// <summary>The services' log behind a guard: the frame's error handlers log, and a log that throws must not escape them.</summary>
    public ILog Log { get; }
    public ITextMeasure TextMeasure => Services.TextMeasure;
    public ISoundPlayer Sound => Services.Sound;
    public INumberFormat NumberFormat => Services.NumberFormat;
    public IAccelerometer Accelerometer => Services.Accelerometer;
    public IGarbageCollector Garbage => Services.Garbage;
    /// <summary>Every label's text is drawn and measured this many times its size (large text is 1.25).</summary>
    public float TextScale { get; set; } = 1f;

    public FrameTime Time { get; } = new();
    public TouchInput Input { get; } = new();
    public TaskRunner Scheduler { get; } = new();
    public RootSurface Root { get; }
    public UiDispatcher Ui { get; }
    public KeyboardFocus Focus { get; }
    public Physics2D Physics { get; } = new();
    public bool Running { get; private set; }

    /// <summary><see cref="ScreenSleep"/> value: the screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;
    /// <summary><see cref="ScreenSleep"/> value: the device's own setting.</summary>
    public const int SystemSleep = -2;

    /// <summary>Frames a second the window aims for; -1 (the default) leaves it to the platform. The backend applies it.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>Seconds of no input before the screen may dim, or <see cref="NeverSleep"/> / <see cref="SystemSleep"/>. The backend applies it.</summary>
    public int ScreenSleep { get; set; } = SystemSleep;
    internal bool InEndOfFramePhase { get; private set; }

    /// <summary>When set, an exception in a component or task is thrown out of the frame (tests); otherwise it is logged.</summary>
    public bool ThrowOnError { get; set; }
    public readonly List<string> Errors = [];

    public GameHost(HostServices services, Vector2 screenPixels)
    {
        Services = services;
        Log = GuardedLog.Around(services.Log);
        var canvas = new SceneObject("canvas") { IsSceneRoot = true, Host = this };
        Root = new RootSurface(canvas, screenPixels);
        Ui = new UiDispatcher(this);
        Focus = new KeyboardFocus(this);
        MakeCurrent();
    }

    /// <summary>The root object of the scene (the root surface "canvas").</summary>
    public SceneObject Scene => Root.Object;

    /// <summary>Creates an object under the given parent (the root when none).</summary>
    public SceneObject Create(string name, SceneObject? parent = null) => new(name, parent ?? Scene);

    /// <summary>The first active object of that name in the scene, or the object at a path "a/b/c".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 0 && parts[0] == Scene.Name) parts = parts[1..];
            return Walk(Scene, parts, 0, activeOnly: true) ?? Walk(Scene, parts, 0, activeOnly: false);
        }
        foreach (var o in Scene.SelfAndDescendants())
            if (o.Name == nameOrPath && o.ActiveInHierarchy && !o.DestroyPending) return o;
        return null;

        static SceneObject? Walk(SceneObject from, string[] parts, int i, bool activeOnly)
        {
            if (i == parts.Length) return from;
            foreach (var c in from.Children)
            {
                if (c.Name != parts[i] || c.DestroyPending || c.IsDestroyed || (activeOnly && !c.ActiveSelf)) continue;
                if (Walk(c, parts, i + 1, activeOnly) is { } found) return found;
            }
            return null;
        }
    }

    /// <summary>Work from another thread (or from posted work itself), run at the start of the next frame.</summary>
    public void Post(Action action) => _posted.Enqueue(action);

    // --- scene start and frames -------------------------------------------------------------

    /// <summary>Runs the enable hooks of every live component, then their start steps in start order.</summary>
    public void StartScene()
    {
        if (Running) throw new InvalidOperationException("the scene has already started");
        MakeCurrent();
        Running = true;
        Announce(Scene);
        RunPendingStarts();
    }

    public void RunFrame(float deltaTime)
    {
        MakeCurrent();
        if (!Running) StartScene();
        Time.FrameCount++;
        Time.DeltaTime = deltaTime;
        Time.Time += deltaTime;

        // only what was queued before the frame began: work posted by posted work waits for the next frame
        for (int n = _posted.Count; n > 0 && _posted.TryDequeue(out var action); n--) Guard("posted work", action);
        Input.Sample();
        Ui.Dispatch();
        Focus.Update();
        RunPendingStarts();

        _physicsAccumulator += deltaTime;
        // a long stall does not make the world run dozens of steps at once
        if (_physicsAccumulator > 0.25) _physicsAccumulator = 0.25;
        while (_physicsAccumulator >= FrameTime.FixedDeltaTime)
        {
            _physicsAccumulator -= FrameTime.FixedDeltaTime;
            ForEachLive(Scene, c => c.FixedUpdate());
            Physics.Step(FrameTime.FixedDeltaTime);
        }

        ForEachLive(Scene, c => c.Update());
        Scheduler.ResumeDue(this);
        InEndOfFramePhase = true;
        try { Scheduler.ResumeEndOfFrame(this); }
        finally { InEndOfFramePhase = false; }
        FlushDestroyed();
        // whatever the player changed in this frame goes to disk now, off this thread (one writer, newest wins)
        Guard("saving the settings", _flushInBackground ??= Settings.FlushInBackground);
    }

    // made once: a method group handed on is a new delegate every frame
    private Action? _flushInBackground;

    /// <summary>Tells every live component that the app was paused (true) or resumed (false).</summary>
    public void Pause(bool paused)
    {
        MakeCurrent();
        ForEachLive(Scene, c => c.OnApplicationPause(paused), startedOnly: false);
    }

    private void ForEachLive(SceneObject obj, Action<Component> hook, bool startedOnly = true)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.Enabled && (c.Started || !startedOnly) && c.EnabledAnnounced) Guard(c, hook);
        }
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) ForEachLive(children[i], hook, startedOnly);
    }

    private void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.OrderBy(c => c.StartOrder).ToList();   // stable: keeps scene order
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, x => x.Start());
            }
        }
    }

    // --- enable / disable bookkeeping -------------------------------------------------------

    internal void HierarchyChanged(SceneObject obj) { if (Running) Announce(obj); }

    internal void ComponentAdded(Component c)
    {
        if (Running) Announce(c.GameObject);
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (Running) AnnounceComponent(c, c.GameObject.ActiveInHierarchy);
    }

    /// <summary>Brings the enable hooks of the subtree in line with its live state.</summary>
    private void Announce(SceneObject obj)
    {
        bool live = obj.ActiveInHierarchy;
        foreach (var c in obj.ComponentList.ToArray()) AnnounceComponent(c, live);
        foreach (var child in obj.Children.ToArray()) Announce(child);
    }

    private void AnnounceComponent(Component c, bool objectLive)
    {
        bool live = objectLive && c.Enabled;
        if (live == c.EnabledAnnounced) return;
        // a screen shown or hidden during play (what the scene start sets up is no switch the player saw)
        if (c is PanelGroup { IsScreen: true } && Time.FrameCount > 0) Ui.NoteScreenSwitch();
        if (live)
        {
            if (!c.Awoken)
            {
                c.Awoken = true;
                Guard(c, x => x.Awake());
                // Awake may have switched the component or its object off, or enabled it through a nested call
                if (c.EnabledAnnounced || !c.Enabled || !c.GameObject.ActiveInHierarchy) return;
            }
            c.EnabledAnnounced = true;
            Guard(c, x => x.OnEnable());
            if (!c.Started) _pendingStart.Add(c);
        }
        else
        {
            c.EnabledAnnounced = false;
            // deactivating the object ends its tasks; disabling just the component does not
            if (!objectLive) c.StopAllTasks();
            Guard(c, x => x.OnDisable());
        }
    }

    // --- destruction ------------------------------------------------------------------------

    internal void ScheduleDestroy(SceneObject obj)
    {
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Takes every object destroyed during the step out of the scene.</summary>
    public void FlushDestroyed()
    {
        while (_pendingDestroy.Count > 0)
        {
            var batch = _pendingDestroy.ToArray();
            _pendingDestroy.Clear();
            foreach (var o in batch) if (!o.IsDestroyed) DestroyImmediate(o);
        }
    }

    internal void DestroyImmediate(SceneObject obj) => TearDown(obj, obj.SelfAndDescendants().ToList());

    /// <summary>
    /// Every task of the objects stops and every live component gets its OnDisable, then every component its
    /// OnDestroy, in the order given; then the objects are gone and the root leaves its parent.
    /// </summary>
    private void TearDown(SceneObject root, List<SceneObject> all)
    {
        foreach (var o in all)
            foreach (var c in o.ComponentList.ToArray())
            {
                c.StopAllTasks();
                if (c.EnabledAnnounced) { c.EnabledAnnounced = false; Guard(c, x => x.OnDisable()); }
            }
        foreach (var o in all)
            foreach (var c in o.ComponentList.ToArray()) Guard(c, x => x.OnDestroy());
        foreach (var o in all) { o.IsDestroyed = true; o.DestroyPending = false; }
        root.DetachFromParent();
    }

    // --- end ------------------------------------------------------------------------------

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Ends the run: the scene is destroyed (every live component gets its OnDisable, then every component its
    /// OnDestroy, children before their parents), so the components' own clean-ups run; then this host forgets
    /// its class-wide hooks and handles and the registered resets run.
    /// </summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        MakeCurrent();
        // no enable bookkeeping while the scene comes down: what a clean-up switches off is not announced again
        Running = false;
        try
        {
            if (!Scene.IsDestroyed) TearDown(Scene, ChildrenFirst(Scene));
            // clean-ups may have started tasks or destroyed objects: none of it outlives the scene
            foreach (var o in Scene.SelfAndDescendants().ToList())
                foreach (var c in o.ComponentList) c.StopAllTasks();
        }
        finally
        {
            _pendingDestroy.Clear();
            _pendingStart.Clear();
            _posted.Clear();
            Locals.Clear();
            StaticState.ResetAll();
            if (CurrentHost.Value == this) CurrentHost.Value = null;
        }
    }

    /// <summary>The subtree, each object after all of its children, listed as the children are (post-order).</summary>
    private static List<SceneObject> ChildrenFirst(SceneObject root)
    {
        var list = new List<SceneObject>();
        Add(root);
        return list;

        void Add(SceneObject o)
        {
            foreach (var child in o.Children) Add(child);
            list.Add(o);
        }
    }

    // --- errors -----------------------------------------------------------------------------

    private void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (ComponentException) { throw; }
        catch (Exception e) { ReportError($"{c.GetType().Name} on {c.GameObject?.Path}", e); }
    }

    private void Guard(string what, Action action)
    {
        try { action(); }
        catch (ComponentException) { throw; }
        catch (Exception e) { ReportError(what, e); }
    }

    private readonly Dictionary<(string where, string what), int> _errorCounts = [];

    /// <summary>
    /// Logs an exception of a component or task. The same fault thrown again and again (every frame) logs its
    /// stack trace once, then one short line with the count at the 2nd, 4th, 8th... time.
    /// </summary>
    internal void ReportError(string where, Exception e)
    {
        // the same fault: same place, same exception type thrown from the same method (messages may vary)
        var key = (where, $"{e.GetType().FullName} in {e.TargetSite}");
        _errorCounts.TryGetValue(key, out int seen);
        _errorCounts[key] = ++seen;
        string? line = seen == 1 ? $"exception in {where}: {e}"
            : (seen & (seen - 1)) == 0 ? $"exception in {where} again: {e.GetType().Name}: {e.Message} ({seen} times so far)"
            : null;
        if (line is not null)
        {
            Errors.Add(line);
            Log.Error(line);
        }
        if (ThrowOnError) throw new ComponentException(where, e);
    }
}

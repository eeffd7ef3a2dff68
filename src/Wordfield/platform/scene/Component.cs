using System.Collections;
using System.Runtime.CompilerServices;

namespace Wordfield.Platform;

/// <summary>
/// Base of every component. The hooks run on the main thread: <see cref="Start"/> once before the first
/// update (at scene start, in the set-up's order), <see cref="OnEnable"/>/<see cref="OnDisable"/> when the
/// component becomes live or stops being live, <see cref="Update"/> every frame, <see cref="FixedUpdate"/>
/// at every physics step, <see cref="OnApplicationPause"/> when the app is paused or resumes.
/// Field names of game components follow the game's own naming (lower-case handles and so on).
/// </summary>
public abstract class Component
{

    public SceneObject GameObject { get; internal set; } = null!;

    private bool _enabled = true;
    internal bool Started;
    internal bool Awoken;
    internal bool EnabledAnnounced;
    internal List<TimedTask> Tasks = [];

    internal Component CloneRaw() => (Component)MemberwiseClone();

    /// <summary>Components with a lower value start earlier at scene start; equal values keep scene order.</summary>
    public int StartOrder { get; set; }

    public GameHost Host => GameObject.Host ?? throw new InvalidOperationException($"{GetType().Name} on {GameObject.Name} is not in a scene");
    public LayoutRect Rect => GameObject.Rect;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            GameObject?.Host?.ComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object is active in the scene.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject is not null && GameObject.ActiveInHierarchy;

    /// <summary>Once, when the object is first live in a running scene: before its first OnEnable and before any start step.</summary>
    public virtual void Awake() { }
    public virtual void Start() { }
    public virtual void OnEnable() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void Update() { }
    public virtual void FixedUpdate() { }
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>
    /// For a start step: true when a handle set up in the scene is there; otherwise logs one line naming it
    /// ("GUIFieldControll on canvas/field: panel_field is not set"), switches this component off and returns false.
    /// </summary>
    protected bool Require(object? handle, [CallerArgumentExpression(nameof(handle))] string name = "")
    {
        if (handle is not null && handle is not SceneObject { IsDestroyed: true }) return true;
        Host.Log.Error($"{GetType().Name} on {GameObject.Path}: {name} is not set");
        Enabled = false;
        return false;
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    // --- timed tasks ------------------------------------------------------------------------

    /// <summary>
    /// Starts a timed task by name. Its first step runs at once, inside this call, up to its first wait.
    /// Yield null for the next frame, a number of seconds (at least until the next frame),
    /// <see cref="Wait.EndOfFrame"/>, another iterator (run inside this task to its end) or a running task's
    /// handle (wait until it finishes). On an object that is not active nothing starts and null is returned.
    /// </summary>
    public TimedTask? StartTask(string name, IEnumerator routine)
    {
        if (GameObject?.Host is not { } host || !GameObject.ActiveInHierarchy) return null;
        var task = new TimedTask(this, name, routine);
        Tasks.Add(task);
        host.Scheduler.Add(task);
        task.Step(host);
        return task;
    }

    /// <summary>
    /// Starts a task by name after stopping any running task of that name on this component, so the routine
    /// never runs twice at once (a tween retargeted starts over from where its property stands).
    /// </summary>
    public TimedTask? RestartTask(string name, IEnumerator routine)
    {
        StopTask(name);
        return StartTask(name, routine);
    }

    /// <summary>Stops every running task of that name on this component.</summary>
    public void StopTask(string name)
    {
        foreach (var t in Tasks.ToArray()) if (t.Name == name) t.Stop();
    }

    public void StopAllTasks()
    {
        if (Tasks.Count == 0) return;
        foreach (var t in Tasks.ToArray()) t.Stop();
    }

    public bool IsTaskRunning(string name) => Tasks.Exists(t => t.Name == name && !t.Finished);
}

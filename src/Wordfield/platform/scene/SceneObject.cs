namespace Wordfield.Platform;

/// <summary>
/// One object of the scene: a name, a rectangle, ordered children and components. An object is live
/// when it hangs under the scene's root; a detached object (an object template) never runs.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    internal readonly List<Component> ComponentList = [];
    private bool _activeSelf = true;

    public string Name;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    // the list itself, for walks inside the engine that run often (no interface call per child)
    internal List<SceneObject> ChildList => _children;
    public IReadOnlyList<Component> Components => ComponentList;
    public LayoutRect Rect { get; } = new();
    /// <summary>The host this object belongs to: set for objects created through a host or attached under its root.</summary>
    public GameHost? Host { get; internal set; }
    /// <summary>True once the object has been destroyed and taken out of the scene.</summary>
    public bool IsDestroyed { get; internal set; }
    /// <summary>True from <see cref="Destroy"/> until the destruction takes effect after the update step.</summary>
    public bool DestroyPending { get; internal set; }
    internal bool IsSceneRoot;

    public SceneObject(string name = "object", SceneObject? parent = null)
    {
        Name = name;
        Rect.Owner = this;
        if (parent is not null) SetParent(parent);
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its parents, and under the scene's root.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o._activeSelf || o.IsDestroyed) return false;
                if (o.IsSceneRoot) return true;
            }
            return false;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        Host?.HierarchyChanged(this);
    }

    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent == this) throw new InvalidOperationException("an object cannot be its own parent");
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent is not null)
        {
            if (index < 0 || index > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(index, this);
            if (parent.Host is not null) AdoptHost(parent.Host);
        }
        Host?.HierarchyChanged(this);
    }

    internal void AdoptHost(GameHost host)
    {
        Host = host;
        foreach (var c in _children) c.AdoptHost(host);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    /// <summary>Moves this object to the end of its parent's children, so it is drawn last (on top).</summary>
    public void SetAsLastSibling() { if (Parent is { } p) { p._children.Remove(this); p._children.Add(this); } }

    /// <summary>The path of names from the scene root, e.g. "canvas/panel_menu/NewGameDay".</summary>
    public string Path => Parent is null || Parent.IsSceneRoot || IsSceneRoot ? Name : Parent.Path + "/" + Name;

    // --- components -------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject is not null) throw new InvalidOperationException("the component already belongs to an object");
        component.GameObject = this;
        ComponentList.Add(component);
        Host?.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList) if (c is T t) return t;
        return null;
    }

    /// <summary>Every component of type T on this one object, in the order added.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList) if (c is T t) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this object or its descendants (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeSelf) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in _children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(SceneObject o, List<T> list, bool inactive)
        {
            if (!inactive && !o._activeSelf) return;
            foreach (var c in o.ComponentList) if (c is T t) list.Add(t);
            foreach (var ch in o._children) Collect(ch, list, inactive);
        }
    }

    // --- finding ----------------------------------------------------------------------------

    /// <summary>A direct child by name, or a descendant by a path "a/b/c".</summary>
    public SceneObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in o._children) if (c.Name == part && !c.IsDestroyed) { next = c; break; }
            if (next is null) return null;
            o = next;
        }
        return o;
    }

    /// <summary>The first descendant (depth first, this object included) of that name.</summary>
    public SceneObject? FindDeep(string name, bool activeOnly = false)
    {
        if (IsDestroyed) return null;
        if (activeOnly && !_activeSelf) return null;
        if (Name == name) return this;
        foreach (var c in _children)
            if (c.FindDeep(name, activeOnly) is { } found) return found;
        return null;
    }

    /// <summary>This object and all its descendants, parents before children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }

    // --- lifetime ---------------------------------------------------------------------------

    /// <summary>Destroys the object and its children after the current update step.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (obj is null || obj.IsDestroyed || obj.DestroyPending) return;
        if (obj.Host is { } host) host.ScheduleDestroy(obj);
        else obj.DestroyNow();
    }

    internal void DestroyNow()
    {
        if (Host is { } host) { host.DestroyImmediate(this); return; }
        IsDestroyed = true;
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public override string ToString() => Path;
}

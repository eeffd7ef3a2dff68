using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wordfield.Platform;

/// <summary>
/// Cloning of object templates. A clone deep-copies the template's children and its components' field
/// values; references that point inside the template point at the clone's own parts, lists and arrays are
/// copied, and handlers bound to components of the template are bound to the clone's components.
/// A clone of an active template placed under a live parent is enabled within the cloning call.
/// </summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Instantiate(SceneObject template, SceneObject? parent)
    {
        var objects = new Dictionary<SceneObject, SceneObject>();
        var components = new Dictionary<Component, Component>();
        var root = CopyTree(template, objects, components);
        foreach (var (original, copy) in components) Remap(original, copy, objects, components);
        root.Name = template.Name;
        if (parent is not null) root.SetParent(parent);   // enables the clone's components when the parent is live
        return root;
    }

    /// <summary>Clones and renames, e.g. "cell_7".</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent, string name)
    {
        var clone = Instantiate(template, null);
        clone.Name = name;
        if (parent is not null) clone.SetParent(parent);
        return clone;
    }

    private static SceneObject CopyTree(SceneObject source, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new SceneObject(source.Name);
        if (!source.ActiveSelf) copy.SetActive(false);
        copy.Rect.CopyFrom(source.Rect);
        objects[source] = copy;
        foreach (var c in source.Components)
        {
            var cc = c.CloneRaw();
            cc.GameObject = copy;
            cc.Started = false;
            cc.Awoken = false;
            cc.EnabledAnnounced = false;
            cc.Tasks = [];
            copy.ComponentList.Add(cc);
            components[c] = cc;
        }
        foreach (var child in source.Children)
            if (!child.IsDestroyed) CopyTree(child, objects, components).SetParent(copy);
        return copy;
    }

    private static void Remap(Component original, Component copy, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = MapValue(value, objects, components);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    private static object? MapValue(object value, Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        switch (value)
        {
            case SceneObject o: return objects.TryGetValue(o, out var mo) ? mo : o;
            case Component c: return components.TryGetValue(c, out var mc) ? mc : c;
            case Delegate d: return MapDelegate(d, components);
            case string: return value;
            case Array a when a.Rank == 1:
            {
                var copy = (Array)a.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } v) copy.SetValue(MapValue(v, objects, components), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, objects, components));
                return copy;
            }
            default: return value;
        }
    }

    private static Delegate MapDelegate(Delegate d, Dictionary<Component, Component> components)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        var mappedParts = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            if (p.Target is Component c && components.TryGetValue(c, out var mc))
            {
                mappedParts[i] = Delegate.CreateDelegate(p.GetType(), mc, p.Method);
                changed = true;
            }
            else mappedParts[i] = p;
        }
        return changed ? Delegate.Combine(mappedParts)! : d;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });
}

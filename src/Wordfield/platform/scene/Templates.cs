using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Wordfield.Platform;

/// <summary>
/// Cloning of object templates. A clone deep-copies the template's children and its components' field
/// values; references that point inside the template point at the clone's own parts; lists, arrays,
/// dictionaries and sets are copied; handlers bound to components of the template, and lambdas that captured
/// parts of it, are bound to the clone's; a rectangle following a part of the template follows the clone's.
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
        var map = new CloneMap(objects, components);
        foreach (var (original, copy) in components) Remap(original, copy, map);
        // a rectangle that follows a part of the template follows the clone's counterpart
        foreach (var (original, copy) in objects)
            if (original.Rect.FollowTarget is { } followed && objects.TryGetValue(followed, out var counterpart)) copy.Rect.Follow(counterpart);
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

    /// <summary>What a clone maps: the template's objects and components to the clone's, and the copied closures.</summary>
    private sealed class CloneMap(Dictionary<SceneObject, SceneObject> objects, Dictionary<Component, Component> components)
    {
        public readonly Dictionary<SceneObject, SceneObject> Objects = objects;
        public readonly Dictionary<Component, Component> Components = components;
        /// <summary>Closures already copied (or found to need no copy), so lambdas sharing one stay sharing in the clone.</summary>
        public readonly Dictionary<object, object> Closures = new(ReferenceEqualityComparer.Instance);
    }

    private static void Remap(Component original, Component copy, CloneMap map)
    {
        foreach (var f in Fields(copy.GetType()))
        {
            var value = f.GetValue(copy);
            if (value is null) continue;
            var mapped = MapValue(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    private static object? MapValue(object value, CloneMap map)
    {
        switch (value)
        {
            case SceneObject o: return map.Objects.TryGetValue(o, out var mo) ? mo : o;
            case Component c: return map.Components.TryGetValue(c, out var mc) ? mc : c;
            case Delegate d: return MapDelegate(d, map);
            case string: return value;
            case Array a when a.Rank == 1:
            {
                var copy = (Array)a.Clone();
                if (a.GetType().GetElementType()!.IsPrimitive) return copy;
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } v) copy.SetValue(MapValue(v, map), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (!type.IsGenericType) return value;
        var definition = type.GetGenericTypeDefinition();
        if (definition == typeof(List<>))
        {
            var list = (IList)value;
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list) copy.Add(item is null ? null : MapValue(item, map));
            return copy;
        }
        if (definition == typeof(Dictionary<,>))
        {
            // same comparer, keys and values mapped like any field
            var copy = (IDictionary)Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            foreach (DictionaryEntry e in (IDictionary)value)
                copy.Add(MapValue(e.Key, map)!, e.Value is null ? null : MapValue(e.Value, map));
            return copy;
        }
        if (definition == typeof(HashSet<>))
        {
            var copy = Activator.CreateInstance(type, type.GetProperty("Comparer")!.GetValue(value))!;
            var add = type.GetMethod("Add")!;
            foreach (var item in (IEnumerable)value) add.Invoke(copy, [item is null ? null : MapValue(item, map)]);
            return copy;
        }
        return value;
    }

    /// <summary>
    /// A handler bound to a template component is bound to the clone's; a lambda whose closure captured parts
    /// of the template gets a copy of that closure pointing at the clone's parts. Lambdas that capture nothing
    /// of the template keep their closure, shared with whatever else holds it.
    /// </summary>
    private static Delegate MapDelegate(Delegate d, CloneMap map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        var mappedParts = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            object? target = p.Target switch
            {
                Component c => map.Components.TryGetValue(c, out var mc) ? mc : c,
                { } t when IsClosure(t.GetType()) => MapClosure(t, map),
                var t => t,
            };
            if (!ReferenceEquals(target, p.Target))
            {
                mappedParts[i] = Delegate.CreateDelegate(p.GetType(), target, p.Method);
                changed = true;
            }
            else mappedParts[i] = p;
        }
        return changed ? Delegate.Combine(mappedParts)! : d;
    }

    private static bool IsClosure(Type t) =>
        t.IsClass && t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute), false) && !typeof(Component).IsAssignableFrom(t);

    private static readonly MethodInfo ShallowCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MapClosure(object closure, CloneMap map)
    {
        if (map.Closures.TryGetValue(closure, out var known)) return known;
        map.Closures[closure] = closure;             // a closure that reaches itself maps to itself until proven otherwise
        var fields = closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var mappedValues = new object?[fields.Length];
        bool changed = false;
        for (int i = 0; i < fields.Length; i++)
        {
            var v = fields[i].GetValue(closure);
            mappedValues[i] = v switch
            {
                null => null,
                // a captured outer scope: follow it, but copy it only if it captured template parts
                _ when IsClosure(v.GetType()) => MapClosure(v, map),
                SceneObject or Component or Delegate => MapValue(v, map),
                _ => v,                               // captured values and collections stay shared with the template's scope
            };
            changed |= !ReferenceEquals(mappedValues[i], v);
        }
        if (!changed) return closure;
        var copy = ShallowCopy.Invoke(closure, null)!;
        map.Closures[closure] = copy;
        for (int i = 0; i < fields.Length; i++) fields[i].SetValue(copy, mappedValues[i]);
        return copy;
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, t =>
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != typeof(Component) && x != typeof(object); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });

    /// <summary>
    /// A clone made fresh again for reuse: its tasks end, and it and its parts take the template's rectangles
    /// and shown state (the parts matched by their order). The components' other fields are the user's to set.
    /// </summary>
    public static void Refresh(SceneObject clone, SceneObject template)
    {
        // the lists themselves, by index: a screen rebuilt often refreshes every part of every clone
        var components = clone.ComponentList;
        for (int k = 0; k < components.Count; k++) components[k].StopAllTasks();
        clone.Rect.CopyFrom(template.Rect);
        if (clone.ActiveSelf != template.ActiveSelf) clone.SetActive(template.ActiveSelf);
        var parts = clone.ChildList;
        var originals = template.ChildList;
        for (int k = 0; k < parts.Count && k < originals.Count; k++) Refresh(parts[k], originals[k]);
    }
}

/*
 * Clone works in two passes over one identity map from each original object, transform and
 * component to its copy. CloneTree builds the whole copied tree and fills the map, then Remap uses
 * reflection to rewrite the copied components' fields through it. Only after that is each copy
 * announced to the world, so no component is announced while its fields still point into the
 * original hierarchy.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace DavoZadevor.Engine;

/// <summary>
/// Copies a live hierarchy. Component fields are copied as they are, except that references to objects,
/// transforms and components inside the copied hierarchy are pointed at their copies, and lists and arrays
/// are copied so the two hierarchies do not share them.
/// </summary>
internal static class ObjectCloner
{
    /// <summary>
    /// Fields worth remapping, found by reflection once per concrete component type and reused by
    /// later clones.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    public static SceneObject Clone(SceneObject original, Transform? parent, bool worldPositionStays)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component original, Component copy)>();
        SceneObject root;
        using (World.Current.Building())
        {
            root = CloneTree(original, map, pairs);
            root.Name = original.Name + "(Clone)";
            // Needs the finished map: a component on the root may refer to one on its last child,
            // which has no entry until CloneTree returns.
            foreach (var (_, copy) in pairs) Remap(copy, map);
            foreach (var (_, copy) in pairs) root.World.OnComponentAdded(copy);
            if (parent != null) root.Transform.SetParent(parent, worldPositionStays);
        }
        return root;
    }

    /// <summary>
    /// Depth first, a parent's components enter pairs before its children's, and that is the order
    /// in which they are later announced.
    /// </summary>
    private static SceneObject CloneTree(SceneObject o, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = new SceneObject(o.Name, owner => o.Transform.CopyFor(owner)) { Tag = o.Tag, Layer = o.Layer };
        if (!o.ActiveSelf) copy.SetActive(false);
        map[o] = copy;
        map[o.Transform] = copy.Transform;
        foreach (var c in o.Components)
        {
            // A destroyed component gets no map entry, so a copied field that refers to it keeps
            // the old reference.
            if (c.IsComponentDestroyed) continue;
            var cc = c.CloneShallow();
            cc.ResetForCopy();
            cc.Attach(copy);
            copy.AttachCopiedComponent(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        foreach (var child in o.Transform.Children)
        {
            var cc = CloneTree(child.Owner, map, pairs);
            cc.Transform.SetParent(copy.Transform, false);
        }
        return copy;
    }

    private static void Remap(Component copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsByType.GetOrAdd(copy.GetType(), FindFields))
        {
            var value = f.GetValue(copy);
            if (value == null) continue;
            f.SetValue(copy, RemapValue(value, map));
        }
    }

    /// <summary>
    /// Anything not in the map and not an array or List, such as an object outside the hierarchy,
    /// is returned as is and stays shared. Copied collections are not added to the map, so two
    /// fields holding one list end up with two separate lists.
    /// </summary>
    private static object RemapValue(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (IsReference(array.GetType().GetElementType()!))
                    for (var i = 0; i < copy.Length; i++)
                        if (copy.GetValue(i) is { } v && map.TryGetValue(v, out var m)) copy.SetValue(m, i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item != null && map.TryGetValue(item, out var m) ? m : item);
                return copy;
            }
            default:
                return value;
        }
    }

    private static bool IsReference(Type t) =>
        typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    private static FieldInfo[] FindFields(Type type)
    {
        var list = new List<FieldInfo>();
        // GetFields on a derived type omits private fields of its bases, so each level is read
        // with DeclaredOnly. The walk stops at Script or Component, whose own fields are left to
        // CloneShallow, ResetForCopy and Attach.
        for (var t = type; t != null && t != typeof(Component) && t != typeof(Script); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (IsReference(ft) || ft.IsArray || (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)))
                    list.Add(f);
            }
        }
        return list.ToArray();
    }
}

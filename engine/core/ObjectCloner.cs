/*
 * Copies an object tree in passes that must keep their order. CopyTree first creates every object
 * and component, parents before children, and records each original with its copy in a map.
 * RemapFields then goes through the fields of each copied component and lets CopyValue swap
 * references by that map or duplicate containers. OnCloned runs last, when all references are in
 * place.
 */
using System.Collections;
using System.Reflection;

namespace Dossier.Engine;

/// <summary>
/// Deep copy of an object tree. Component fields are copied member by member; references to objects,
/// transforms and components inside the copied tree are remapped to their copies, references outside
/// it are kept, and lists and arrays are copied so that instances never share them.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();
    /// <summary>
    /// MemberwiseClone is protected, so it can only be called on another object through reflection.
    /// </summary>
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(World world, GameObject source, Transform? parent)
    {
        // Keys compare by identity, so a type that overrides Equals cannot make two originals
        // share one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copies = new List<(Component src, Component dst)>();
        var root = CopyTree(world, source, parent, map, copies);
        // Waits for the complete map: a field on the root may point to a grandchild that is copied
        // much later.
        foreach (var (src, dst) in copies)
            if (dst is not Transform) RemapFields(src, dst, map);
        foreach (var (_, dst) in copies) dst.OnCloned();
        return root;
    }

    private static GameObject CopyTree(World world, GameObject src, Transform? parent,
        Dictionary<object, object> map, List<(Component, Component)> copies)
    {
        var dst = world.CreateRaw(src.Name, parent);
        dst.Layer = src.Layer;
        dst.Tag = src.Tag;
        dst.SetActiveSilently(src.ActiveSelf);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // The new object already has its own transform, whose pose was copied above; cloning
            // this one would also carry over the original's parent and child list.
            if (c is Transform) continue;
            var copy = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            // RefreshLive does nothing when the state is unchanged, so a live flag taken over from
            // the original would keep OnBecameLive from running on the copy.
            copy.ResetLiveFlag();
            if (copy is Behaviour b)
            {
                // A copied InTickList or PendingStart would make BehaviourRegistry.Register return
                // early, and the copy would never be queued for its start or ticks.
                b.Awoken = b.Started = b.PendingStart = b.InTickList = b.Ticking = false;
            }
            dst.Attach(copy);
            map[c] = copy;
            copies.Add((c, copy));
        }
        foreach (var child in src.Transform.Children)
            CopyTree(world, child.GameObject, dst.Transform, map, copies);
        return dst;
    }

    private static void RemapFields(Component src, Component dst, Dictionary<object, object> map)
    {
        // The shallow clone already holds the original's values, so only fields whose mapped value
        // is a different object are written.
        foreach (var field in FieldsOf(src.GetType()))
        {
            var value = field.GetValue(src);
            if (value == null) continue;
            var mapped = CopyValue(value, map);
            if (!ReferenceEquals(mapped, value)) field.SetValue(dst, mapped);
        }
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case GameObject or Component:
                // A reference missing from the map points outside the copied tree and is kept.
                return map.TryGetValue(value, out var m) ? m : value;
            case ICopiedOnInstantiate copied:
                return copied.CopyForInstance();
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                return CopyArray(array, map);
            case IList list when value.GetType().IsGenericType:
                return CopyList(list, map);
            default:
                // Numbers, structs and other objects, such as dictionaries, pass through
                // unchanged; an object reaching this case is shared with the original.
                return value;
        }
    }

    private static Array CopyArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        // Plain value elements are fully copied by Clone. Others go through CopyValue one by one,
        // so an array of lists gets new inner lists as well.
        if (elementType.IsValueType && !elementType.IsGenericType) return copy;
        for (int i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(copy.GetValue(i), map), i);
        return copy;
    }

    private static IList CopyList(IList list, Dictionary<object, object> map)
    {
        // Requires a constructor taking an int. For List<T> that is the capacity, so the copy
        // starts empty and is filled in order.
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(CopyValue(item, map));
        return copy;
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        Delegate? result = null;
        // Handlers are rebound one at a time. With one on a component inside the tree and one
        // outside, the copy calls the copied component and the same outside target. Static
        // handlers have no target and stay as they are.
        foreach (var single in d.GetInvocationList())
        {
            var target = single.Target;
            var mapped = target != null && map.TryGetValue(target, out var t)
                ? Delegate.CreateDelegate(single.GetType(), t, single.Method)
                : single;
            result = Delegate.Combine(result, mapped);
        }
        return result;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var fields = new List<FieldInfo>();
            // Reflection does not return a base class's private fields from a derived type, so
            // each level is asked separately. Component's own fields are left out: Attach and
            // ResetLiveFlag deal with owner, sequence and live flag.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic |
                                            BindingFlags.DeclaredOnly));
            // Readonly fields of class type stay in, since a readonly List<T> would otherwise be
            // shared between copies. A readonly float needs nothing beyond the shallow clone.
            cached = fields.Where(f => !f.IsInitOnly || f.FieldType.IsClass).ToArray();
            FieldCache[type] = cached;
            return cached;
        }
    }
}

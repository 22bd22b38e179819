/*
 * Clones in two passes over one map from each source object to its copy. CloneTree first builds
 * the whole tree and fills the map; only then does Clone rewrite fields, because a field may point
 * to an object that is copied later. RemapFields reads each component's fields by reflection, and
 * RemapValue swaps mapped references and rebuilds arrays, lists and delegates.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Kendara.Engine;

/// <summary>
/// Copies an object tree for Instantiate: every object, transform and component, with the
/// copies' fields re-pointed from the original tree to the copied one (references outside the
/// tree are kept). Lists and arrays of values are copied so copies never share them.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(GameObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(original, map);
        copy.name = original.name + "(Clone)";
        object? Remap(object? o) => o != null && map.TryGetValue(o, out var m) ? m : o;
        foreach (var (src, dst) in map.ToArray())
        {
            // The map also holds game objects and transforms; these are skipped because CloneTree
            // has already set them up.
            if (dst is not Component c || dst is Transform) continue;
            RemapFields(c, map);
            // Runs after this component's own fields are re-pointed, though components later in
            // the loop may still hold references into the source tree.
            if (c is ICloneAware aware) aware.OnCloned(Remap);
        }
        return copy;
    }

    static GameObject CloneTree(GameObject src, Dictionary<object, object> map)
    {
        var tr = src.transform is RectTransform ? new RectTransform() : new Transform();
        var go = new GameObject(src.name, tr) { tag = src.tag, layer = src.layer };
        // Sets the flag without notifying the runtime, and before any component is attached.
        go.SetActiveSilently(src.activeSelf);
        map[src] = go;
        map[src.transform] = tr;
        foreach (var c in src.components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            go.AttachComponent(cc);
            map[c] = cc;
        }
        foreach (var child in src.transform.children)
        {
            if (child.IsDestroyed) continue;
            var cc = CloneTree(child.gameObject, map);
            // The GameObject constructor registered this child on its own, so it leaves the roots
            // before being hung under its parent.
            Runtime.Current.RemoveRoot(cc);
            tr.AttachChildRaw(cc.transform);
        }
        tr.CopyLocalFrom(src.transform);
        return go;
    }

    static FieldInfo[] Fields(Type t) => FieldCache.GetOrAdd(t, type =>
    {
        var list = new List<FieldInfo>();
        // Reflection does not return a base class's private fields, so each level is read
        // separately. Stopping at Behaviour and Component keeps engine state such as owner and
        // routines out of the remapping.
        for (var x = type; x != null && x != typeof(Component) && x != typeof(Behaviour); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        // Readonly arrays and lists are included because the shallow copy would otherwise share
        // them with the source; other readonly fields keep their copied value.
        return list.Where(f => !f.IsInitOnly || f.FieldType.IsArray || IsList(f.FieldType)).ToArray();
    });

    static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    static void RemapFields(Component c, Dictionary<object, object> map)
    {
        foreach (var f in Fields(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v == null) continue;
            var nv = RemapValue(v, map);
            // Arrays and lists come back as new instances and are written; plain values come back
            // as the same box and are skipped.
            if (!ReferenceEquals(nv, v)) f.SetValue(c, nv);
        }
    }

    static object RemapValue(object v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case Object o:
                // A reference to something outside the tree, such as a shared asset, is not in the
                // map and stays as it is.
                return map.TryGetValue(o, out var m) ? m : o;
            case Array arr:
                {
                    var copy = (Array)arr.Clone();
                    for (var i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        // Recursion handles nesting: an array holding one child of the tree and
                        // one outside object becomes the child's copy and the same outside object.
                        if (e != null) copy.SetValue(RemapValue(e, map), i);
                    }
                    return copy;
                }
            case IList list when IsList(v.GetType()):
                {
                    // The count only presets the capacity; elements are added in order, and nulls
                    // keep their index.
                    var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e == null ? null : RemapValue(e, map));
                    return copy;
                }
            case Delegate d:
                return RemapDelegate(d, map);
            default:
                return v;
        }
    }

    /// <summary>A handler bound to a component of the copied tree is re-bound to the copy's component.</summary>
    static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        var result = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            // Static handlers have no target, and a lambda that captured locals targets its
            // closure, which is not in the map; both are kept unchanged.
            if (p.Target != null && map.TryGetValue(p.Target, out var nt))
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), nt, p.Method);
                changed = true;
            }
            else
            {
                result[i] = p;
            }
        }
        // Handler order is preserved. With no handler re-bound, the same delegate is returned, so
        // RemapFields writes nothing.
        return changed ? Delegate.Combine(result)! : d;
    }

    /// <summary>Re-points a single reference (for components that copy their own containers).</summary>
    public static object? Remap(object? v, Dictionary<object, object> map) => v == null ? null : RemapValue(v, map);
}

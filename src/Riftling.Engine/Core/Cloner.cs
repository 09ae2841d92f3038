/*
 * Copies in two passes. CopyObject walks the tree from parent to child, makes each object and a
 * shallow copy of its components, and records every original with its counterpart in the map. Only
 * then does FixFields go through the component pairs and use MapValue to redirect references,
 * because a field may point at an object that is copied later in the walk.
 */
using System.Collections;
using System.Reflection;

namespace Riftling.Engine;

/// <summary>
/// Copies an object hierarchy with its components and field values. References that point inside the
/// copied hierarchy are pointed at the copy; references to anything else stay as they are; lists and
/// arrays are copied so a spawned object never edits its template's.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Keys match by identity, so an Equals override on a component cannot merge two originals.
    /// </summary>
    public static GameObject Clone(GameObject original) => Clone(original, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));

    /// <summary>A copy; map is left holding every template object with its counterpart in the copy.</summary>
    public static GameObject Clone(GameObject original, Dictionary<object, object> map)
    {
        var pairs = new List<(Component src, Component copy)>();
        var root = CopyObject(original, null, map, pairs);
        foreach (var (src, copy) in pairs) FixFields(src, copy, map);
        return root;
    }

    static GameObject CopyObject(GameObject src, Transform parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var go = new GameObject(src.Name) { Tag = src.Tag, Layer = src.Layer };
        map[src] = go;
        map[src.Transform] = go.Transform;
        if (!src.ActiveSelf) go.SetActive(false);
        var t = go.Transform;
        t.LocalPosition = src.Transform.LocalPosition;
        t.LocalRotation = src.Transform.LocalRotation;
        t.LocalScale = src.Transform.LocalScale;
        if (parent != null) t.SetParent(parent, false);
        foreach (var c in src.components)
        {
            // A skipped component gets no map entry, so a reference to it still points at the
            // original.
            if (c.destroyed) continue;
            // Until FixFields runs, the copy shares its lists and arrays with the source.
            var copy = c.ShallowCopy();
            map[c] = copy;
            pairs.Add((c, copy));
            copy.gameObject = go;
            go.components.Add(copy);
        }
        var kids = src.Transform.children;
        for (int i = 0; i < kids.Count; i++) CopyObject(kids[i].GameObject, t, map, pairs);
        return go;
    }

    static void FixFields(Component src, Component copy, Dictionary<object, object> map)
    {
        var info = ComponentTypeInfo.Get(src.GetType());
        foreach (var f in info.NotCopiedFields)
            f.SetValue(copy, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        foreach (var f in info.ReferenceFields)
        {
            var v = f.GetValue(src);
            if (v == null) continue;
            var mapped = MapValue(v, map);
            if (!ReferenceEquals(mapped, v)) f.SetValue(copy, mapped);
        }
        // Runs once this component's fields are mapped; components later in the pairs still hold
        // references into the template.
        copy.AfterCopy(src);
    }

    /// <summary>
    /// Returns v itself when there is nothing to replace, which FixFields takes as leave the field
    /// alone. Copied lists and arrays are not entered in the map, so two fields that share one list
    /// end up with a list each.
    /// </summary>
    internal static object MapValue(object v, Dictionary<object, object> map)
    {
        if (v is EngineObject || v is Transform) return map.TryGetValue(v, out var m) ? m : v;
        if (v is Array arr)
        {
            var copy = (Array)arr.Clone();
            // Clone already copied value elements; only reference elements need mapping, and
            // nested arrays or lists are copied in turn.
            if (!arr.GetType().GetElementType().IsValueType)
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e != null) copy.SetValue(MapValue(e, map), i);
                }
            return copy;
        }
        // Only List<> itself matches; a dictionary or a class derived from List<> falls through
        // and stays shared with the template.
        if (v is IList list && v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count);
            foreach (var e in list) copy.Add(e == null ? null : MapValue(e, map));
            return copy;
        }
        return v;
    }
}

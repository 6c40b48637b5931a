/*
 * Copies an object tree in passes that share one map from each source object, transform and
 * component to its copy. Instantiate first has CloneTree build the bare objects and fill the map,
 * then runs CopyFields over the component pairs, and only then places the root and has EngineLoop
 * activate the tree. CloneValue does the deep copying and looks engine objects up in the map, so
 * it depends on the map being complete before the first field is copied.
 */
using System.Collections;
using System.Numerics;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// Instantiate: copies an object tree with its components. Editor-set fields are deep-copied
/// (records, lists and arrays become new copies); references to objects and components inside
/// the copied tree point at their copies, references outside keep pointing where they did.
/// The copy is built whole, then Awake and OnEnable run for it depth first.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// The first matching placement wins: local zero under a parent, then a given world pose, then
    /// the parent alone. With none of these the copy keeps the source's local pose as a root: a
    /// source at local (1,0,0) under a plain parent at (10,0,0) yields a copy at world (1,0,0), not
    /// (11,0,0).
    /// </summary>
    public static T Instantiate<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldPositionStays,
        bool atLocalZero = false)
        where T : EngineObject
    {
        if (original == null) throw new ArgumentNullException(nameof(original), "Instantiate of a null or destroyed object");
        GameObject source = original switch
        {
            GameObject go => go,
            Component c => c.gameObject,
            _ => throw new ArgumentException($"Cannot instantiate {original.GetType().Name}"),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var scope = EngineLoop.BeginBuild();
        GameObject copy;
        try
        {
            copy = CloneTree(source.transform, map);
            copy.name = source.name + "(Clone)";
            // A separate pass after the whole tree exists, because a root component may refer to a
            // child's component that CloneTree reaches later. Transforms are left out since
            // CloneTree has already set their pose.
            foreach (var (from, to) in map)
            {
                if (from is Component fc && to is Component tc && from is not Transform) CopyFields(fc, tc, map);
            }
            if (atLocalZero && !ReferenceEquals(parent, null))
            {
                copy.transform.SetParent(parent, false);
                copy.transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
            }
            else if (position.HasValue || rotation.HasValue)
            {
                // Parent first, then the world pose: SetParent with false keeps local values, so
                // parenting afterwards would shift the copy. A missing position or rotation is
                // taken from the source's world pose.
                if (!ReferenceEquals(parent, null)) copy.transform.SetParent(parent, false);
                copy.transform.position = position ?? source.transform.position;
                copy.transform.rotation = rotation ?? source.transform.rotation;
            }
            else if (!ReferenceEquals(parent, null))
            {
                if (worldPositionStays)
                {
                    var t = source.transform;
                    copy.transform.SetParent(parent, false);
                    copy.transform.position = t.position;
                    copy.transform.rotation = t.rotation;
                }
                else copy.transform.SetParent(parent, false);
            }
        }
        finally
        {
            // Activation must run even if a field copy threw, so the build depth stays balanced.
            scope.Complete(Array.Empty<GameObject>());
        }
        EngineLoop.EndBuildActivate(copy);
        // The caller gets the counterpart of what it passed in: the root object for an object, the
        // matching component for a component.
        return (T)map[original];
    }

    private static GameObject CloneTree(Transform src, Dictionary<EngineObject, EngineObject> map)
    {
        var sgo = src.gameObject;
        var go = new GameObject(sgo.name, isTemplate: false, startActive: sgo.activeSelf)
        {
            tag = sgo.tag,
            layer = sgo.layer,
        };
        map[sgo] = go;
        map[src] = go.transform;
        go.transform.SetLocalPositionAndRotation(src.localPosition, src.localRotation);
        go.transform.localScale = src.localScale;
        foreach (var c in sgo.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var nc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set silently and before attaching, as the enabled setter would refresh the enabled
            // state while the fields are still uncopied.
            if (c is Behaviour sb && nc is Behaviour nb) nb.SetEnabledSilently(sb.enabled);
            go.AttachComponent(nc);
            map[c] = nc;
        }
        foreach (var child in src.Children)
        {
            var cc = CloneTree(child, map);
            cc.transform.SetParent(go.transform, false);
        }
        return go;
    }

    private static void CopyFields(object from, object to, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in SerializedFields.For(from.GetType()))
        {
            f.SetValue(to, CloneValue(f.GetValue(from), map, 0));
        }
        // Runs once this component's fields are in place, though other components in the tree may
        // still await theirs.
        if (to is ICloneCallback cb) cb.OnCloned(from);
    }

    internal static object? CloneValue(object? value, Dictionary<EngineObject, EngineObject> map, int depth)
    {
        switch (value)
        {
            case null: return null;
            case string: return value;
            case EngineObject eo: return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case Type: return value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        // Ends cycles among plain records, which the map does not track. Field values start at
        // depth 0, so 33 nested levels are copied and anything deeper is shared with the source.
        if (depth > 32) return value;
        if (value is Array arr)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CloneValue(arr.GetValue(i), map, depth + 1), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType)
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(CloneValue(item, map, depth + 1));
            return copy;
        }
        if (value is IDictionary dict && type.IsGenericType)
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            // Keys are reused as they are; only values are cloned.
            foreach (DictionaryEntry e in dict) copy[e.Key] = CloneValue(e.Value, map, depth + 1);
            return copy;
        }
        // Delegates and classes without a public parameterless constructor stay shared with the
        // source.
        if (type.GetConstructor(Type.EmptyTypes) is null || typeof(Delegate).IsAssignableFrom(type)) return value;
        var record = Activator.CreateInstance(type)!;
        foreach (var f in SerializedFields.For(type)) f.SetValue(record, CloneValue(f.GetValue(value), map, depth + 1));
        return record;
    }
}

/// <summary>A component that fixes up its non-editor state after Instantiate copied its fields.</summary>
public interface ICloneCallback
{
    /// <summary>
    /// Receives the source component, before the copy's root is placed and activated.
    /// </summary>
    void OnCloned(object original);
}

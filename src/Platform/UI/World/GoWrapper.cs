using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

/// <summary>
/// Holds a live scene object (a model or particles) that is drawn inside the UI at the place of the
/// graph that holds the wrapper, in the UI's drawing order: the object's origin sits at the graph's
/// centre and one unit of the object's local space (times its scale) is one UI unit, y up.
/// The wrapped object is kept out of the 3D view; disposing the wrapper destroys it.
/// </summary>
public sealed class GoWrapper
{
    private static readonly HashSet<GameObject> _wrapped = new();

    public GoWrapper() { }

    public GoWrapper(GameObject target, bool cloneMaterial = false) => SetWrapTarget(target, cloneMaterial);

    public GameObject? wrapTarget { get; private set; }

    /// <summary>Materials are copied for the UI instead of changing the shared ones.</summary>
    public bool cloneMaterial { get; private set; }

    /// <summary>The graph showing the object.</summary>
    public GGraph? holder { get; internal set; }

    public bool isDisposed { get; private set; }

    /// <summary>True for scene objects shown through a wrapper; the 3D view skips them.</summary>
    public static bool IsWrapped(GameObject go) => _wrapped.Contains(go);

    /// <summary>True when the object or one of its parents is shown through a wrapper.</summary>
    public static bool IsWrappedInHierarchy(GameObject go)
    {
        if (_wrapped.Count == 0) return false;
        for (var t = go.transform; t != null; t = t.parent)
            if (_wrapped.Contains(t.gameObject)) return true;
        return false;
    }

    /// <summary>Shows <paramref name="target"/>; a previous object is released without being destroyed.</summary>
    public void SetWrapTarget(GameObject? target, bool cloneMat)
    {
        // By reference: a target destroyed meanwhile compares equal to null but is still in the set.
        if (!ReferenceEquals(wrapTarget, null)) _wrapped.Remove(wrapTarget);
        wrapTarget = target;
        cloneMaterial = cloneMat;
        if (target != null) _wrapped.Add(target);
    }

    public void Dispose()
    {
        if (isDisposed) return;
        isDisposed = true;
        var target = wrapTarget;
        wrapTarget = null;
        if (!ReferenceEquals(target, null))
        {
            _wrapped.Remove(target);
            if (target != null) EngineObject.Destroy(target);
        }
        holder?.ForgetNativeObject(this);
        holder = null;
    }

    internal static void ResetAll() => _wrapped.Clear();
}

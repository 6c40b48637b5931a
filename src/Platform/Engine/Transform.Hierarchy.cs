/*
 * Keeps the tree of transforms: each one holds its parent and an ordered child list, while
 * parentless ones are registered with EngineLoop instead. SetParent does the relinking for the
 * parent setter and DetachChildren, and keeps both link directions, the root list, the cached
 * world pose and the active state in step. The remaining methods reorder siblings, or search and
 * walk the tree through the same child lists.
 */
using System.Collections;
using System.Numerics;

namespace ThiefTown.Platform.Engine;

public sealed partial class Transform : IEnumerable<Transform>
{
    private Transform? _parent;
    private readonly List<Transform> _children = new();

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (!ReferenceEquals(t._parent, null)) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The children in order; the list must not be changed by callers.</summary>
    internal IReadOnlyList<Transform> Children => _children;

    public IEnumerator<Transform> GetEnumerator()
    {
        // A copy, so callers may re-parent or destroy children while walking.
        return _children.ToList().GetEnumerator();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Moves this transform under <paramref name="newParent"/> (null: to the root). With
    /// <paramref name="worldPositionStays"/> the world pose is kept, otherwise the local one.
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // A destroyed parent counts as null, so the transform moves to the root.
        if (!ReferenceEquals(newParent, null) && newParent.IsDestroyed) newParent = null;
        if (ReferenceEquals(newParent, _parent)) return;
        // Climbing from the new parent finds a cycle, including parenting to itself, before
        // anything is changed, so the throw leaves the tree intact.
        for (var t = newParent; !ReferenceEquals(t, null); t = t._parent)
        {
            if (ReferenceEquals(t, this))
                throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent!.name}");
        }

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // The world pose must be read before relinking, because a dirty cache would be recomputed
        // through the new parent.
        if (worldPositionStays)
        {
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        bool wasActive = gameObject.activeInHierarchy;
        bool wasRoot = ReferenceEquals(_parent, null);
        if (!ReferenceEquals(_parent, null)) _parent._children.Remove(this);
        _parent = newParent;
        if (!ReferenceEquals(newParent, null)) newParent._children.Add(this);
        // The root list changes only when crossing between root and child; a move from one parent
        // to another leaves it alone.
        if (wasRoot && !ReferenceEquals(newParent, null)) EngineLoop.RemoveRoot(gameObject);
        else if (!wasRoot && ReferenceEquals(newParent, null)) EngineLoop.AddRoot(gameObject);

        if (worldPositionStays)
        {
            if (ReferenceEquals(newParent, null))
            {
                _localPosition = worldPos;
                _localRotation = worldRot;
                _localScale = worldScale;
            }
            else
            {
                // World rotation is parent times local, so the parent's inverse goes on the left.
                _localRotation = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRot);
                Vector3 ps = newParent.lossyScale;
                // World scale 6 under parent scale 2 gives local 3; a parent axis near zero gives
                // 0, so the world scale is lost there.
                _localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
                _localPosition = newParent.InverseTransformPoint(worldPos);
            }
        }
        // The local fields were written without their setters, and even an unchanged local pose
        // means a new world pose under another parent, so the whole subtree is invalidated.
        MarkDirtyRecursive(this);
        if (wasActive != gameObject.activeInHierarchy) gameObject.PropagateActive(gameObject.activeInHierarchy);
    }

    public int GetSiblingIndex()
    {
        if (ReferenceEquals(_parent, null)) return EngineLoop.RootIndex(gameObject);
        return _parent._children.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        // Roots are not reordered here; the call does nothing for them.
        if (ReferenceEquals(_parent, null)) return;
        var list = _parent._children;
        list.Remove(this);
        // The index is clamped after removal: with three children, index 5 becomes 2, the last
        // place, and negatives become 0.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by name, or a path of names separated by "/".</summary>
    public Transform? Find(string path)
    {
        // Each part matches direct children only, and the first match is followed without
        // backtracking: "a/b" gives null if the first "a" has no "b", even when a second one does.
        // A path without parts returns this transform.
        Transform? t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (ReferenceEquals(t, null)) return null;
            Transform? next = null;
            foreach (var c in t._children)
            {
                if (c.gameObject.name == part) { next = c; break; }
            }
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant with the name, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            // A child's whole subtree is searched before its next sibling, so a deep match can win
            // over a shallower one further along.
            if (c.gameObject.name == childName) return c;
            var deeper = c.FindDeep(childName);
            if (!ReferenceEquals(deeper, null)) return deeper;
        }
        return null;
    }

    public bool IsChildOf(Transform other)
    {
        // The climb starts at this transform, so it counts as a child of itself.
        for (var t = this; !ReferenceEquals(t, null); t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Iterates over a copy because SetParent removes each child from the live list.
        foreach (var c in _children.ToList()) c.SetParent(null, true);
    }

    /// <summary>This transform and its descendants, depth first, parents before children.</summary>
    public IEnumerable<Transform> Walk(bool activeOnly = false)
    {
        // An inactive transform cuts off its whole subtree; ancestors' states are not checked.
        if (activeOnly && !gameObject.activeSelf) yield break;
        yield return this;
        for (int i = 0; i < _children.Count; i++)
        {
            foreach (var t in _children[i].Walk(activeOnly)) yield return t;
        }
    }

    /// <summary>Allocation-free depth-first visit, parents before children.</summary>
    public void Visit(Action<Transform> visitor, bool activeOnly = false)
    {
        if (activeOnly && !gameObject.activeSelf) return;
        visitor(this);
        // Indexing tolerates a visitor that changes the list, but removing the current child makes
        // the next one get skipped.
        for (int i = 0; i < _children.Count; i++) _children[i].Visit(visitor, activeOnly);
    }

    /// <summary>
    /// Cuts only the upward link: children stay attached, and neither the cached pose nor the
    /// active state is updated.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        if (!ReferenceEquals(_parent, null)) _parent._children.Remove(this);
        else EngineLoop.RemoveRoot(gameObject);
        _parent = null;
    }
}

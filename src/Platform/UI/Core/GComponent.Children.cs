/*
 * Maintains the ordered child list of a component, which is also its drawing and hit order.
 * InsertSorted puts children with sorting order 0 in front and the others behind them by ascending
 * order, and _sortingChildCount tells where the second group begins. Code that inserts or removes
 * must keep that count in step, since clamping relies on it. Adding and removing finish with the
 * list, the parent and the bounds flag before calling the hooks.
 */
namespace ThiefTown.Platform.UI;

public partial class GComponent
{
    public int numChildren => _children.Count;

    public IReadOnlyList<GObject> children => _children;

    public GObject AddChild(GObject child) => AddChildAt(child, _children.Count);

    /// <summary>
    /// Adds a child at an index (clamped). A child that has a sorting order goes among its sorted
    /// siblings instead. A child of another parent is moved here.
    /// </summary>
    public GObject AddChildAt(GObject child, int index)
    {
        // A component inside itself would form a loop that tree walks such as UpdateTree could not
        // leave. Refused children are returned all the same, so the return value doesn't prove
        // success.
        if (child == this || child.IsAncestorOf(this))
        {
            Engine.Log.Error($"GComponent.AddChildAt: {child} cannot be added inside itself ({this})");
            return child;
        }
        if (child.isDisposed)
        {
            Engine.Log.Warning($"GComponent.AddChildAt: {child} is disposed");
            return child;
        }
        if (child.parent == this)
        {
            SetChildIndex(child, index);
            return child;
        }
        // Leaving the old parent first corrects its list and count and runs its removal hooks
        // while it is still the parent on record.
        child.parent?.RemoveChild(child);
        InsertSorted(child, index);
        child.parent = this;
        SetBoundsChangedFlag();
        OnChildAdded(child);
        child.OnAddedToParent();
        return child;
    }

    /// <summary>
    /// With five children, the last two of order 10 and 20, normalCount is 3: a normal child asked
    /// to go to index 9 lands at 3, and a new one of order 10 lands at 4, after its equal. The
    /// caller's index is ignored for sorted children.
    /// </summary>
    private void InsertSorted(GObject child, int index)
    {
        int normalCount = _children.Count - _sortingChildCount;
        if (child.sortingOrder == 0)
        {
            _children.Insert(Math.Clamp(index, 0, normalCount), child);
            return;
        }
        int i = normalCount;
        while (i < _children.Count && _children[i].sortingOrder <= child.sortingOrder) i++;
        _children.Insert(i, child);
        _sortingChildCount++;
    }

    public GObject RemoveChild(GObject child, bool dispose = false)
    {
        int i = _children.IndexOf(child);
        if (i >= 0) RemoveChildAt(i, dispose);
        return child;
    }

    /// <summary>Removes the child at an index; null (logged) when there is none.</summary>
    public GObject? RemoveChildAt(int index, bool dispose = false)
    {
        if (index < 0 || index >= _children.Count)
        {
            Engine.Log.Error($"GComponent.RemoveChildAt: {this} has no child at {index} (children: {_children.Count})");
            return null;
        }
        var child = _children[index];
        _children.RemoveAt(index);
        if (child.sortingOrder > 0) _sortingChildCount--;
        child.parent = null;
        SetBoundsChangedFlag();
        OnChildRemoved(child);
        child.OnRemovedFromParent(this);
        // Disposal comes last, so both hooks still receive a live child.
        if (dispose) child.Dispose();
        return child;
    }

    /// <summary>Removes the children from <paramref name="beginIndex"/> to <paramref name="endIndex"/> (-1: the last).</summary>
    public void RemoveChildren(int beginIndex = 0, int endIndex = -1, bool dispose = false)
    {
        if (endIndex < 0 || endIndex >= _children.Count) endIndex = _children.Count - 1;
        // Each removal shifts the next child into beginIndex, so the same index is used every
        // time: of four children, 1 to 2 removes index 1 twice and keeps the first and last.
        for (int i = beginIndex; i <= endIndex; ++i) RemoveChildAt(beginIndex, dispose);
    }

    public GObject GetChildAt(int index) => _children[index];

    /// <summary>The first child of that name, or null.</summary>
    public GObject? GetChild(string childName)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].name == childName) return _children[i];
        return null;
    }

    /// <summary>A descendant by dotted path of names ("frame.btnClose").</summary>
    public GObject? GetChildByPath(string path)
    {
        GComponent? gcom = this;
        GObject? obj = null;
        foreach (var part in path.Split('.'))
        {
            if (gcom == null) return null;
            obj = gcom.GetChild(part);
            if (obj == null) return null;
            // Null for anything but a component, so a path that goes on below a plain object ends
            // in null on the next round.
            gcom = obj as GComponent;
        }
        return obj;
    }

    public GObject? GetChildById(string childId)
    {
        for (int i = 0; i < _children.Count; i++)
            if (_children[i].id == childId) return _children[i];
        return null;
    }

    public int GetChildIndex(GObject child) => _children.IndexOf(child);

    /// <summary>Moves a child to an index (clamped to its sorting group).</summary>
    public void SetChildIndex(GObject child, int index)
    {
        int old = _children.IndexOf(child);
        if (old < 0)
        {
            Engine.Log.Error($"GComponent.SetChildIndex: {child} is not a child of {this}");
            return;
        }
        // A sorted child's place follows from its order alone, so the request is ignored.
        if (child.sortingOrder != 0) return;
        int normalCount = _children.Count - _sortingChildCount;
        // The child itself is normal, so normalCount is at least 1 and the range is valid.
        index = Math.Clamp(index, 0, normalCount - 1);
        if (index == old) return;
        // The index counts in the list without the child, so it is the final position: moving A to
        // 2 in A, B, C gives B, C, A.
        _children.RemoveAt(old);
        _children.Insert(index, child);
        SetBoundsChangedFlag();
    }

    public void SwapChildren(GObject a, GObject b)
    {
        int ia = _children.IndexOf(a), ib = _children.IndexOf(b);
        if (ia < 0 || ib < 0)
        {
            Engine.Log.Error($"GComponent.SwapChildren: {a} and {b} must both be children of {this}");
            return;
        }
        _children[ia] = b;
        _children[ib] = a;
    }

    /// <summary>A child was added (lists hook their item clicks here).</summary>
    protected internal virtual void OnChildAdded(GObject child) { }

    protected internal virtual void OnChildRemoved(GObject child) { }

    /// <summary>
    /// InsertSorted reads the child's own sortingOrder, so the new value must be stored before this
    /// call. The old value tells whether the child was counted; a child going back to 0 lands at
    /// the end of the normal group.
    /// </summary>
    internal void ChildSortingOrderChanged(GObject child, int oldValue, int newValue)
    {
        int i = _children.IndexOf(child);
        if (i < 0) return;
        _children.RemoveAt(i);
        if (oldValue > 0) _sortingChildCount--;
        InsertSorted(child, _children.Count);
    }
}

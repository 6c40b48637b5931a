/*
 * Holds transforms in one list in arrival order, newest last. A deposit or withdrawal first
 * changes the list, then raises the notices, and only then changes the parent, so handlers see the
 * new count while the object still has its old parent. The overloads without an index pass the
 * last position to the indexed ones.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Storage;

/// <summary>A storage without a grid: it only parents what it holds.</summary>
public class SimpleStorage : Behaviour, IStorage<Transform>
{
    [SerializeField] protected int _capacity;

    protected readonly List<Transform> _lstItem = new();

    public DelegateDef.calleeBool2Void? OnModify { get; set; }

    public DelegateDef.calleeBool2Void? OnFull { get; set; }

    public DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    public int Count => _lstItem.Count;

    public int Capacity => _capacity;

    public bool IsFull => Count >= _capacity;

    public bool IsEmpty => Count == 0;

    /// <summary>
    /// The ignore flag lifts only the capacity limit: with capacity 2 and 2 held, a third object
    /// gets in, but a null or already held one does not.
    /// </summary>
    public bool CanDeposit(Transform item, bool ignore) => item != null && (!IsFull || ignore) && !_lstItem.Contains(item);

    public virtual bool TryDeposit(Transform item, bool ignore = false)
    {
        if (!CanDeposit(item, ignore)) return false;
        _lstItem.Add(item);
        StorageNotices.Added(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnDeposit(item);
        return true;
    }

    /// <summary>
    /// On an empty list the index is -1, which the range check turns into false.
    /// </summary>
    public virtual bool TryWithdraw(out Transform item) => TryWithdraw(_lstItem.Count - 1, out item);

    public virtual bool TryWithdraw(int index, out Transform item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        _lstItem.RemoveAt(index);
        StorageNotices.Removed(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnWithdraw(item);
        return true;
    }

    public virtual bool TryPeek(out Transform item) => TryPeek(_lstItem.Count - 1, out item);

    public virtual bool TryPeek(int index, out Transform item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        return true;
    }

    public virtual void Clear()
    {
        foreach (var item in _lstItem)
            if (item != null) ObjectPools.Release(item.gameObject);
        _lstItem.Clear();
    }

    /// <summary>
    /// Held objects stay even above the new limit, and both notices go out whether or not their
    /// state changed.
    /// </summary>
    public virtual void SetCapacity(int capacity)
    {
        _capacity = capacity;
        OnEmpty?.Invoke(IsEmpty);
        OnFull?.Invoke(IsFull);
    }

    protected virtual void OnDeposit(Transform item) => item.SetParent(transform, true);

    protected virtual void OnWithdraw(Transform item)
    {
        // An object destroyed while held still leaves the list; only the unparenting is skipped.
        if (item != null) item.SetParent(null, true);
    }
}

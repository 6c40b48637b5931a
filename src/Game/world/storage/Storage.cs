using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// The generic storage on a slot grid: objects in arrival order, each in the slot of its place in
/// the list. A deposit appends, raises the count notices, then places; a withdrawal takes out,
/// raises the notices, then (by index) re-places the rest.
/// </summary>
public class Storage<T> : VirtualMatrix, IStorage<T> where T : Component
{
    [SerializeField] protected bool _unRearrange;
    [SerializeField] protected int _capacity;

    protected readonly List<T> _lstItem = new();

    public DelegateDef.calleeBool2Void? OnModify { get; set; }

    public DelegateDef.calleeBool2Void? OnFull { get; set; }

    public DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    public int Count => _lstItem.Count;

    public int Capacity => _capacity;

    public bool IsFull => Count >= _capacity;

    public bool IsEmpty => Count == 0;

    /// <summary>Base rule: room left (or <paramref name="ignore"/>) and not already held.</summary>
    public virtual bool CanDeposit(T item, bool ignore = false) =>
        item != null && (Count < _capacity || ignore) && !_lstItem.Contains(item);

    public bool TryDeposit(T item, bool ignore = false)
    {
        if (!CanDeposit(item, ignore)) return false;
        _lstItem.Add(item);
        StorageNotices.Added(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnDeposit(item);
        return true;
    }

    public bool TryWithdraw(out T item)
    {
        if (_lstItem.Count == 0) { item = null!; return false; }
        item = _lstItem[^1];
        _lstItem.RemoveAt(_lstItem.Count - 1);
        StorageNotices.Removed(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnWithdraw(item);
        return true;
    }

    public bool TryWithdraw(int index, out T item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        _lstItem.RemoveAt(index);
        StorageNotices.Removed(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnWithdraw(item);
        Rearrange();
        return true;
    }

    public bool TryPeek(out T item) => TryPeek(_lstItem.Count - 1, out item);

    public bool TryPeek(int index, out T item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        return true;
    }

    /// <summary>Moves the object at <paramref name="index"/> (-1: the newest) into <paramref name="target"/>.</summary>
    public bool TryTransfer(Storage<T> target, out T item, int index = -1, bool ignore = false)
    {
        item = null!;
        if (target == null) return false;
        if (index == -1) index = _lstItem.Count - 1;
        if (!TryPeek(index, out var found)) return false;
        if (!target.CanDeposit(found, ignore)) return false;
        bool taken = index == _lstItem.Count - 1 ? TryWithdraw(out found) : TryWithdraw(index, out found);
        if (!taken) return false;
        item = found;
        return target.TryDeposit(found, ignore);
    }

    /// <summary>Whether the object at <paramref name="index"/> stands within <paramref name="minDistance"/> of its slot.</summary>
    public bool IsArrival(int index = 0, float minDistance = 0f)
    {
        if (!TryPeek(index, out var item) || item == null) return false;
        return Vector3.Distance(item.transform.position, GetWorldPosition(index)) <= minDistance;
    }

    public Vector3 GetWorldPosition(int index) => transform.TransformPoint(GetPosition(index));

    /// <summary>The world position of the slot the next deposit takes.</summary>
    public Vector3 GetNextEmptyPosition() => GetWorldPosition(Count);

    public void Clear()
    {
        foreach (var item in _lstItem)
            if (item != null) ObjectPools.Release(item.gameObject);
        _lstItem.Clear();
        OnClear();
    }

    /// <summary>What a clear empties beyond the list (category lists of the typed storages).</summary>
    protected virtual void OnClear() { }

    public void SetCapacity(int capacity)
    {
        _capacity = capacity;
        OnEmpty?.Invoke(IsEmpty);
        OnFull?.Invoke(IsFull);
    }

    /// <summary>Placement of a new object: a child of the storage in the newest slot.</summary>
    protected virtual void OnDeposit(T item)
    {
        item.transform.SetParent(transform, true);
        item.transform.localPosition = GetPosition(Count - 1);
    }

    protected virtual void OnWithdraw(T item) { }

    /// <summary>Re-places every held object in its slot (running tweens go on).</summary>
    protected virtual void Rearrange()
    {
        if (_unRearrange) return;
        for (int i = 0; i < _lstItem.Count; i++)
            if (_lstItem[i] != null) _lstItem[i].transform.localPosition = GetPosition(i);
    }

    /// <summary>The held objects, oldest first.</summary>
    public IReadOnlyList<T> items => _lstItem;
}

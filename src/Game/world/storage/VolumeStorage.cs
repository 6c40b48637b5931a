using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Storage;

/// <summary>A carrier's stack of cargo bodies, newest on top (minimal form; its owner replaces it).</summary>
public class VolumeStorage : Behaviour
{
    [SerializeField] protected int _capacity;
    protected readonly List<Collider> _lstItem = new();

    public DelegateDef.calleeBool2Void? OnModify { get; set; }
    public DelegateDef.calleeBool2Void? OnFull { get; set; }
    public DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    public int Count => _lstItem.Count;
    public int Capacity => _capacity;
    public bool IsFull => Count >= _capacity;
    public bool IsEmpty => Count == 0;

    public virtual bool TryDeposit(Collider item, bool ignore = false)
    {
        if (item == null || (IsFull && !ignore) || _lstItem.Contains(item)) return false;
        _lstItem.Add(item);
        item.transform.SetParent(transform, true);
        if (Count == 1) OnEmpty?.Invoke(false);
        if (Count == _capacity) OnFull?.Invoke(true);
        OnModify?.Invoke(true);
        return true;
    }

    public virtual bool TryWithdraw(out Collider item)
    {
        item = null!;
        if (IsEmpty) return false;
        item = _lstItem[^1];
        _lstItem.RemoveAt(_lstItem.Count - 1);
        item.transform.SetParent(null, true);
        if (Count == 0) OnEmpty?.Invoke(true);
        if (Count == _capacity - 1) OnFull?.Invoke(false);
        OnModify?.Invoke(false);
        return true;
    }

    public virtual bool TryPeek(out Collider item) => TryPeek(_lstItem.Count - 1, out item);

    public virtual bool TryPeek(int index, out Collider item)
    {
        item = null!;
        if (index < 0 || index >= _lstItem.Count) return false;
        item = _lstItem[index];
        return true;
    }
}

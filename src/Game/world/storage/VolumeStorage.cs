/*
 * Keeps bodies in a bottom-first list and stacks them by summed height: a deposit lands at
 * _offsetY and raises it, and a withdrawal lowers it by the height recorded for that body. The Try
 * methods change the list first, then raise the notices, then let OnDeposit or OnWithdraw move the
 * body, so listeners see the new count but the old stack height. Withdrawing by index also
 * re-stacks what is left.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Storage;

/// <summary>
/// The stack a carrier wears on its back: every body jumps on top at the height of everything
/// below it, so bodies of different sizes pile up without gaps.
/// </summary>
public class VolumeStorage : Behaviour, IStorage<Collider>
{
    [SerializeField] protected int _capacity;

    /// <summary>value: jump height; duration; ease.</summary>
    [SerializeField] protected TweenParameter<float, Ease> _depositParam = new(1f, 0.25f, Ease.OutQuad);

    protected float _offsetY;
    protected readonly List<Collider> _lstItem = new();
    private readonly Dictionary<Collider, float> _dicHeight = new();

    public DelegateDef.calleeBool2Void? OnModify { get; set; }

    public DelegateDef.calleeBool2Void? OnFull { get; set; }

    public DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    public int Count => _lstItem.Count;

    public int Capacity => _capacity;

    /// <summary>
    /// Compares with &gt;= because a deposit with ignore set may take the count past the capacity.
    /// </summary>
    public bool IsFull => Count >= _capacity;

    public bool IsEmpty => Count == 0;

    /// <summary>The running height at which the next body's base lands.</summary>
    public float offsetY => _offsetY;

    public bool CanDeposit(Collider item, bool ignore) => item != null && (!IsFull || ignore) && !_lstItem.Contains(item);

    public virtual bool TryDeposit(Collider item, bool ignore = false)
    {
        if (!CanDeposit(item, ignore)) return false;
        _lstItem.Add(item);
        StorageNotices.Added(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnDeposit(item);
        return true;
    }

    public virtual bool TryWithdraw(out Collider item)
    {
        if (_lstItem.Count == 0) { item = null!; return false; }
        item = _lstItem[^1];
        _lstItem.RemoveAt(_lstItem.Count - 1);
        StorageNotices.Removed(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnWithdraw(item);
        return true;
    }

    public virtual bool TryWithdraw(int index, out Collider item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        _lstItem.RemoveAt(index);
        StorageNotices.Removed(Count, _capacity, OnEmpty, OnFull, OnModify);
        OnWithdraw(item);
        // The body may have come from the middle, so those above it must drop; taking the top body
        // leaves no gap and skips this.
        Rearrange();
        return true;
    }

    public virtual bool TryPeek(out Collider item) => TryPeek(_lstItem.Count - 1, out item);

    public virtual bool TryPeek(int index, out Collider item)
    {
        if (index < 0 || index >= _lstItem.Count) { item = null!; return false; }
        item = _lstItem[index];
        return true;
    }

    /// <summary>
    /// Raises no notices; bodies go back to their pool, and entries that have become null are
    /// skipped.
    /// </summary>
    public virtual void Clear()
    {
        foreach (var item in _lstItem)
            if (item != null) ObjectPools.Release(item.gameObject);
        _lstItem.Clear();
        _dicHeight.Clear();
        _offsetY = 0f;
    }

    public virtual void SetCapacity(int capacity)
    {
        // Held bodies stay even when the new capacity is smaller. Both notices then carry the
        // current state, true or false, instead of firing only on a change.
        _capacity = capacity;
        OnEmpty?.Invoke(IsEmpty);
        OnFull?.Invoke(IsFull);
    }

    protected virtual void OnDeposit(Collider item)
    {
        var t = item.transform;
        t.SetParent(null, true);
        // The rotation is reset before the bounds are read, so a body that arrives tilted is
        // measured upright.
        t.rotation = Quaternion.Identity;
        float h = item.bounds.size.Y;
        _dicHeight[item] = h;
        float y = _offsetY;
        t.SetParent(transform, true);
        t.LocalJumpTo(new Vector3(0f, y, 0f), _depositParam.value, 1, _depositParam.duration).SetEase(_depositParam.ease);
        _offsetY = y + h;
    }

    protected virtual void OnWithdraw(Collider item)
    {
        // Without a recorded height there is nothing to subtract, so the stack height stays as it
        // is.
        if (item == null || !_dicHeight.Remove(item, out float h)) return;
        // A jump still running would fight whoever takes the body next.
        item.transform.KillTweens();
        item.transform.SetParent(null, true);
        _offsetY -= h;
    }

    /// <summary>Re-stacks from the bottom by the bodies' current heights.</summary>
    protected virtual void Rearrange()
    {
        // With heights 1, 0.5 and 2, taking the middle body leaves bases at 0 and 1 and ends with
        // _offsetY at 3.
        _offsetY = 0f;
        foreach (var item in _lstItem)
        {
            if (item == null) continue;
            var p = item.transform.localPosition;
            item.transform.localPosition = p with { Y = _offsetY };
            _offsetY += item.bounds.size.Y;
        }
    }

    /// <summary>The held bodies, bottom first.</summary>
    public IReadOnlyList<Collider> items => _lstItem;
}

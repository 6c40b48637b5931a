using System.Numerics;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The line of walkers in front of a service point: wanderers accepted but still on their way, and queued
/// walkers holding slots of <see cref="_queue"/> in order. Each frame the wanderer nearest the next free slot
/// (strictly within <see cref="_lockDist"/>, except into an empty line) takes it; serving the front slot
/// moves everyone up and hands the served walker to <see cref="OnClearingBills"/>.
/// </summary>
public class FormationBase : Behaviour
{
    [SerializeField] protected float _lockDist = 1.5f;
    [SerializeField] protected float _arrivalDist = 0.5f;
    [SerializeField] protected Storage<Transform>? _queue;

    protected readonly List<Marchers> _lstWander = new();
    protected readonly List<Marchers> _lstQueued = new();
    protected readonly HashSet<Marchers> _wanderSet = new();
    protected readonly HashSet<Marchers> _queuedSet = new();

    public IReadOnlyList<Marchers> wanderers => _lstWander;

    public IReadOnlyList<Marchers> queued => _lstQueued;

    protected float heading => transform.eulerAngles.Y;

    private int capacity => _queue != null ? _queue.Capacity : 0;

    /// <summary>Accepts <paramref name="m"/> as a wanderer and sends it toward the next free slot; refused when full or already in the line.</summary>
    public bool TryQueue(Marchers m)
    {
        // A walker already holding a slot would otherwise be listed twice.
        if (m == null || IsFull() || _wanderSet.Contains(m) || _queuedSet.Contains(m)) return false;
        _lstWander.Add(m);
        _wanderSet.Add(m);
        m.MoveToPosition(true, NextFreeSlot(), heading);
        return true;
    }

    protected bool IsFull() => _lstQueued.Count + _lstWander.Count >= capacity;

    /// <summary>Puts <paramref name="m"/> into the next slot (from the wanderers, or straight in); refused when already queued.</summary>
    protected bool TryDeposit(Marchers m)
    {
        if (m == null || _queuedSet.Contains(m)) return false;
        if (_wanderSet.Remove(m)) _lstWander.Remove(m);
        _lstQueued.Add(m);
        _queuedSet.Add(m);
        m.MoveToPosition(true, NextFreeSlot(), heading);
        if (_queue != null) _queue.TryDeposit(m.transform, false);
        return true;
    }

    /// <summary>Serves the front slot when its walker stands there.</summary>
    protected void ClearingBills()
    {
        if (!ClearingBills(0, out var item) || item == null) return;
        UpdateQueuedPositions();
        WanderToNextPosition();
    }

    protected virtual void OnClearingBills(Marchers m) { }

    protected override void Update() => UpdateWander();

    private bool CanClearingBills(int index) => _queue != null && _queue.IsArrival(index, _arrivalDist);

    private bool ClearingBills(int index, out Transform? item)
    {
        item = null;
        if (!CanClearingBills(index) || !_queue!.TryWithdraw(index, out var taken)) return false;
        item = taken;
        if (index >= _lstQueued.Count) return true;
        var m = _lstQueued[index];
        _lstQueued.RemoveAt(index);
        _queuedSet.Remove(m);
        if (m == null) return true;
        m.MoveToPosition(false, m.transform.position);
        OnClearingBills(m);
        return true;
    }

    private void UpdateQueuedPositions()
    {
        for (int i = 0; i < _lstQueued.Count; i++)
            if (_lstQueued[i] != null) _lstQueued[i].MoveToPosition(true, _queue!.GetWorldPosition(i), heading);
    }

    private void UpdateWander()
    {
        if (_lstWander.Count == 0 || _queue == null) return;
        Vector3 next = NextFreeSlot();
        Marchers? candidate = null;
        float best = float.MaxValue;
        bool emptyLine = _queue.Count == 0;
        foreach (var m in _lstWander)
        {
            if (m == null) continue;
            float d = Vector3.Distance(m.transform.position, next);
            bool take = emptyLine && candidate == null || d < _lockDist && (d < best || candidate == null);
            if (!take) continue;
            candidate = m;
            best = d;
        }
        if (candidate != null && TryDeposit(candidate)) WanderToNextPosition();
    }

    private void WanderToNextPosition()
    {
        Vector3 next = NextFreeSlot();
        foreach (var m in _lstWander)
            if (m != null) m.MoveToPosition(true, next, heading);
    }

    private Vector3 NextFreeSlot() => _queue != null ? _queue.GetNextEmptyPosition() : transform.position;
}

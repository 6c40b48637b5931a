using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A hired AI thief working for one unloading area. Its tree asks it: float, the stopping distance at the
/// claimed item; position 1 find work, 2 take and deliver, 3 go home; flag 0 lost the item, 1 unload.
/// One item per trip: find work → walk to the item → take it → walk to the area → unload → home when far.
/// </summary>
public class ThiefPorter : BasePorter, IGetValue<float>, IGetValue<Vector3, int>, IGetValue<bool, int>
{
    /// <summary>Raised when the porter has taken an item.</summary>
    public DelegateDef.calleeVoid? onPrepareComplete;

    [SerializeField] protected float _itemDistance = 1f;
    [SerializeField] protected float _boothDistance = 1.5f;
    [SerializeField] protected float _animSpeed = 3f;
    [SerializeField] protected Animator? _animator;
    [SerializeField] protected NavAgent? _ai;

    /// <summary>Its own waiting point near the booth (set by <see cref="Init"/>).</summary>
    public Vector3 _boothPoint;

    /// <summary>The room whose heaps it empties.</summary>
    public StealableRoom? _room;

    /// <summary>The area it works for.</summary>
    public UnloadArea? _unload;
    protected FreightItem? _temporaryTarget;

    /// <summary>Lift state: 0 none, 1 bending over an item, 2 item taken.</summary>
    protected int _state;

    public Vector3 boothPoint => _boothPoint;

    public FreightItem? temporaryTarget => _temporaryTarget != null ? _temporaryTarget : null;

    public int state => _state;

    public void Init(Vector3 boothPoint, StealableRoom? room, UnloadArea? unload)
    {
        _boothPoint = boothPoint;
        _room = room;
        _unload = unload;
    }

    protected override void Awake()
    {
        base.Awake();
        if (_ai == null) _ai = GetComponent<NavAgent>();
        OnForceChange();
    }

    protected override void OnDestroy()
    {
        TimeManager.Remove(this);
        base.OnDestroy();
    }

    protected override void Update()
    {
        if (_animator == null || _ai == null) return;
        _animator.SetBool("isWalk", _ai.hasPath && !_ai.reachedDestination && _ai.canMove);
    }

    // ---- what the tree asks ----

    /// <summary>The stopping distance at the claimed item: 0 at its own pick point, else <see cref="_itemDistance"/>.</summary>
    public bool TryGetValue(out float param)
    {
        param = 0f;
        var item = temporaryTarget;
        if (item == null) return false;
        param = item.havePoint ? 0f : _itemDistance;
        return true;
    }

    public bool TryGetValue(out Vector3 param, int sign)
    {
        param = default;
        return sign switch
        {
            1 => TryFindWork(out param),
            2 => TryTakeAndDeliver(out param),
            3 => TryGoHome(out param),
            _ => false,
        };
    }

    public bool TryGetValue(out bool param, int sign)
    {
        param = false;
        return sign switch
        {
            0 => TryLoseItem(out param),
            1 => TryUnload(out param),
            _ => false,
        };
    }

    private bool TryFindWork(out Vector3 point)
    {
        point = default;
        if (!IsNotFull() || _unload == null || _unload.IsFull || _room == null) return false;
        if (!_room.TryBeWacthed(this, out var item, out point) || item == null) return false;
        _temporaryTarget = item;
        return true;
    }

    private bool TryTakeAndDeliver(out Vector3 point)
    {
        point = default;
        var item = temporaryTarget;
        if (_state != 1 && item != null) StartTaking(item);
        if (!isTransport || _unload == null) return false;
        point = _unload.DepositPos;
        return true;
    }

    // Apart from the question the tree asks every frame: a closure over the item costs an allocation per call.
    private void StartTaking(FreightItem item)
    {
        Prepare(item.transform);
        TimeManager.Add(item.time, () => TakeClaimed(item), false, this);
    }

    private void TakeClaimed(FreightItem item)
    {
        if (this == null || item == null || temporaryTarget != item) return;
        item.BeTransported();
        _temporaryTarget = null;
    }

    private bool TryGoHome(out Vector3 point)
    {
        point = _boothPoint;
        return Vector3.Distance(transform.position, _boothPoint) >= _boothDistance;
    }

    private bool TryLoseItem(out bool flag)
    {
        flag = false;
        var item = temporaryTarget;
        if (item == null || item.porter == this) return false;
        TimeManager.Remove(this);
        _state = 0;
        SetLift(0);
        _temporaryTarget = null;
        flag = true;
        return true;
    }

    private bool TryUnload(out bool flag)
    {
        flag = false;
        if (_currentItem == null)
        {
            flag = true;
            return true;
        }
        // A full area refuses the cargo: the porter keeps it and asks again.
        if (_unload == null || _unload.RemainingCapacity() <= 0 || !TryPeek(out _)) return false;
        // Off the stack first: the stack lets go of the body (its tweens, its parent) before the area throws it.
        if (!TryTrade(out var cargo) || cargo == null) return false;
        if (_unload.TryDeposit(cargo, cargo.transform.position)) _unload.ModifyUnpaidList(cargo, false);
        else if (!base.TryDeposit(cargo, false)) Log.Warning($"@ThiefPorter {name} could not take back {cargo.name}");
        return false;
    }

    // ---- carrier steps ----

    public override bool TryDeposit(CarriedCargo item, bool init)
    {
        if (!base.TryDeposit(item, init)) return false;
        if (_unload != null) _unload.ModifyUnpaidList(item, true);
        return true;
    }

    protected override void OnBend()
    {
        _state = 1;
        SetLift(1);
        if (_ai == null) return;
        _ai.destination = transform.position;
        _ai.canMove = false;
        _ai.canSearch = false;
        _ai.ClearPath();
    }

    public override void OnPrepareComplete(BasicItem item)
    {
        base.OnPrepareComplete(item);
        if (item != null) item.transform.LocalRotateTo(Vector3.Zero, _param.duration).SetEase(_param.ease);
        _state = 2;
        SetLift(2);
        if (_animator != null) _animator.SetBool("isWork", true);
        onPrepareComplete?.Invoke();
    }

    protected override void OnTrade(CarriedCargo item)
    {
        base.OnTrade(item);
        // The hand-over ends the trip: the next unload question answers true.
        _currentItem = null;
        if (_animator != null) _animator.SetBool("isWork", false);
        _state = 0;
        SetLift(0);
    }

    protected override void OnForceChange() => ApplySpeed();

    protected override void OnEmpty(bool isEmpty) => ApplySpeed();

    private void ApplySpeed()
    {
        float speed = GetCurrentSpeed();
        if (_ai != null) _ai.maxSpeed = speed;
        if (_animator != null && _animSpeed > 0f) _animator.SetFloat("speed", speed / _animSpeed);
    }

    private void SetLift(int value)
    {
        if (_animator != null) _animator.SetInteger("isLift", value);
    }
}

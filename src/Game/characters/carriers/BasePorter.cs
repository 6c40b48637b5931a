using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Characters;

/// <summary>
/// A character that carries stolen goods as a stack on its back: turns a taken item into a carried
/// cargo on top of the stack, hands cargo over top first and slows by the weight of the bottom piece.
/// </summary>
public class BasePorter : Behaviour
{
    private const string ITEM_PREFIX = "Item_";
    private const string CARGO_PREFIX = "Cargo_";

    [SerializeField] protected float _delay = 0.2f;
    [SerializeField] protected float _speed = 5f;
    [SerializeField] protected float _force = 10f;
    [SerializeField] protected float _minSpeedRatio = 0.4f;
    [SerializeField] protected TweenParameter<Ease> _param = new(0.2f, Ease.OutQuad);
    [SerializeField] protected Transform? _uiPoint;
    [SerializeField] protected VolumeStorage? _volumeStorage;

    protected BasicItem? _currentItem;
    protected Tween? _tween;

    /// <summary>True from the take of an item until a cargo is handed over.</summary>
    public bool isTransport { get; protected set; }

    public float force => _force;

    /// <summary>The cargo stack.</summary>
    public VolumeStorage? volumeStorage => _volumeStorage;

    public virtual bool IsNotFull() => _volumeStorage != null && !_volumeStorage.IsFull;

    public Transform? GetPoint() => _uiPoint;

    /// <summary>A value above 0 becomes the carrying strength; the speed is re-applied either way.</summary>
    public void SetForce(float value)
    {
        if (value > 0f) _force = value;
        OnForceChange();
    }

    protected virtual void OnForceChange() { }

    protected override void Awake()
    {
        if (_volumeStorage != null) _volumeStorage.OnEmpty += OnEmpty;
    }

    protected virtual void OnEmpty(bool isEmpty) { }

    protected override void OnDestroy()
    {
        if (_volumeStorage != null) _volumeStorage.OnEmpty -= OnEmpty;
        StopTurn();
    }

    /// <summary>The top cargo, without taking it.</summary>
    public bool TryPeek(out CarriedCargo item)
    {
        item = null!;
        if (_volumeStorage == null || !_volumeStorage.TryPeek(out var top)) return false;
        var cargo = top.GetComponent<CarriedCargo>();
        if (cargo == null) return false;
        item = cargo;
        return true;
    }

    /// <summary>Takes the top cargo off the stack; the receiver owns the body.</summary>
    public bool TryTrade(out CarriedCargo item)
    {
        item = null!;
        if (_volumeStorage == null || !_volumeStorage.TryWithdraw(out var top)) return false;
        var cargo = top.GetComponent<CarriedCargo>();
        if (cargo == null) return false;
        item = cargo;
        OnTrade(item);
        return true;
    }

    protected virtual void OnTrade(CarriedCargo item) => isTransport = false;

    /// <summary>Forgets the current item when it is <paramref name="item"/>.</summary>
    public void ResetCache(BasicItem? item)
    {
        if (_currentItem != null && _currentItem == item) _currentItem = null;
    }

    public virtual void Prepare(Transform? transf)
    {
        OnBend();
        Rotate(transf);
    }

    protected virtual void OnBend() { }

    /// <summary>Turns on the spot to face the target over <c>_delay</c> seconds; none stops a running turn.</summary>
    public void Rotate(Transform? target)
    {
        StopTurn();
        if (target == null) return;
        var direction = target.position - transform.position;
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) return;
        _tween = transform.RotateTo(MathUtil.LookRotation(Vector3.Normalize(direction)), _delay);
    }

    protected void StopTurn()
    {
        if (_tween is { IsActive: true }) _tween.Kill();
        _tween = null;
    }

    /// <summary>The item was taken: its carried form is created and put on the stack.</summary>
    public virtual void OnPrepareComplete(BasicItem item)
    {
        _currentItem = item;
        isTransport = true;
        OnTransport();
        var name = ExtendFunction.ConvertName(item.name, ITEM_PREFIX, CARGO_PREFIX);
        if (name is null) return;
        var itemTransform = item.transform;
        if (!SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, name, itemTransform.position, itemTransform.eulerAngles)) return;
        cargo.SetPhysics(false);
        if (TryDeposit(cargo, false)) return;
        // a full stack cannot take it: a body with its physics off must not be left in the world
        Log.Warning($"@BasePorter {this.name} has no room for {name}");
        ObjectPools.Release(cargo.gameObject);
    }

    public virtual bool TryDeposit(CarriedCargo item, bool init)
    {
        var body = item.collider;
        if (_volumeStorage == null || body == null || !_volumeStorage.TryDeposit(body, false)) return false;
        item.transform.localRotation = Quaternion.Identity;
        return true;
    }

    protected virtual void OnTransport() { }

    /// <summary>The walking speed under the bottom cargo's weight, never below the floor ratio.</summary>
    public virtual float GetCurrentSpeed()
    {
        if (_volumeStorage == null || !_volumeStorage.TryPeek(0, out var bottom)) return _speed;
        var cargo = bottom.GetComponent<CarriedCargo>();
        if (cargo == null) return _speed;
        float denominator = _force + cargo.weight;
        if (denominator <= 0f) return _speed;
        return MathF.Max(_speed * _minSpeedRatio, _speed * _force / denominator);
    }
}

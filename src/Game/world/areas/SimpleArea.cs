using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Screens.World;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Areas;

/// <summary>
/// A machine's input or output pad: while the thief stands on it, one item per sensor tick moves
/// between his stacks and the pad's storage; a second zone shows the storage's fill level. Cargo
/// still jumping onto the pad counts against its capacity, so ticks never send more than fits.
/// </summary>
public class SimpleArea : Behaviour
{
    /// <summary>An item went into the pad's storage (true) or out of it to the thief (false).</summary>
    public DelegateDef.calleeDT2Void<object, bool>? onModify;

    [SerializeField] protected TransportedType _type = TransportedType.All;

    /// <summary>other: the drop point; value: the jump height; duration; ease.</summary>
    [SerializeField] protected TweenParameter<Transform?, float, Ease> _tween = new(null, 1f, 0.35f, Ease.OutQuad);
    [SerializeField] protected Transform? _uiPoint;
    [SerializeField] protected MutualTrigger? _uiTrigger;
    [SerializeField] protected SensorTrigger? _trigger;
    [SerializeField] protected EnterDirectionWorldCom? _ui;

    private IStorage<Transform>? _storage;
    private ThiefPlayer? _porter;
    private readonly HashSet<Transform> _flying = new();

    /// <summary>The first storage among the pad's objects, found on first use.</summary>
    public IStorage<Transform>? storage
    {
        get
        {
            if (_storage is null || (_storage is EngineObject eo && eo == null))
                _storage = GetComponentInChildren<IStorage<Transform>>(true);
            return _storage;
        }
    }

    /// <summary>Cargo on its way to the pad, not yet in the storage (a piece destroyed on the way no longer counts).</summary>
    public int inFlight
    {
        get
        {
            _flying.RemoveWhere(t => t == null);
            return _flying.Count;
        }
    }

    private bool IsFull(IStorage<Transform> s) => s.Count + inFlight >= s.Capacity;

    protected override void Awake()
    {
        if (_uiTrigger != null)
        {
            _uiTrigger.onTriggerEnter += ShowCapacity;
            _uiTrigger.onTriggerExit += HideCapacity;
        }
        if (_trigger != null) _trigger.onTimerUpdate += Transfer;
    }

    protected override void Start()
    {
        if (!SceneReference.TryGetComponent<Collider>(0, out var thief)) return;
        if (_uiTrigger != null) _uiTrigger.SetTarget(thief);
        if (_trigger != null) _trigger.SetTarget(thief);
        _porter = thief.GetComponent<ThiefPlayer>();
    }

    protected override void OnDestroy()
    {
        if (_uiTrigger != null)
        {
            _uiTrigger.onTriggerEnter -= ShowCapacity;
            _uiTrigger.onTriggerExit -= HideCapacity;
        }
        if (_trigger != null) _trigger.onTimerUpdate -= Transfer;
    }

    private void ShowCapacity()
    {
        var s = storage;
        if (s is null) return;
        GamingWindow.DisplayCapacity(new Vector2Int(s.Count, s.Capacity), _uiPoint);
    }

    private void HideCapacity() => GamingWindow.DisplayCapacity(default, null);

    public void SetEnable(bool enabled)
    {
        if (_uiTrigger != null) _uiTrigger.enabled = enabled;
        if (_trigger != null) _trigger.enabled = enabled;
        if (_ui != null) _ui.SetVisible(enabled);
    }

    /// <summary>Puts an item straight onto the pad; false when it is full or the storage refuses it.</summary>
    public bool TryDeposit(Transform item)
    {
        var s = storage;
        if (s is null || item == null || IsFull(s)) return false;
        if (s is SimpleStorage)
        {
            var cargo = item.GetComponent<CarriedCargo>();
            if (cargo == null) return false;
            Jump(cargo, s);
            onModify?.Invoke(cargo, true);
            return true;
        }
        if (s is GoodsStorage goodsStorage)
        {
            var goods = item.GetComponent<TradeGoods>();
            if (goods == null || !goodsStorage.TryDeposit(goods.transform)) return false;
            onModify?.Invoke(goods, true);
            return true;
        }
        return false;
    }

    /// <summary>The cargo jumps to the drop point; it is solid and counted by the storage once it lands.</summary>
    private void Jump(CarriedCargo cargo, IStorage<Transform> s)
    {
        var drop = _tween.other != null ? _tween.other : transform;
        var t = cargo.transform;
        _flying.Add(t);
        t.JumpTo(drop.position, _tween.value, 1, _tween.duration).SetEase(_tween.ease).OnComplete(() =>
        {
            _flying.Remove(t);
            cargo.SetPhysics(true);
            s.TryDeposit(t, true);
        }).OnKill(() => _flying.Remove(t));
    }

    /// <summary>One tick of the thief standing on the pad: deposit if he can, else withdraw.</summary>
    private void Transfer()
    {
        var s = storage;
        if (s is null || _porter == null) return;
        if ((_type & TransportedType.Deposit) != 0 && !IsFull(s))
        {
            if (s is SimpleStorage && _porter.TryTrade(out var cargo))
            {
                Jump(cargo, s);
                onModify?.Invoke(cargo, true);
                return;
            }
            if (s is GoodsStorage goodsStorage && _porter.TryWithdraw(goodsStorage.Type, out var goods))
            {
                if (goodsStorage.TryDeposit(goods.transform)) onModify?.Invoke(goods, true);
                else _porter.TryDeposit(goods.transform);
                return;
            }
        }
        if ((_type & TransportedType.Withdraw) != 0 && !s.IsEmpty && s is GoodsStorage pile)
        {
            int last = pile.Count - 1;
            if (!pile.TryPeek(last, out var item) || !_porter.TryDeposit(item)) return;
            pile.TryWithdraw(last, out _);
            onModify?.Invoke(item, false);
        }
    }
}

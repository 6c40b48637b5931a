using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.Characters;

/// <summary>
/// The thief the player steers in the stealing area. He carries one kind of load at a time: stolen
/// cargo on his cargo stack or boxed goods in his goods stack. What he carries is kept in the scene
/// record (cargo names bottom first, goods counts per kind) and rebuilt when the play window starts.
/// </summary>
public class ThiefPlayer : BasePorter
{
    private const int TIP_KIND = 1;

    [SerializeField] private Animator? _animator = null;
    [SerializeField] private MoveController? _controller = null;
    [SerializeField] private GoodsStorage? _goodStorage = null;
    [SerializeField] private float _animSpeed = 5f;
    [SerializeField] private List<Vector2Int> _lstSpend = new();

    private Dictionary<GoodsType, int>? _dicKnapsack;
    private List<string>? _lstTransport;
    private int _state;
    private readonly PlayerHold _hold = new();

    private static ThiefPlayer? _inst;

    static ThiefPlayer() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ThiefPlayer? inst => _inst;

    public MoveController? controller => _controller;

    public GoodsStorage? goodStorage => _goodStorage;

    /// <summary>The lift state: 0 none, 1 bending to an item, 2 an item taken.</summary>
    public int liftState => _state;

    /// <summary>The saved goods counts per kind, shared with the scene record.</summary>
    private Dictionary<GoodsType, int>? knapsack => _dicKnapsack ??= GameModel.GetKnapsack();

    /// <summary>Both stacks empty or not: the heaps offer items only with room and no goods in hand.</summary>
    public override bool IsNotFull() => base.IsNotFull() && (_goodStorage == null || _goodStorage.IsEmpty);

    /// <summary>Puts a cargo on the stack; refused while goods are carried. Unless restoring, its name is recorded.</summary>
    public override bool TryDeposit(CarriedCargo item, bool init)
    {
        if (_goodStorage != null && !_goodStorage.IsEmpty) return false;
        if (!base.TryDeposit(item, init)) return false;
        if (!init) ModifyListTransport(item.name, true);
        return true;
    }

    /// <summary>Takes a goods piece into the goods stack; refused while cargo is carried or the stack refuses it.</summary>
    public bool TryDeposit(Transform goods)
    {
        if (_volumeStorage != null && !_volumeStorage.IsEmpty) return false;
        if (_goodStorage == null || goods == null || !_goodStorage.TryDeposit(goods, false)) return false;
        var trade = goods.GetComponent<TradeGoods>();
        if (trade != null) ModifyKnapsack(trade.type, 1);
        return true;
    }

    /// <summary>Hands out the earliest goods piece of the first carried kind inside <paramref name="type"/>.</summary>
    public bool TryWithdraw(GoodsType type, out TradeGoods item)
    {
        item = null!;
        if (_goodStorage == null || !_goodStorage.TryWithdraw(type, out var piece)) return false;
        var trade = piece.GetComponent<TradeGoods>();
        if (trade == null) return false;
        ModifyKnapsack(trade.type, -1);
        item = trade;
        return true;
    }

    /// <summary>The lock-picking pose.</summary>
    public void PlayUnlock(bool play)
    {
        if (_animator != null) _animator.SetBool("isOpen", play);
    }

    /// <summary>Mounts (true) or dismounts the vehicle; his speed stays that of his load.</summary>
    public static void PlayBalance(bool play, int time = 0)
    {
        var thief = _inst;
        if (thief == null || !thief.gameObject.activeInHierarchy) return;
        if (thief._animator != null) thief._animator.SetInteger("isVehicles", play ? 0 : -1);
        if (thief._controller != null) thief._controller.SetBaseSpeed(thief.GetCurrentSpeed());
        VehiclesSystem.SwitchVehicles(play ? 1 : 0, thief.transform);
    }

    /// <summary>The price of the next level of skill <paramref name="index"/> (0 move, else strength); false with 0 past the last level.</summary>
    public static bool TryGetCurrentSpend(int index, out int spend)
    {
        spend = 0;
        var thief = _inst;
        if (thief == null) return false;
        var skill = GameModel.skill;
        int level = index == 0 ? skill.x : skill.y;
        if (level >= 0 && level < thief._lstSpend.Count)
            spend = index == 0 ? thief._lstSpend[level].x : thief._lstSpend[level].y;
        return spend != 0;
    }

    protected override void Awake()
    {
        base.Awake();
        _inst = this;
        JoystickPlayer.AddToDic(_controller, OnMoving, OnModifyStatus);
        JoystickPlayer.SwitchController(_controller);
        GameModel.onPropsUpdate += OnPropsUpdate;
        if (_goodStorage != null)
        {
            _goodStorage.OnEmpty += OnEmpty;
            _goodStorage.OnFull += OnFull;
        }
        if (_volumeStorage != null) _volumeStorage.OnFull += OnFull;
        GamingWindow.onCreateUI += OnCreateUI;
    }

    protected override void Start()
    {
        if (_controller != null) _controller.SetBaseSpeed(GetCurrentSpeed());
        GameModel.gripType = ProtableType.None;
        PlayBalance(GameModel.vehiclesTime > 0);
    }

    protected override void OnEnable()
    {
        if (_animator != null) _animator.SetBool("isWork", _currentItem != null);
        PlayBalance(GameModel.vehiclesTime > 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        JoystickPlayer.RemoveFromDic(_controller, OnMoving, OnModifyStatus);
        GameModel.onPropsUpdate -= OnPropsUpdate;
        if (_goodStorage != null)
        {
            _goodStorage.OnEmpty -= OnEmpty;
            _goodStorage.OnFull -= OnFull;
        }
        if (_volumeStorage != null) _volumeStorage.OnFull -= OnFull;
        GamingWindow.onCreateUI -= OnCreateUI;
        TimeManager.Remove(this);
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    protected override void OnEmpty(bool isEmpty)
    {
        float speed = GetCurrentSpeed();
        if (_controller != null) _controller.SetBaseSpeed(speed);
        if (_animator == null) return;
        _animator.SetBool("isWork", !isEmpty);
        _animator.SetFloat("speed", isEmpty ? 1f : AnimationRate(speed));
    }

    protected override void OnForceChange()
    {
        float speed = GetCurrentSpeed();
        if (_controller != null) _controller.SetBaseSpeed(speed);
        if (_animator != null) _animator.SetFloat("speed", AnimationRate(speed));
    }

    protected override void OnTrade(CarriedCargo item)
    {
        base.OnTrade(item);
        ModifyListTransport(item.name, false);
    }

    protected override void OnBend()
    {
        if (_volumeStorage == null || _volumeStorage.IsEmpty)
        {
            _state = 1;
            if (_animator != null) _animator.SetInteger("isLift", 1);
        }
        if (_animator != null) _animator.SetBool("isWalk", false);
    }

    public override void OnPrepareComplete(BasicItem item)
    {
        base.OnPrepareComplete(item);
        _state = 2;
        if (_animator != null) _animator.SetInteger("isLift", 2);
    }

    // The pickup frees only a hold of its own; the thief never holds, so a window's hold stays.
    protected override void OnTransport() => _hold.Free();

    private void OnFull(bool full) => MsgType.GAME_MAXTIPS?.Invoke(full ? _uiPoint : null, TIP_KIND);

    private void OnMoving(bool moving)
    {
        if (_state != 0 && moving)
        {
            _state = 0;
            StopTurn();
        }
        if (_animator != null) _animator.SetInteger("isLift", _state);
    }

    private void OnModifyStatus(bool moving)
    {
        if (_animator != null) _animator.SetBool("isWalk", moving);
    }

    private void OnPropsUpdate(int time, bool init)
    {
        if (init) PlayBalance(true);
        else if (time == 0) PlayBalance(false);
    }

    private float AnimationRate(float speed) => _animSpeed > 0f ? speed / _animSpeed : 1f;

    private void ModifyKnapsack(GoodsType type, int change)
    {
        var counts = knapsack;
        if (counts is null) return;
        int count = Math.Max(0, counts.GetValueOrDefault(type) + change);
        counts[type] = count;
        GameModel.Save(false);
    }

    /// <summary>Records a carried cargo name (add) or drops its last occurrence; nothing before the restore took the list.</summary>
    private void ModifyListTransport(string? key, bool add)
    {
        if (string.IsNullOrEmpty(key) || _lstTransport is null) return;
        if (add) _lstTransport.Add(key);
        else
        {
            int last = _lstTransport.LastIndexOf(key);
            if (last >= 0) _lstTransport.RemoveAt(last);
        }
        GameModel.Save(false);
    }

    /// <summary>Rebuilds the carried load from the scene record: cargo bottom first up to the stack's capacity, then goods.</summary>
    internal void OnCreateUI()
    {
        _lstTransport = GameModel.GetListTransport();
        var names = _lstTransport;
        var pose = transform;
        if (names is not null && _volumeStorage != null)
        {
            for (int i = 0; i < names.Count; i++)
            {
                if (_volumeStorage.IsFull)
                {
                    Log.Warning($"@ThiefPlayer the stack is full: {names.Count - i} saved cargo not restored");
                    names.RemoveRange(i, names.Count - i);
                    GameModel.Save(false);
                    break;
                }
                if (!SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, names[i], pose.position, pose.eulerAngles)) continue;
                cargo.SetPhysics(false);
                if (!base.TryDeposit(cargo, true)) ObjectPools.Release(cargo.gameObject);
            }
        }

        var counts = knapsack;
        if (counts is null || _goodStorage == null) return;
        foreach (var (type, count) in counts)
            for (int n = 0; n < count; n++)
                if (SpawnTable.TryCreateGoods(out var goods, type, pose.position, pose.eulerAngles))
                    _goodStorage.TryDeposit(goods.transform, true);
    }
}

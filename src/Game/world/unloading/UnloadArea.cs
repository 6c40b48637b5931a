using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.World.Unloading;

/// <summary>
/// Where stolen cargo turns into money: every piece that lands here is paid at once at its price, then
/// lies in a heap until workers fetch it or the thief takes it back. It serves the room of the same id,
/// hires porters for it, and is hidden until its build pad is paid. Its content and the cargo still on
/// the porters' backs are saved and restored when the scene loads.
/// </summary>
public class UnloadArea : HiringTerminal
{
    private const int ROW_COUNT = 0;
    private const int ROW_STRENGTH = 1;

    [SerializeField] private int _maxCount = 0;
    [SerializeField] private float _interval = 0f;
    [SerializeField] private float _randomDistance = 0f;
    [SerializeField] private float _porterRange = 0f;
    [SerializeField] private float _effectRange = 0f;
    [SerializeField] private TweenParameter<Transform, float, Ease> _fallParam = new();
    [SerializeField] private Transform? _createPoint = null;
    [SerializeField] private GameObject? _model = null;
    [SerializeField] private CoinsArea? _build = null;
    [SerializeField] private GameObject? _agentPrefab = null;
    [SerializeField] private Transform? _boothPoint = null;
    [SerializeField] private Transform? _effectPoint = null;
    [SerializeField] private SensorTrigger? _depositTrigger = null;
    [SerializeField] private SensorTrigger? _withdrawTrigger = null;
    private readonly List<CarriedCargo> _lstItems = new();
    // The thief's collider first, then the hired porters'.
    private readonly List<Collider> _lstPorter = new();
    private readonly List<BasePorter> _lstAgents = new();
    private StealableRoom? _room;
    private bool _roomLooked;
    private ThiefPlayer? _porter;
    private UnloadData? _data;
    private readonly Dictionary<CarriedCargo, Tween> _dicTween = new();

    public UnloadData? data => _data ??= GameModel.GetUnloadData(_id);

    private StorageCfg? config => ConfigRow<StorageCfg>();

    private StealableRoom? room
    {
        get
        {
            if (!_roomLooked)
            {
                _roomLooked = true;
                StealableRoom.TryGetRoomById(_id, out _room);
            }
            return _room;
        }
    }

    /// <summary>The area holds its capacity of saved pieces; porters ask before they go stealing.</summary>
    public bool IsFull => data is { } record && record.lstItems.Count >= _maxCount;

    /// <summary>Where porters unload.</summary>
    public Vector3 DepositPos => _depositTrigger != null ? _depositTrigger.transform.position : transform.position;

    internal IReadOnlyList<CarriedCargo> items => _lstItems;

    internal int porterCount => _lstAgents.Count;

    public int ItemsCount() => _lstItems.Count;

    public int RemainingCapacity() => _maxCount - _lstItems.Count;

    /// <summary>A porter unloads one cargo here, thrown in from <paramref name="startPoint"/>.</summary>
    public bool TryDeposit(CarriedCargo cargo, Vector3 startPoint) => TryDeposit(cargo, startPoint, true, false, false);

    /// <summary>Porters add a cargo's name when it lands on their back and remove it when they have unloaded it.</summary>
    public void ModifyUnpaidList(CarriedCargo? cargo, bool add)
    {
        var record = data;
        if (cargo == null || record is null) return;
        if (add) record.lstUnpiad.Add(cargo.name);
        else record.lstUnpiad.Remove(cargo.name);
        GameModel.Save();
    }

    public override Vector3 GetPoint() => _withdrawTrigger != null ? _withdrawTrigger.transform.position : transform.position;

    /// <summary>A worker fetches the newest piece.</summary>
    public override bool TryWithdraw(out Transform? item)
    {
        item = null;
        if (!_lstItems.TryPeek(out var newest)) return false;
        Withdraw(newest);
        item = newest.transform;
        return true;
    }

    public override HireDeviceData? GetData() => data;

    public override List<AttributeStyle>? GetAttributes(out bool upgradeable)
    {
        var record = data;
        var row = config;
        if (record is null || row is null)
        {
            upgradeable = false;
            return null;
        }
        var counts = row.lstAgentCount;
        string most = counts.Count > 0 ? UpgradeRows.Text(counts[^1].value) : "";
        var rows = new List<AttributeStyle>
        {
            UpgradeRows.Build(0, counts, record.lstStage[ROW_COUNT], most),
            UpgradeRows.Build(1, row.lstStrength, record.lstStage[ROW_STRENGTH]),
        };
        upgradeable = UpgradeRows.IsUpgradeable(rows);
        return rows;
    }

    public override void UpdateAttributes() => CreatorPorter();

    protected override void Awake()
    {
        FetchRegistry.Register(_id, this);
        if (_depositTrigger != null) _depositTrigger.onTimerUpdate += OnDeposit;
        if (_withdrawTrigger != null) _withdrawTrigger.onTimerUpdate += OnWithdraw;
        if (data is { } record) record.onStageUpdate += OnStageUpdate;
        base.Awake();
    }

    protected override void Start()
    {
        Restore();
        if (SceneReference.TryGetComponent<Collider>(0, out var thief))
        {
            if (_depositTrigger != null) _depositTrigger.SetTarget(thief);
            if (_withdrawTrigger != null) _withdrawTrigger.SetTarget(thief);
            _porter = thief.GetComponent<ThiefPlayer>();
            _lstPorter.Add(thief);
            var stack = thief.GetComponentInChildren<VolumeStorage>();
            if (stack != null) PaidCargo.Watch(stack);
            if (_build != null && data is { } record)
            {
                _build.SetData(record, thief);
                if (config is { } row) _build.SetSpend(row.build);
                // The pad decided on its visibility when it got its record, before it knew its price.
                _build.SetVisible(_build.TryOutSpend(out _));
            }
        }
        if (room != null && room.roomtrigger != null) room.roomtrigger.onStayListModify += OnStayListModify;
        SetEnableState(data is { stage: > 0 });
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FetchRegistry.Unregister(_id, this);
        TimeManager.Remove(this);
        if (_room != null && _room.roomtrigger != null) _room.roomtrigger.onStayListModify -= OnStayListModify;
        if (_data is { } record) record.onStageUpdate -= OnStageUpdate;
        if (_depositTrigger != null) _depositTrigger.onTimerUpdate -= OnDeposit;
        if (_withdrawTrigger != null) _withdrawTrigger.onTimerUpdate -= OnWithdraw;
    }

    /// <summary>
    /// Takes a cargo in: refused when full unless <paramref name="ignore"/>; unless
    /// <paramref name="isInit"/> it is paid (once in its life) and its name saved.
    /// </summary>
    private bool TryDeposit(CarriedCargo cargo, Vector3 startPoint, bool anim, bool isInit, bool ignore)
    {
        if (cargo == null || !TryThrowInto(cargo, startPoint, anim, ignore)) return false;
        if (!isInit)
        {
            if (!PaidCargo.IsPaid(cargo)) PaidCoin(cargo);
            data?.lstItems.Add(cargo.name);
            GameModel.Save();
        }
        PaidCargo.Mark(cargo);
        return true;
    }

    private bool TryThrowInto(CarriedCargo cargo, Vector3 startPoint, bool anim, bool ignore)
    {
        if (_lstItems.Count >= _maxCount && !ignore) return false;
        cargo.transform.SetParent(transform, true);
        cargo.transform.position = startPoint;
        _lstItems.Add(cargo);
        if (!anim)
        {
            cargo.SetPhysics(true);
            return true;
        }
        // The carrier gives the piece up right after handing it over, which stops its tweens and
        // detaches it: the fall starts once that is done.
        TimeManager.CallLater(() => Fall(cargo), this);
        return true;
    }

    private void Fall(CarriedCargo cargo)
    {
        if (cargo == null || !_lstItems.Contains(cargo)) return;
        cargo.transform.SetParent(transform, true);
        var fall = _fallParam.other != null ? _fallParam.other.position : transform.position;
        var jump = cargo.transform.JumpTo(fall.NearbyRandom(_randomDistance), _fallParam.value, 1, _fallParam.duration).SetEase(_fallParam.ease);
        _dicTween[cargo] = jump;
        jump.OnComplete(() =>
        {
            _dicTween.Remove(cargo);
            if (cargo != null) cargo.SetPhysics(true);
        });
    }

    private void PaidCoin(CarriedCargo cargo)
    {
        var center = _effectPoint != null ? _effectPoint.position : transform.position;
        var point = center.NearbyRandomDesertAxis(_effectRange, Axis.Y);
        GamingWindow.DisplayCoins(point, cargo.price);
        GameModel.ModifyMonetary(MonetaryType.USD, cargo.price);
        GameModel.Save();
    }

    private void Withdraw(CarriedCargo cargo)
    {
        if (!_lstItems.Remove(cargo)) return;
        if (_dicTween.Remove(cargo, out var jump)) jump.Kill();
        cargo.SetPhysics(false);
        var names = data?.lstItems;
        int last = names?.LastIndexOf(cargo.name) ?? -1;
        if (last >= 0) names!.RemoveAt(last);
        GameModel.Save();
    }

    // One cargo of the thief's per tick of the unloading spot. His unloading leaves the porters' unpaid list alone.
    private void OnDeposit()
    {
        if (_porter == null || _lstItems.Count >= _maxCount) return;
        if (!_porter.TryPeek(out var cargo) || cargo == null) return;
        if (TryDeposit(cargo, cargo.transform.position, true, false, false)) _porter.TryTrade(out _);
    }

    // The newest piece back onto the thief's stack, per tick of the taking-back spot.
    private void OnWithdraw()
    {
        if (_porter == null || !_lstItems.TryPeek(out var newest)) return;
        if (_porter.TryDeposit(newest, false)) Withdraw(newest);
    }

    /// <summary>
    /// Re-creates the saved pieces one by one: those that lay here come back as paid; those the
    /// porters carried are delivered now and paid, and leave the unpaid list only once re-created.
    /// </summary>
    private void Restore()
    {
        var record = data;
        if (record is null) return;
        for (int k = 0; k < record.lstItems.Count; k++)
        {
            string name = record.lstItems[k];
            TimeManager.Add(_interval * k, () => Recreate(name, true), false, this);
        }
        for (int k = 0; k < record.lstUnpiad.Count; k++)
        {
            string name = record.lstUnpiad[k];
            TimeManager.Add(_interval * k, () => Recreate(name, false), false, this);
        }
    }

    private void Recreate(string name, bool isInit)
    {
        var center = _createPoint != null ? _createPoint.position : transform.position;
        var point = center.NearbyRandom(_randomDistance);
        if (!SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, name, point, transform.eulerAngles) || cargo == null) return;
        TryDeposit(cargo, point, false, isInit, true);
        if (!isInit && data is { } record)
        {
            record.lstUnpiad.Remove(name);
            GameModel.Save();
        }
    }

    /// <summary>Hires porters up to the count of the saved level and gives all of them the level's strength; only a built area hires.</summary>
    private void CreatorPorter()
    {
        var record = data;
        var row = config;
        if (record is null || row is null || record.stage == 0 || _agentPrefab == null) return;
        int level = record.lstStage[ROW_COUNT];
        int wanted = level >= 0 && level < row.lstAgentCount.Count ? row.lstAgentCount[level].value : 0;
        var booth = _boothPoint != null ? _boothPoint.position : transform.position;
        while (_lstAgents.Count < wanted)
        {
            var agent = Instantiate(_agentPrefab, booth, Quaternion.Identity, transform);
            var porter = agent.GetComponent<ThiefPorter>();
            if (porter == null)
            {
                Log.Error($"@UnloadArea the porter template {_agentPrefab.name} has no ThiefPorter");
                Destroy(agent);
                return;
            }
            porter.Init(booth.NearbyRandomDesertAxis(_porterRange, Axis.Y), room, this);
            _lstAgents.Add(porter);
            var body = agent.GetComponent<Collider>();
            if (body != null) _lstPorter.Add(body);
        }
        int strength = record.lstStage[ROW_STRENGTH];
        if (strength < 0 || strength >= row.lstStrength.Count) return;
        foreach (var porter in _lstAgents)
            if (porter != null) porter.SetForce(row.lstStrength[strength].value);
    }

    private void OnStageUpdate(int stage)
    {
        if (stage == 0) return;
        Restart(_buildEffect);
        SetEnableState(true);
        CreatorPorter();
    }

    private void SetEnableState(bool enable)
    {
        if (_depositTrigger != null) _depositTrigger.enabled = enable;
        if (_withdrawTrigger != null) _withdrawTrigger.enabled = enable;
        if (_uiTrigger != null) _uiTrigger.enabled = enable;
        if (_model != null) _model.SetActive(enable);
        MsgType.GAME_OPEN_AREA?.Invoke(enable ? _id : 0);
    }

    // The room closes once the last of its thieves (the player and these porters) has left it.
    private void OnStayListModify(Collider other, bool entered)
    {
        var zone = room != null ? room.roomtrigger : null;
        if (entered || zone == null || zone.ContainAny(_lstPorter)) return;
        room!.ResetRoom();
    }
}

using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Config;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Terminals;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Delivery;

/// <summary>
/// Sells trade goods wholesale: every piece loaded into its truck pays its price times the store's profit
/// factor into the store's coin pile. The thief hands goods over at its trigger; hired lumpers bring them from
/// another terminal.
/// </summary>
public class DeliveryStore : HiringTerminal
{
    private const int ROW_WORKERS = 0;
    private const int ROW_PROFIT = 1;

    [SerializeField] private int _targetId = 0;
    [SerializeField] private float _boothRange = 0;
    [SerializeField] private TransportTruck? _truck = null;
    [SerializeField] private Transform? _boothPoint = null;
    [SerializeField] private GameObject? _agentPrefab = null;
    [SerializeField] private DollarMatrix? _matrix = null;
    [SerializeField] private SensorTrigger? _trigger = null;

    private float _multiplier = 1f;
    private readonly LumperCrew _crew;
    private ThiefPlayer? _porter;
    private StoreData? _data;

    public DeliveryStore() => _crew = new LumperCrew(this);

    public StoreData? data => _data ??= GameModel.GetStoreData(_id);

    private StoreCfg? config => ConfigRow<StoreCfg>();

    public float multiplier => _multiplier;

    public DollarMatrix? matrix => _matrix;

    /// <summary>The truck is parked and has room.</summary>
    public bool CanLoad() => _truck != null && _truck.CanDeposit();

    public IReadOnlyList<Lumper> lumpers => _crew.lumpers;

    public override bool TryDeposit(Transform item) => item != null && DepositToTruck(item);

    public override HireDeviceData? GetData() => data;

    /// <summary>Loads <paramref name="item"/> and pays its price times the profit factor (truncated) into the pile.</summary>
    public bool DepositToTruck(Transform item)
    {
        if (_truck == null || !_truck.TryDeposit(item)) return false;
        var goods = item.GetComponent<TradeGoods>();
        int income = goods != null ? (int)(goods.price * _multiplier) : 0;
        if (_matrix != null) _matrix.CreateCoins(income, _truck.transform.position, 1, true);
        if (data is { } record) record.coins += income;
        GameModel.Save();
        return true;
    }

    public override List<AttributeStyle>? GetAttributes(out bool upgradeable)
    {
        upgradeable = false;
        if (data is not { } record || config is not { } row) return null;
        var counts = row.lstAgentCount;
        string most = counts.Count > 0 ? UpgradeRows.Text(counts[^1].value) : "";
        var rows = new List<AttributeStyle>
        {
            UpgradeRows.Build(2, counts, record.lstStage[ROW_WORKERS], most),
            UpgradeRows.Build(5, row.lstProfit, record.lstStage[ROW_PROFIT]),
        };
        upgradeable = UpgradeRows.IsUpgradeable(rows);
        return rows;
    }

    public override void UpdateAttributes()
    {
        if (data is not { } record || config is not { } row) return;
        _multiplier = UpgradeRows.Value(row.lstProfit, record.lstStage[ROW_PROFIT]);
        // Their capacity is the lumper template's own.
        var booth = _boothPoint != null ? _boothPoint.position : transform.position;
        var unload = _trigger != null ? _trigger.transform.position : transform.position;
        _crew.Hire(_agentPrefab, UpgradeRows.Value(row.lstAgentCount, record.lstStage[ROW_WORKERS]), _targetId, booth, _boothRange, unload);
    }

    protected override void Awake()
    {
        base.Awake();
        if (_trigger != null) _trigger.onTimerUpdate += OnHandOver;
    }

    protected override void Start()
    {
        if (SceneReference.TryGetComponent<Collider>(0, out var thief))
        {
            if (_trigger != null) _trigger.SetTarget(thief);
            if (_matrix != null) _matrix.SetTarget(thief);
            _porter = thief.GetComponent<ThiefPlayer>();
        }
        if (_matrix != null)
        {
            if (data is { coins: > 0 } record) _matrix.CreateCoins(record.coins, transform.position);
            _matrix.onCollectCoins += OnCollectCoins;
        }
        base.Start();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_trigger != null) _trigger.onTimerUpdate -= OnHandOver;
        if (_matrix != null) _matrix.onCollectCoins -= OnCollectCoins;
    }

    // One goods piece of the thief's per tick, while the truck takes it.
    private void OnHandOver()
    {
        if (_porter == null || _truck == null || !_truck.CanDeposit()) return;
        if (_porter.TryWithdraw(GoodsType.All, out var goods) && goods != null) DepositToTruck(goods.transform);
    }

    // Coins may still be landing while the pile is collected: only what was collected leaves the record.
    private void OnCollectCoins(int amount)
    {
        if (data is not { } record) return;
        record.coins = Math.Max(0, record.coins - amount);
        GameModel.Save();
    }
}

using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// The shop's checkout: its counters in build order, the category prices, the build pad of the next counter
/// and the hire pad of the next cashier. Counter i keeps its takings and queue in cashier record i.
/// </summary>
public class SalesCenter : Behaviour
{
    private const int CLERK_COLLIDER = 1;

    [SerializeField] protected List<SalePrice> _lstPrice = new();
    [SerializeField] protected List<SaleCounter> _lstSales = new();
    [SerializeField] protected List<int> _lstCommission = new();
    [SerializeField] protected CoinsArea? _coins;
    [SerializeField] protected BaseMutualArea? _area;
    [SerializeField] protected Vector3 _offsetBuild;
    [SerializeField] protected Vector3 _offsetUpgrade;
    [SerializeField] protected float _interval = 1.5f;
    [SerializeField] protected float _employTime = 2f;

    protected static SalesCenter? _inst;
    protected CashierData? _data;

    static SalesCenter() => EngineRuntime.AddResetHook(() => _inst = null);

    public IReadOnlyList<SaleCounter> counters => _lstSales;

    protected override void Awake()
    {
        _inst = this;
        _data = GameModel.cashier;
        if (_data is not null)
        {
            while (_data.lstCashiers.Count < _lstSales.Count) _data.lstCashiers.Add(new Cashier());
            _data.onStageUpdate += OnStageUpdate;
        }
        if (_area != null) _area.onTimerStart += OnHireTimerStart;
    }

    protected override void Start()
    {
        if (SceneReference.TryGetComponent<Collider>(CLERK_COLLIDER, out var clerk))
        {
            if (_coins != null) _coins.SetData(_data, clerk);
            if (_area != null) _area.SetCollider(clerk);
        }
        PlaceBuildPad();
        PlaceHirePad();
        if (_data is null) return;
        for (int i = 0; i < _lstSales.Count; i++)
        {
            var counter = _lstSales[i];
            if (counter == null) continue;
            counter.SetConfig(_data.lstCashiers[i], _interval);
            bool built = _data.stage >= i;
            counter.gameObject.SetActive(built);
            if (built && _data.lstCashiers[i].employ) counter.Employ(_employTime);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
        if (_data is not null) _data.onStageUpdate -= OnStageUpdate;
        if (_area != null) _area.onTimerStart -= OnHireTimerStart;
    }

    /// <summary>
    /// True (no counter) when there is no sales center or no built counter has room; otherwise false with the
    /// built counter of smallest current count, the earlier on equal counts.
    /// </summary>
    public static bool IsFull(out SaleCounter? counter)
    {
        counter = null;
        var center = _inst;
        if (center == null) return true;
        foreach (var c in center._lstSales)
        {
            if (c == null || !c.gameObject.activeInHierarchy || c.QueueIsFull()) continue;
            if (counter == null || c.CurrentCount() < counter.CurrentCount()) counter = c;
        }
        return counter == null;
    }

    /// <summary>The price of the first entry of <paramref name="type"/>; 0 without one or without a sales center.</summary>
    public static int GetPrice(ProtableType type)
    {
        var center = _inst;
        if (center == null) return 0;
        foreach (var row in center._lstPrice)
            if (row.type == type) return row.price;
        return 0;
    }

    /// <summary>Adds takings and, for a category, a queue count (never below 0) to a counter's saved record.</summary>
    public static void ModifyData(SaleCounter? counter, int price, ProtableType type, int count)
    {
        var center = _inst;
        if (center == null || counter == null) return;
        int index = center._lstSales.IndexOf(counter);
        if (index < 0 || GameModel.cashier is not { } data) return;
        while (data.lstCashiers.Count <= index) data.lstCashiers.Add(new Cashier());
        var record = data.lstCashiers[index];
        record.coins += price;
        if (type != ProtableType.None)
        {
            if (record.dicQueue.TryGetValue(type, out int queued)) record.dicQueue[type] = Math.Max(0, queued + count);
            else if (count > 0) record.dicQueue[type] = count;
        }
        GameModel.Save();
    }

    /// <summary>Hires the next cashier (the cashier window calls it once paid). A counter already built starts serving at once.</summary>
    public static void EmployCashier()
    {
        var center = _inst;
        if (center == null || center._data is not { } data || !center.TryNextHire(out int index)) return;
        data.lstCashiers[index].employ = true;
        var counter = index < center._lstSales.Count ? center._lstSales[index] : null;
        if (counter != null && data.stage >= index) counter.Employ(center._employTime);
        center.PlaceHirePad();
        GameModel.Save();
    }

    private bool TryNextHire(out int index)
    {
        index = -1;
        if (_data is null) return false;
        for (int i = 0; i < _data.lstCashiers.Count; i++)
        {
            if (_data.lstCashiers[i].employ) continue;
            index = i;
            return true;
        }
        return false;
    }

    private void OnStageUpdate(int stage)
    {
        if (stage < 0 || stage >= _lstSales.Count) return;
        var counter = _lstSales[stage];
        if (counter == null) return;
        counter.gameObject.SetActive(true);
        // A cashier hired before the counter stood starts with it.
        if (_data is { } data && stage < data.lstCashiers.Count && data.lstCashiers[stage].employ) counter.Employ(_employTime);
        PlaceBuildPad();
        AnalysticsUtil.CollectSales(stage);
        GameAdCenter.ReadShowInsertAD();
    }

    private void PlaceBuildPad()
    {
        if (_coins == null || _data is null) return;
        int next = _data.stage + 1;
        if (next < _lstSales.Count && _lstSales[next] != null) _coins.SetPosition(_lstSales[next].transform.position + _offsetBuild);
    }

    private void PlaceHirePad()
    {
        if (_area == null) return;
        if (!TryNextHire(out int index) || index >= _lstSales.Count || _lstSales[index] == null)
        {
            _area.SetVisible(false);
            return;
        }
        _area.SetPosition(_lstSales[index].transform.position + _offsetUpgrade);
        _area.SetVisible(true);
    }

    private void OnHireTimerStart()
    {
        if (!TryNextHire(out int index)) return;
        int price = index < _lstCommission.Count ? _lstCommission[index] : 0;
        CashierWindow.SetPrice(price);
        WindowManager.Open(WindowId.CASHIER);
    }
}

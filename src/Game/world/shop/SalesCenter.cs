using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>
/// The shop's checkout counters (minimal form: which counter takes the next customer and the counters' saved
/// takings and queues; its owner adds the cashier hire).
/// </summary>
public class SalesCenter : Behaviour
{
    [SerializeField] protected List<SaleCounter> _lstCounter = new();

    protected static SalesCenter? _inst;

    public IReadOnlyList<SaleCounter> counters => _lstCounter;

    protected override void Awake() => _inst = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    /// <summary>
    /// True (no counter) when there is no sales center or no active counter has room; otherwise false with the
    /// active counter of smallest current count, the earlier on equal counts.
    /// </summary>
    public static bool IsFull(out SaleCounter? counter)
    {
        counter = null;
        var center = _inst;
        if (center == null) return true;
        foreach (var c in center._lstCounter)
        {
            if (c == null || !c.gameObject.activeInHierarchy || c.QueueIsFull()) continue;
            if (counter == null || c.CurrentCount() < counter.CurrentCount()) counter = c;
        }
        return counter == null;
    }

    /// <summary>Adds takings and, for a category, a queue count (never below 0) to a counter's saved record.</summary>
    public static void ModifyData(SaleCounter? counter, int price, ProtableType type, int count)
    {
        var center = _inst;
        if (center == null || counter == null) return;
        int index = center._lstCounter.IndexOf(counter);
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

    /// <summary>The first counter without a cashier gets one; saved.</summary>
    public static void EmployCashier()
    {
        var center = _inst;
        if (center == null || GameModel.cashier is not { } data) return;
        for (int i = 0; i < center._lstCounter.Count; i++)
        {
            while (data.lstCashiers.Count <= i) data.lstCashiers.Add(new Cashier());
            if (data.lstCashiers[i].employ) continue;
            data.lstCashiers[i].employ = true;
            GameModel.Save();
            return;
        }
    }
}

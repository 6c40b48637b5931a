using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.World.Shop;

/// <summary>The sale price of one goods category at a counter.</summary>
[Serializable]
public class SalePrice
{
    public ProtableType type;
    public int price;
}

/// <summary>
/// A checkout counter (minimal form: what the customers and their pool need; its owner extends it). Customers
/// sent here count as ready until its queue accepts them; a served customer pays its category's price as coins
/// at its position and walks back to the pool's birth point to leave.
/// </summary>
public class SaleCounter : TimerFormation
{
    [SerializeField] protected int _readyCount;
    [SerializeField] protected List<SalePrice> _lstPrice = new();
    [SerializeField] protected DollarMatrix? _coins;

    /// <summary>Customers sent here and not yet accepted by the queue.</summary>
    public int readyCount => _readyCount;

    public void SetReadyCount(int count) => _readyCount += count;

    protected override void Start()
    {
        // The clerk collects the takings.
        if (_coins != null && SceneReference.TryGetComponent<Collider>(1, out var clerk)) _coins.SetTarget(clerk);
    }

    /// <summary>Its ready count plus its formation's wanderers plus its queued customers.</summary>
    public int CurrentCount() => _readyCount + _lstWander.Count + _lstQueued.Count;

    public bool QueueIsFull() => IsFull() || CurrentCount() >= (_queue != null ? _queue.Capacity : 0);

    public int PriceOf(ProtableType type)
    {
        foreach (var row in _lstPrice)
            if (row.type == type) return row.price;
        return 0;
    }

    protected override void OnClearingBills(Marchers m)
    {
        if (m is not Customer customer || customer == null) return;
        int price = PriceOf(customer.type);
        if (price == 0) return;
        if (_coins != null) _coins.CreateCoins(price, customer.transform.position);
        if (GameModel.cashier is { } record) record.count++;
        SalesCenter.ModifyData(this, 0, customer.type, -1);
        customer.SetState(HatchingPool.GetBirthPoint(), CustomerStatus.Leave);
    }
}

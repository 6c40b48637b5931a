using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Platform.Animation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Shop;

/// <summary>The sale price of one goods category.</summary>
[Serializable]
public class SalePrice
{
    public ProtableType type;
    public int price;
}

/// <summary>
/// A checkout counter: customers sent here count as ready until they join its queue; a served customer pays
/// his category's price into the counter's pile and leaves. With a hired cashier it serves on its own.
/// </summary>
public class SaleCounter : TimerFormation
{
    [SerializeField] protected Animator? _animator;
    [SerializeField] protected int _readyCount;

    protected bool _employ;

    /// <summary>Customers sent here and not yet in the queue.</summary>
    public int readyCount => _readyCount;

    public bool employed => _employ;

    public void SetReadyCount(int count) => _readyCount += count;

    /// <summary>Its ready count plus its formation's wanderers plus its queued customers.</summary>
    public int CurrentCount() => _readyCount + _lstWander.Count + _lstQueued.Count;

    public bool QueueIsFull() => IsFull() || CurrentCount() >= (_queue != null ? _queue.Capacity : 0);

    /// <summary>A hired cashier serves here every <paramref name="interval"/> seconds without the clerk.</summary>
    public void Employ(float interval)
    {
        AnalysticsUtil.CollectBuildEvent(gameObject.name);
        if (_animator != null && _animator.transform.parent != null) _animator.transform.parent.gameObject.SetActive(true);
        if (_timer != null) _timer.SetDefiniteTime(interval);
        if (_trigger != null) _trigger.enabled = false;
        _employ = true;
    }

    /// <summary>Re-creates the saved queue (as many as there are slots) and the saved takings.</summary>
    public void SetConfig(Cashier cashier, float interval)
    {
        int slot = 0;
        int capacity = _queue != null ? _queue.Capacity : 0;
        foreach (var (type, count) in cashier.dicQueue)
        {
            for (int i = 0; i < count && slot < capacity; i++, slot++)
            {
                var customer = HatchingPool.GetCustomer(true, _queue!.GetWorldPosition(slot));
                if (customer == null) break;
                customer.type = type;
                customer.counter = this;
                customer.SaleQueue(this);
                TryDeposit(customer);
            }
            if (slot >= capacity) break;
        }
        Init(cashier.coins, interval);
    }

    protected override void Update()
    {
        base.Update();
        if (_employ && EnableCondition(true)) SetState(true);
    }

    protected override void OnStateChange(bool enabled)
    {
        if (_animator != null) _animator.SetBool("isWork", enabled);
    }

    /// <summary>
    /// The served customer pays his category's price times the profit factor. A sale worth nothing pays and
    /// counts nothing, but the customer still leaves and his queue entry is booked off.
    /// </summary>
    protected override void OnClearingBills(Marchers m)
    {
        if (m is not Customer customer || customer == null) return;
        int income = (int)(SalesCenter.GetPrice(customer.type) * GameManager.GetProfitFactor());
        if (income > 0 && GameModel.cashier is { } record) record.count++;
        SalesCenter.ModifyData(this, income, customer.type, -1);
        customer.SetState(HatchingPool.GetBirthPoint(), CustomerStatus.Leave);
        if (income > 0) OnPay(income, customer.transform.position);
    }

    protected override void OnCollectCoins(int param)
    {
        GameAdCenter.ReadShowInsertAD();
        AnalysticsUtil.CollectPickMoneyEvent("salecounter", param);
        SalesCenter.ModifyData(this, -param, ProtableType.None, 0);
        GameModel.Save();
    }
}

using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.World.Coins;

/// <summary>
/// A pile of coins beside a facility: an amount of money laid out as coins on its grid, batch by
/// batch; the collector touching its zone is paid the whole value once and the coins go back to
/// their pool.
/// </summary>
public class DollarMatrix : TweenMatrix
{
    /// <summary>The pile was collected; carries its value.</summary>
    public DelegateDef.calleeInt2Void? onCollectCoins;

    /// <summary>Centre (x) and spread (y), in seconds, of the delay before each batch is laid down.</summary>
    [SerializeField] protected Vector2 _interval = new(0.1f, 0f);
    [SerializeField] protected int _maxValue = 10;
    [SerializeField] protected MutualTrigger? _trigger;
    [SerializeField] protected BaseCreator? _creator;
    [SerializeField] protected bool _debug;

    protected int _price;
    protected Collider? _collider;

    /// <summary>The value of the coins lying in the pile.</summary>
    public int price => _price;

    protected override void Awake()
    {
        base.Awake();
        if (_trigger != null) _trigger.onTriggerStay += OnCollect;
    }

    protected override void OnDestroy()
    {
        if (_trigger != null) _trigger.onTriggerStay -= OnCollect;
    }

    public void SetTarget(Collider? collider)
    {
        _collider = collider;
        if (_trigger != null) _trigger.SetTarget(collider);
    }

    public void SetEnable(bool enabled)
    {
        if (_trigger != null) _trigger.enabled = enabled;
    }

    private void OnCollect() => WithdrawCoins();

    /// <summary>Adds coins worth <paramref name="price"/>, in <paramref name="batchCount"/> batches after a random delay each.</summary>
    public void CreateCoins(int price, Vector3 position, int batchCount = 1, bool tween = false)
    {
        int coinValue = Math.Max(1, _maxValue);
        int count = price / coinValue + (price % coinValue != 0 ? 1 : 0);
        int batches = batchCount <= 0 || count / batchCount <= 0 ? 1 : batchCount;
        int remainingValue = price, remainingCount = count, batch = 0;
        if (_debug) Log.Info(string.Format("{0}了:价值{1}的{2}个金币", "生成", price, count));
        float delay = _interval.RandomValue();
        Tween.Timer(delay, batches, () =>
        {
            int left = batches - batch;
            int k = left < 2 ? remainingCount : remainingCount / left;
            var coins = new List<Transform>(k);
            for (int i = 0; i < k; i++)
            {
                if (_creator == null || !_creator.TrySpawn(out var coin)) continue;
                coin.transform.position = transform.position;
                coins.Add(coin.transform);
            }
            Deposit(coins, position, tween);
            int added = Math.Min(remainingValue, k * coinValue);
            _price += added;
            remainingValue -= added;
            remainingCount -= k;
            batch++;
        }).SetTarget(this);
    }

    /// <summary>Pays the pile's whole value to the collector (or <paramref name="target"/>) and hands the coins back.</summary>
    public void WithdrawCoins(Transform? target = null)
    {
        if (_price <= 0) return;
        if (_debug) Log.Info(string.Format("{0}了:价值{1}的{2}个金币", "回收", _price, GetCount()));
        if (target == null) target = _collider != null ? _collider.transform : null;
        if (target == null) return;
        int value = _price;
        DollarPicker.Pick(value, target, transform, GetCount());
        WithdrawAll(target, Despawn);
        _price = 0;
        onCollectCoins?.Invoke(value);
    }

    private void Despawn(Transform coin)
    {
        if (_creator != null) _creator.Despawn(coin.gameObject);
        else Destroy(coin.gameObject);
    }
}

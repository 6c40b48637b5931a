using ThiefTown.Game.Core;
using ThiefTown.Game.World.Items;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>The thief's goods stack by goods kind (minimal form; its owner replaces it).</summary>
public class GoodsStorage : Behaviour
{
    [SerializeField] protected int _capacity;
    protected readonly List<Transform> _lstItem = new();

    public DelegateDef.calleeBool2Void? OnFull { get; set; }
    public DelegateDef.calleeBool2Void? OnEmpty { get; set; }

    public int Count => _lstItem.Count;
    public bool IsFull => Count >= _capacity;
    public bool IsEmpty => Count == 0;

    public bool TryDeposit(Transform item, bool ignore = false)
    {
        if (item == null || (IsFull && !ignore) || _lstItem.Contains(item)) return false;
        _lstItem.Add(item);
        if (Count == 1) OnEmpty?.Invoke(false);
        if (Count == _capacity) OnFull?.Invoke(true);
        return true;
    }

    public bool TryWithdraw(GoodsType type, out Transform item)
    {
        item = null!;
        int index = _lstItem.FindIndex(t => Matches(t.GetComponent<TradeGoods>(), type));
        if (index < 0) return false;
        item = _lstItem[index];
        _lstItem.RemoveAt(index);
        if (Count == 0) OnEmpty?.Invoke(true);
        if (Count == _capacity - 1) OnFull?.Invoke(false);
        return true;
    }

    private static bool Matches(TradeGoods? goods, GoodsType type) => goods != null && (goods.type & ~type) == 0;
}

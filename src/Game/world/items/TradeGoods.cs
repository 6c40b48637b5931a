using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Items;

/// <summary>Marks an object as a trade goods item with a category and a price.</summary>
public class TradeGoods : Behaviour, IEnumType<GoodsType>
{
    [SerializeField] protected GoodsType _type;

    public int price;

    public GoodsType Type => _type;

    /// <summary>The category (the spawn table files goods templates under it).</summary>
    public GoodsType type => _type;
}

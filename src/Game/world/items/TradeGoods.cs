using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Items;

/// <summary>A boxed goods piece (minimal form; its owner replaces it).</summary>
public class TradeGoods : Behaviour
{
    [SerializeField] protected GoodsType _type;

    public GoodsType type => _type;
}

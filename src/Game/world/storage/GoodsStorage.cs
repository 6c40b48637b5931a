namespace ThiefTown.Game.World.Storage;

/// <summary>A typed storage of trade goods.</summary>
public class GoodsStorage : EnumStorage<GoodsType> { }

namespace ThiefTown.Game.Foundation.Data;

/// <summary>A delivery store: levels of worker count and profit.</summary>
public class StoreData : HireDeviceData
{
    /// <summary>Takings held.</summary>
    public int coins;

    public StoreData() : base(2) { }
}

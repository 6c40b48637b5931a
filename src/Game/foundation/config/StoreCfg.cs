namespace ThiefTown.Game.Foundation.Config;

/// <summary>A row of the delivery stores' table.</summary>
public class StoreCfg : ConfigIdentifier
{
    public List<AtrributeData<int>> lstAgentCount = new();
    /// <summary>Price multiplier.</summary>
    public List<AtrributeData<float>> lstProfit = new();
}

namespace ThiefTown.Game.Foundation.Config;

/// <summary>A row of the unloading areas' table.</summary>
public class StorageCfg : ConfigIdentifier
{
    /// <summary>Price of the facility's build pad.</summary>
    public int build;
    public List<AtrributeData<int>> lstAgentCount = new();
    public List<AtrributeData<float>> lstStrength = new();
}

namespace ThiefTown.Game.Foundation.Config;

/// <summary>A row of the conveyor machines' table.</summary>
public class MachineCfg : ConfigIdentifier
{
    public int build;
    public List<AtrributeData<int>> lstAgentCount = new();
    public List<AtrributeData<int>> lstCapacity = new();
    /// <summary>Processing time in seconds.</summary>
    public List<AtrributeData<float>> lstTime = new();
}

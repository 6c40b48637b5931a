namespace ThiefTown.Game.Foundation.Data;

/// <summary>An unloading area: levels of porter count and strength.</summary>
public class UnloadData : HireDeviceData
{
    /// <summary>Names of the goods lying in the area, in arrival order.</summary>
    public List<string> lstItems = new();
    /// <summary>Names of the goods not yet paid for (the name is spelled so in stored data).</summary>
    public List<string> lstUnpiad = new();

    public UnloadData() : base(2) { }
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>A conveyor machine: levels of worker count, capacity and processing time.</summary>
public class ConveyorBeltData : HireDeviceData
{
    public int inputCount;
    public int outputCount;
    /// <summary>Names of the goods on the machine.</summary>
    public List<string> lstGoods = new();

    public ConveyorBeltData() : base(3) { }
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The sample room of one goods category.</summary>
public class ExhibitData : ProgressData
{
    /// <summary>Boxes ever handed in.</summary>
    public int amount;
    /// <summary>Goods in the room: displayed, locked by customers or stored.</summary>
    public int count;
    /// <summary>The lock of the room's build pad.</summary>
    public bool lockState = true;
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The getaway lorry.</summary>
public class LorryData
{
    /// <summary>Goods loaded on the lorry.</summary>
    public int count;
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The syrup stand: built stage, drinks in stock, takings held and drinks sold.</summary>
public class SyrupData : ProgressData
{
    public int count;
    public int coins;
    public int saleCount;
}

namespace ThiefTown.Game.Foundation.Data;

/// <summary>The checkout counters; the inherited stage and progress are driven by the sales center.</summary>
public class CashierData : ProgressData
{
    /// <summary>One record per checkout counter, added by the sales center.</summary>
    public List<Cashier> lstCashiers = new();
    /// <summary>Sales made at the counters.</summary>
    public int count;
}

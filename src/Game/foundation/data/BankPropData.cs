namespace ThiefTown.Game.Foundation.Data;

/// <summary>Levels of the three boosts bought in the current bank run.</summary>
public class BankPropData
{
    public int speedLv;
    public int timeLv;
    public int obstacleLv;

    public void ResetData()
    {
        speedLv = 0;
        timeLv = 0;
        obstacleLv = 0;
    }
}

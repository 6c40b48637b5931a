namespace ThiefTown.Game.Foundation.Data;

/// <summary>The porter booth: lumpers hired (stage) and the porters' upgrade grades.</summary>
public class PorterData : ProgressData
{
    public int speedGrade;
    public int capacityGrade;
}

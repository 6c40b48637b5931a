namespace ThiefTown.Game.Foundation.Data;

/// <summary>Which player character is active: the thief in the stealing area, the clerk in the sales area.</summary>
public enum AreaType
{
    None = 0,
    Stealing = 1,
    Sale = 2,
}

namespace ThiefTown.Game.Foundation;

/// <summary>Selects one coordinate of a vector.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
    Z = 2,
}

namespace ThiefTown.Game.Foundation;

/// <summary>How a read value is compared with a condition's constant (read value on the left).</summary>
public enum ComparisonType
{
    Equal = 0,
    NotEqual = 1,
    LessThan = 2,
    LessThanOrEqual = 3,
    GreaterThan = 4,
    GreaterThanOrEqual = 5,
}

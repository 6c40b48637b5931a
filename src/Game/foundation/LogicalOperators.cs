namespace ThiefTown.Game.Foundation;

/// <summary>The operator joining two condition results; one bit each, a combination means none.</summary>
[Flags]
public enum LogicalOperators
{
    None = 0,
    And = 1,
    Or = 2,
    Not = 4,
    Xor = 8,
    Nand = 16,
    Nor = 32,
    Xnor = 64,
    Implies = 128,
    Equivalent = 256,
}

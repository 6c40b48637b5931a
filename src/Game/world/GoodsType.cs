/*
 * Gives each category its own bit, so Wooden | Branded is 5.
 */
namespace ThiefTown.Game.World;

/// <summary>Categories of trade goods.</summary>
[Flags]
public enum GoodsType
{
    None = 0,
    Wooden = 1,
    Cardboard = 2,
    Branded = 4,
    Colored = 8,
    Decorative = 16,
    All = 31,
}

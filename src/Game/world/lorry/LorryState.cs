/*
 * Names the phases a lorry can be in, None being the default.
 */
namespace ThiefTown.Game.World.Lorries;

public enum LorryState
{
    None = 0,
    Approach = 1,
    Unload = 2,
    Load = 3,
    Going = 4,
    Back = 5,
    Reverse = 6,
}

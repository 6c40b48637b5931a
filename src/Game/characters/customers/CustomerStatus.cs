/*
 * Numbers the shopping states that Customer.GetState casts its sign to.
 */
namespace ThiefTown.Game.Characters;

/// <summary>A customer's shopping state.</summary>
public enum CustomerStatus
{
    Leave = -1,
    Stop = 0,
    Stray = 1,
    Wait = 2,
    Shop = 3,
    Hold = 4,
    BillQueue = 5,
    Syrup = 6,
}

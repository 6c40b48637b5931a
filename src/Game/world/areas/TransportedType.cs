namespace ThiefTown.Game.World.Areas;

/// <summary>The directions in which a pad moves items.</summary>
[Flags]
public enum TransportedType
{
    None = 0,

    /// <summary>From the pad to the player.</summary>
    Withdraw = 2,

    /// <summary>From the player to the pad.</summary>
    Deposit = 4,

    All = 6,
}

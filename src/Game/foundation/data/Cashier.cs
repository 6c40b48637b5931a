using ThiefTown.Game.World;

namespace ThiefTown.Game.Foundation.Data;

/// <summary>One checkout counter's cashier.</summary>
public class Cashier
{
    /// <summary>True once a cashier is hired.</summary>
    public bool employ;
    /// <summary>Takings held at the counter.</summary>
    public int coins;
    /// <summary>Customers queued per category; respawned on load.</summary>
    public Dictionary<ProtableType, int> dicQueue = new();
}

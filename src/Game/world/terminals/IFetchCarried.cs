using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Terminals;

/// <summary>A work station that hired workers fetch goods from or deliver goods to.</summary>
public interface IFetchCarried
{
    int GetID();

    bool TryWithdraw(out Transform? item);

    bool TryDeposit(Transform item);

    /// <summary>Where a worker picks goods up.</summary>
    Vector3 GetPoint();
}

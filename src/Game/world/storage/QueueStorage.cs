using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>A storage that never places: whoever stands in it walks to its slot on his own.</summary>
public class QueueStorage : Storage<Transform>
{
    protected override void OnDeposit(Transform item) => item.SetParent(transform, true);

    protected override void Rearrange() { }
}

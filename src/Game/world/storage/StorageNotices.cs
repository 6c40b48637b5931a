/*
 * Turns a storage's count into empty, full and modify notices; the caller must pass the count as
 * it stands after exactly one item went in or out.
 */
using ThiefTown.Game.Core;

namespace ThiefTown.Game.World.Storage;

/// <summary>The count notices every storage raises after its list changed, in one fixed order.</summary>
internal static class StorageNotices
{
    public static void Added(int count, int capacity, DelegateDef.calleeBool2Void? onEmpty, DelegateDef.calleeBool2Void? onFull,
        DelegateDef.calleeBool2Void? onModify)
    {
        if (count == 1) onEmpty?.Invoke(false);
        if (count == capacity) onFull?.Invoke(true);
        onModify?.Invoke(true);
    }

    public static void Removed(int count, int capacity, DelegateDef.calleeBool2Void? onEmpty, DelegateDef.calleeBool2Void? onFull,
        DelegateDef.calleeBool2Void? onModify)
    {
        if (count == 0) onEmpty?.Invoke(true);
        // With capacity 3, falling to 2 reports not full, while falling from 5 to 4 reports
        // nothing.
        if (count == capacity - 1) onFull?.Invoke(false);
        onModify?.Invoke(false);
    }
}

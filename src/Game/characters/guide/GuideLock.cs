using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// The guide-lock registry: one holder per id, and the last lock state the guide set per id. The
/// states outlive holders, so a holder that registers later still receives its state.
/// </summary>
public partial class GuideLock
{
    private static readonly Dictionary<int, IGuideLock> _dicLock = new();
    private static readonly Dictionary<int, bool> _dicState = new();

    static GuideLock() => EngineRuntime.AddResetHook(() => { _dicLock.Clear(); _dicState.Clear(); });

    /// <summary>Registers <paramref name="obj"/> under <paramref name="id"/> and applies a state stored for it.</summary>
    public static bool TryAdd(int id, IGuideLock? obj)
    {
        if (obj is null || (obj is EngineObject eo && eo == null))
        {
            Log.Error("Wrong addition,this obj is null");
            return false;
        }
        if (!_dicLock.TryAdd(id, obj)) return false;
        if (_dicState.TryGetValue(id, out bool state)) obj.SetLockState(state, id);
        return true;
    }

    /// <summary>Unregisters the holder of <paramref name="id"/>; its stored state stays.</summary>
    public static bool Remove(int id) => _dicLock.Remove(id);

    /// <summary>Stores a lock state for <paramref name="id"/> and applies it to its holder when one is registered.</summary>
    public static void SetLock(int id, bool isLock)
    {
        _dicState[id] = isLock;
        if (_dicLock.TryGetValue(id, out var holder)) holder.SetLockState(isLock, id);
    }

    public static bool TryGetState(int id, out bool isLock) => _dicState.TryGetValue(id, out isLock);
}

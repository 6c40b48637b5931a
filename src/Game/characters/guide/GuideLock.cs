using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// Locks or unlocks one guide lock id (a tree task), and the process-wide registry of lock holders.
/// A state set before its holder registers is applied when it does; the states outlive holders.
/// </summary>
public class GuideLock : ActionTask
{
    private static readonly Dictionary<int, IGuideLock> _dicLock = new();
    private static readonly Dictionary<int, bool> _dicState = new();

    public int _id;
    public bool _lock;

    static GuideLock() => EngineRuntime.AddResetHook(() =>
    {
        _dicLock.Clear();
        _dicState.Clear();
    });

    public static bool TryAdd(int id, IGuideLock? obj)
    {
        if (obj is null)
        {
            Log.Error("Wrong addition,this obj is null");
            return false;
        }
        if (!_dicLock.TryAdd(id, obj)) return false;
        if (_dicState.TryGetValue(id, out bool state)) obj.SetLockState(state, id);
        return true;
    }

    public static bool Remove(int id) => _dicLock.Remove(id);

    /// <summary>The last state a guide step set for <paramref name="id"/>, if any.</summary>
    public static bool TryGetState(int id, out bool isLock) => _dicState.TryGetValue(id, out isLock);

    public override TreeStatus OnUpdate()
    {
        _dicState[_id] = _lock;
        if (_dicLock.TryGetValue(_id, out var holder)) holder.SetLockState(_lock, _id);
        return TreeStatus.Success;
    }
}

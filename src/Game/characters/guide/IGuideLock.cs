namespace ThiefTown.Game.Characters.Guide;

/// <summary>Something the tutorial guide can lock by id.</summary>
public interface IGuideLock
{
    /// <summary>Registers the holder under its own ids.</summary>
    void AddToDic();

    void RemoveFromDic();

    /// <summary>Applies a lock state for one of the holder's ids.</summary>
    void SetLockState(bool isLock, int id);
}

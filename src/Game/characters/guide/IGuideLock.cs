namespace ThiefTown.Game.Characters.Guide;

/// <summary>Something the tutorial can lock by id: it registers its ids itself and applies the states it is given.</summary>
public interface IGuideLock
{
    void AddToDic();
    void RemoveFromDic();
    void SetLockState(bool isLock, int id);
}

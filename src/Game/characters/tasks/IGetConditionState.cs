namespace ThiefTown.Game.Characters;

/// <summary>A condition of a component that a behaviour tree selects by key.</summary>
public interface IGetConditionState<T>
{
    bool GetState(T param);
}

namespace ThiefTown.Game.Characters;

/// <summary>An action of a component that a behaviour tree selects by key.</summary>
public interface ISetAction<T>
{
    void SetAction(T param);
}

namespace ThiefTown.Game.Characters;

/// <summary>A component's value for behaviour trees; false when it has none now.</summary>
public interface IGetValue<T>
{
    bool TryGetValue(out T param);
}

/// <summary>
/// A component's value selected by a key; false when that value is not available now or the key is not one it
/// answers. Asked on every tick of a running task; an implementer may act while it answers.
/// </summary>
public interface IGetValue<T, K>
{
    bool TryGetValue(out T param, K sign);
}

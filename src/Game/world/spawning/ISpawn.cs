namespace ThiefTown.Game.World.Spawning;

/// <summary>An interchangeable spawner of one template.</summary>
public interface ISpawn<T>
{
    bool TrySpawn(out T clone, T? prefab = default);

    void Despawn(T clone);

    void SetPrefab(T prefab);
}

using ThiefTown.Game.World.Spawning;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Crates;

/// <summary>Makes crates of a requested category from pooled templates and removes them again.</summary>
public class CrateCreator : Behaviour
{
    [SerializeField] private PoolCreator? _creator = null;
    [SerializeField] private List<Crate> _lstPrefabs = new();

    /// <summary>The object of the first template of that category, or none.</summary>
    public GameObject? GetPrefabByType(ProtableType type)
    {
        foreach (var prefab in _lstPrefabs)
            if (prefab != null && prefab.Type == type) return prefab.gameObject;
        return null;
    }

    /// <summary>Spawns a crate of <paramref name="type"/> at the creator's position; a category without a template spawns the template used last.</summary>
    public bool TryBale(ProtableType type, out Crate? crate)
    {
        crate = null;
        if (_creator == null) return false;
        var prefab = GetPrefabByType(type);
        if (prefab != null) _creator.SetPrefab(prefab);
        if (!_creator.TrySpawn(out var clone) || clone == null) return false;
        crate = clone.GetComponent<Crate>();
        if (crate == null) return false;
        crate.transform.position = transform.position;
        return true;
    }

    /// <summary>Returns <paramref name="obj"/> to its pool, or destroys it without a pool creator.</summary>
    public void Despawn(GameObject? obj)
    {
        if (obj == null) return;
        if (_creator != null) _creator.Despawn(obj);
        else Destroy(obj);
    }
}

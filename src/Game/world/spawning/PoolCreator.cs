/*
 * Keeps a cache from template to pool, which spawning fills and despawning reads, so the global
 * pool lookup runs only when no live cached pool can do the job.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.World.Spawning;

/// <summary>Spawns its template through the object pool that serves it; plain copies when none does.</summary>
public class PoolCreator : BaseCreator
{
    private readonly Dictionary<GameObject, ObjectPool> _dicPools = new();

    public override bool TrySpawn(out GameObject clone, GameObject? obj = null)
    {
        // A given template also replaces the stored one for later calls, unlike in the base class.
        if (obj != null) _prefab = obj;
        clone = null!;
        if (_prefab == null) return false;
        if (TryGetPool(_prefab, out var pool))
        {
            clone = pool.Spawn();
            return true;
        }
        return base.TrySpawn(out clone);
    }

    public override void Despawn(GameObject clone)
    {
        if (clone == null) return;
        // This shortcut serves copies named like the current template; others, or ones the cached
        // pool refuses, go to the general release.
        if (_prefab != null && clone.name == _prefab.name && _dicPools.TryGetValue(_prefab, out var cached) && cached.IsAlive
            && cached.Despawn(clone))
            return;
        ObjectPools.Release(clone);
    }

    private bool TryGetPool(GameObject template, out ObjectPool pool)
    {
        if (_dicPools.TryGetValue(template, out pool!) && pool.IsAlive) return true;
        if (!ObjectPools.TryGetPool(template, out pool)) return false;
        _dicPools[template] = pool;
        return true;
    }
}

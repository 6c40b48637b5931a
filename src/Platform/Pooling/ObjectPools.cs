using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Pooling;

/// <summary>The pools of the running scene, one per template.</summary>
public static class ObjectPools
{
    private static readonly Dictionary<GameObject, ObjectPool> _byTemplate = new();

    static ObjectPools() => EngineRuntime.AddResetHook(_byTemplate.Clear);

    /// <summary>The pool of <paramref name="template"/>, made when there is none, holding at least <paramref name="prewarm"/> copies.</summary>
    public static ObjectPool CreatePool(GameObject template, int prewarm = 0)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (template == null) throw new ArgumentException("cannot pool a destroyed template", nameof(template));
        if (!TryGetPool(template, out var pool))
        {
            pool = new ObjectPool(template);
            _byTemplate[template] = pool;
        }
        pool.Prewarm(prewarm);
        return pool;
    }

    public static bool TryGetPool(GameObject? template, out ObjectPool pool)
    {
        pool = null!;
        if (ReferenceEquals(template, null) || !_byTemplate.TryGetValue(template, out var found)) return false;
        if (!found.IsAlive) { _byTemplate.Remove(template); return false; }
        pool = found;
        return true;
    }

    /// <summary>The pool that <paramref name="copy"/> was spawned from.</summary>
    public static bool TryGetPoolOf(GameObject? copy, out ObjectPool pool)
    {
        pool = null!;
        if (copy == null) return false;
        foreach (var p in _byTemplate.Values)
        {
            if (p.IsAlive && p.Owns(copy)) { pool = p; return true; }
        }
        return false;
    }

    /// <summary>Returns a copy to its pool; false when it came from none.</summary>
    public static bool Despawn(GameObject? copy) => TryGetPoolOf(copy, out var pool) && pool.Despawn(copy);

    /// <summary>Done with <paramref name="obj"/>: back to its pool when it came from one, else destroyed.</summary>
    public static void Release(GameObject? obj)
    {
        if (obj == null || Despawn(obj)) return;
        EngineObject.Destroy(obj);
    }

    /// <summary>Drops the pool of a template and destroys the copies it keeps.</summary>
    public static void DestroyPool(GameObject template)
    {
        if (!_byTemplate.Remove(template, out var pool)) return;
        pool.Destroy();
    }
}

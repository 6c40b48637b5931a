using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Spawning;

/// <summary>Spawns plain copies of its template and destroys them again.</summary>
public class BaseCreator : Behaviour, ISpawn<GameObject>
{
    [SerializeField] protected GameObject? _prefab;

    public GameObject? prefab => _prefab;

    /// <summary>A plain copy of <paramref name="obj"/> when given, else of the template; false without a template.</summary>
    public virtual bool TrySpawn(out GameObject clone, GameObject? obj = null)
    {
        clone = null!;
        if (_prefab == null) return false;
        clone = Instantiate(obj != null ? obj : _prefab);
        return true;
    }

    public virtual void Despawn(GameObject clone)
    {
        if (clone != null) Destroy(clone);
    }

    /// <summary>A none template is ignored.</summary>
    public virtual void SetPrefab(GameObject prefab)
    {
        if (prefab != null) _prefab = prefab;
    }
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Spawning;

/// <summary>A pool creator that picks its template at random from a list.</summary>
public class RandomCreator : PoolCreator
{
    [SerializeField] protected List<GameObject> _lstRandom = new();

    public bool TryRandomSpawn(out GameObject clone)
    {
        clone = null!;
        if (_lstRandom == null || _lstRandom.Count == 0)
        {
            _prefab = null;
            return false;
        }
        _prefab = _lstRandom[Rand.Range(0, _lstRandom.Count)];
        return TrySpawn(out clone);
    }
}

using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Spawning;

/// <summary>Places the level layout that belongs to the player's level.</summary>
public class LevelSorter : Behaviour
{
    [SerializeField] protected List<GameObject> _lstLevel = new();

    /// <summary>Entry level - 1 when there is one; otherwise one at random.</summary>
    public GameObject? GetLevelPrefab()
    {
        if (_lstLevel == null || _lstLevel.Count == 0) return null;
        int index = GameModel.level - 1;
        if (index >= 0 && index < _lstLevel.Count) return _lstLevel[index];
        return _lstLevel[Rand.Range(0, _lstLevel.Count)];
    }

    protected override void Start()
    {
        var layout = GetLevelPrefab();
        if (layout != null) Instantiate(layout);
    }
}

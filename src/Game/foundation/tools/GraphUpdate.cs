using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Foundation.Tools;

/// <summary>Refreshes the pathfinding graph inside a box, after scene builders moved what stands there.</summary>
public sealed class GraphUpdate : Behaviour
{
    [SerializeField] private BoxCollider? _box = null;

    /// <summary>Scans the box's world bounds again, colliders inside included; nothing without a box or a graph.</summary>
    public void UpdateGraphs()
    {
        if (_box == null) return;
        var pathfinder = Pathfinder.active;
        if (pathfinder == null) return;
        pathfinder.UpdateGraphs(_box!.bounds);
    }
}

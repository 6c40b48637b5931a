using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.World.Storage;

/// <summary>Orders a list of transforms by their distance to a target and makes that their sibling order.</summary>
public class SortChild : Behaviour
{
    [SerializeField] protected bool _nearPriority = true;
    [SerializeField] protected Transform? _target;
    [SerializeField] protected List<Transform> _lstChild = new();

    public void Sort()
    {
        if (_target == null || _lstChild == null) return;
        var from = _target.position;
        _lstChild.RemoveAll(t => t == null);
        _lstChild.Sort((a, b) =>
        {
            int near = Vector3.Distance(a.position, from).CompareTo(Vector3.Distance(b.position, from));
            return _nearPriority ? near : -near;
        });
        for (int i = 0; i < _lstChild.Count; i++) _lstChild[i].SetSiblingIndex(i);
    }
}

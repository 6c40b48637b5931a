using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.Characters.Guide;

/// <summary>
/// Removes a scene object (the tree's owner when <see cref="_object"/> holds none): back to the object pool
/// that spawned it, at once, or destroyed.
/// </summary>
public sealed class DestoryObject : ActionTask
{
    [SerializeField] private SharedGameObject? _object = null;

    public override TreeStatus OnUpdate()
    {
        GameObject? target = _object is not null && _object.Value != null ? _object.Value : gameObject;
        ObjectPools.Release(target);
        return TreeStatus.Success;
    }
}

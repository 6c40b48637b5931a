using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>Tells the owner's <see cref="ISetAction{T}"/> to act with the key, once per tick; fails without one.</summary>
public abstract class SetAction<T> : ActionTask
{
    [SerializeField] protected T _value = default!;

    protected ISetAction<T>? _object;

    protected bool TryGetTComponent<TComponent>(out TComponent? component) where TComponent : class
    {
        return TaskComponents.TryFind(gameObject, TaskComponents.NOT_FOUND, out component);
    }

    public override void OnStart() => TryGetTComponent(out _object);

    public override TreeStatus OnUpdate()
    {
        if (!TaskComponents.IsAlive(_object)) return TreeStatus.Failure;
        _object!.SetAction(_value);
        return TreeStatus.Success;
    }
}

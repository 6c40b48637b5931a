/*
 * Finds the component that answers the condition once per start, then asks it again on each
 * update, so the result follows its state while the task runs.
 */
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Characters;

/// <summary>Succeeds while the owner's <see cref="IGetConditionState{T}"/> answers true for the key; otherwise fails (runs with <see cref="_until"/>).</summary>
public abstract class GetConditionState<T> : Conditional
{
    [SerializeField] protected T _value = default!;
    [SerializeField] protected bool _until;

    protected IGetConditionState<T>? _object;

    protected bool TryGetTComponent<TComponent>(out TComponent? component) where TComponent : class
    {
        return TaskComponents.TryFind(gameObject, TaskComponents.NOT_FOUND, out component);
    }

    public override void OnStart() => TryGetTComponent(out _object);

    public override TreeStatus OnUpdate()
    {
        // A missing or destroyed component counts as a false answer, so with _until set the task
        // keeps running instead of failing.
        if (TaskComponents.IsAlive(_object) && _object!.GetState(_value)) return TreeStatus.Success;
        return _until ? TreeStatus.Running : TreeStatus.Failure;
    }
}

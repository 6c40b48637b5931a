namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Runs its child again, one run per tick, until a run succeeds; then succeeds.</summary>
public sealed class UntilSuccess : Decorator
{
    public override TreeStatus OnUpdate() => RunChild(Child) == TreeStatus.Success ? TreeStatus.Success : TreeStatus.Running;
}

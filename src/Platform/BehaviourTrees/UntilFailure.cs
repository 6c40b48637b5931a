namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Runs its child again, one run per tick, until a run fails; then fails.</summary>
public sealed class UntilFailure : Decorator
{
    public override TreeStatus OnUpdate() => RunChild(Child) == TreeStatus.Failure ? TreeStatus.Failure : TreeStatus.Running;
}

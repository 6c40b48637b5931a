namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Turns its child's success into failure and back; running stays running.</summary>
public sealed class Inverter : Decorator
{
    public override TreeStatus OnUpdate() => RunChild(Child) switch
    {
        TreeStatus.Success => TreeStatus.Failure,
        TreeStatus.Failure => TreeStatus.Success,
        var other => other,
    };
}

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Runs its child again and again, one run started per tick at most: <see cref="count"/> times, or for ever
/// with <see cref="repeatForever"/>; with <see cref="endOnFailure"/> a failed run ends it with failure.
/// </summary>
public sealed class Repeater : Decorator
{
    public SharedInt count = new(1);
    public SharedBool repeatForever = new(false);
    public SharedBool endOnFailure = new(false);

    private int _runs;

    public override void OnStart() => _runs = 0;

    public override TreeStatus OnUpdate()
    {
        if (!repeatForever.Value && _runs >= count.Value) return TreeStatus.Success;
        var status = RunChild(Child);
        if (status == TreeStatus.Running) return status;
        _runs++;
        if (status == TreeStatus.Failure && endOnFailure.Value) return TreeStatus.Failure;
        return !repeatForever.Value && _runs >= count.Value ? TreeStatus.Success : TreeStatus.Running;
    }
}

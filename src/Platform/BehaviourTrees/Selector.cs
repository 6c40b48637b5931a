namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Tries its children in order within the tick; succeeds at the first that succeeds, fails when all failed.</summary>
public sealed class Selector : ParentTask
{
    private int _index;

    public override void OnStart() => _index = 0;

    public override TreeStatus OnUpdate()
    {
        while (_index < Children.Count)
        {
            var status = RunChild(Children[_index]);
            if (status != TreeStatus.Failure) return status;
            _index++;
        }
        return TreeStatus.Failure;
    }
}

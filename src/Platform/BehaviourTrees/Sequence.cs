namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Runs its children in order within the tick; fails at the first that fails, succeeds when all succeeded.</summary>
public sealed class Sequence : ParentTask
{
    private int _index;

    public override void OnStart() => _index = 0;

    public override TreeStatus OnUpdate()
    {
        while (_index < Children.Count)
        {
            var status = RunChild(Children[_index]);
            if (status != TreeStatus.Success) return status;
            _index++;
        }
        return TreeStatus.Success;
    }
}

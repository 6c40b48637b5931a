namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Ticks every child each tick; the first child to end decides: its answer is the race's, and the others are ended.</summary>
public sealed class Race : ParentTask
{
    public override TreeStatus OnUpdate()
    {
        for (int i = 0; i < Children.Count; i++)
        {
            var status = RunChild(Children[i]);
            if (status != TreeStatus.Running) return status;
        }
        return TreeStatus.Running;
    }
}

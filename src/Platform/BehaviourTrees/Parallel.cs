namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>Ticks every unfinished child each tick; fails as soon as one fails (ending the rest), succeeds when all succeeded.</summary>
public sealed class Parallel : ParentTask
{
    private bool[] _done = [];

    public override void OnStart()
    {
        if (_done.Length != Children.Count) _done = new bool[Children.Count];
        else Array.Clear(_done);
    }

    public override TreeStatus OnUpdate()
    {
        bool allDone = true;
        for (int i = 0; i < Children.Count; i++)
        {
            if (_done[i]) continue;
            var status = RunChild(Children[i]);
            if (status == TreeStatus.Failure) return TreeStatus.Failure;
            if (status == TreeStatus.Success) _done[i] = true;
            else allDone = false;
        }
        return allDone ? TreeStatus.Success : TreeStatus.Running;
    }
}

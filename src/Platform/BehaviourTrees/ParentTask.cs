namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>A node with children: composites run several in turn or at once, decorators wrap one.</summary>
public abstract class ParentTask : TreeTask
{
    private readonly List<TreeTask> _children = new();

    public IReadOnlyList<TreeTask> Children => _children;

    /// <summary>The least and most children a node of this kind takes; tree files are checked against them.</summary>
    public virtual int MinChildren => 1;

    public virtual int MaxChildren => int.MaxValue;

    internal void AddChild(TreeTask child) => _children.Add(child);

    /// <summary>Ticks one child.</summary>
    protected static TreeStatus RunChild(TreeTask child) => child.Run();

    /// <summary>Ends every child still running.</summary>
    protected void AbortChildren()
    {
        foreach (var c in _children) c.Abort();
    }

    internal override void Abort()
    {
        if (!IsRunning) return;
        AbortChildren();
        base.Abort();
    }

    public override void OnEnd() => AbortChildren();

    internal override void AwakeAll()
    {
        base.AwakeAll();
        foreach (var c in _children) c.AwakeAll();
    }

    internal override void CompleteAll()
    {
        base.CompleteAll();
        foreach (var c in _children) c.CompleteAll();
    }

    internal override void ResetAll()
    {
        base.ResetAll();
        foreach (var c in _children) c.ResetAll();
    }

    internal override void ClearStatus()
    {
        base.ClearStatus();
        foreach (var c in _children) c.ClearStatus();
    }

    internal override void Visit(Action<TreeTask> action)
    {
        action(this);
        foreach (var c in _children) c.Visit(action);
    }
}

/// <summary>A parent of exactly one child.</summary>
public abstract class Decorator : ParentTask
{
    public override int MaxChildren => 1;

    protected TreeTask Child => Children[0];
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// A node of a behaviour tree, one object per tree instance. Hooks in order: <see cref="OnAwake"/> once
/// when its tree first starts; then per run <see cref="OnStart"/>, <see cref="OnUpdate"/> once a tick until
/// it answers other than running, <see cref="OnEnd"/> (also when a parent aborts it);
/// <see cref="OnBehaviorComplete"/> when the whole tree ends; <see cref="OnReset"/> puts editor defaults back.
/// A hook that throws is logged with the tree file and node path and counts as failure.
/// </summary>
public abstract class TreeTask
{
    private BehaviourTree? _owner;

    /// <summary>The node's name in its file (its type name when the file gives none).</summary>
    public string Name { get; internal set; } = "";

    /// <summary>"Root/Loop/Walk": the names from the root down, as errors name the node.</summary>
    public string Path { get; internal set; } = "";

    /// <summary>The tree file, for messages.</summary>
    public string File { get; internal set; } = "";

    /// <summary>The status of the last tick (inactive before the first).</summary>
    public TreeStatus Status { get; private set; }

    /// <summary>Between <see cref="OnStart"/> and <see cref="OnEnd"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The tree component running this task (it may since have been destroyed: test it with ==).</summary>
    public BehaviourTree Owner => !ReferenceEquals(_owner, null) ? _owner : throw new InvalidOperationException($"task {Path} belongs to no tree");

    public GameObject gameObject => Owner.gameObject;

    public Transform transform => Owner.transform;

    internal void Attach(BehaviourTree owner) => _owner = owner;

    /// <summary>The first component of the owner's object that is a <typeparamref name="T"/> (interfaces too).</summary>
    protected T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public virtual void OnAwake() { }

    public virtual void OnStart() { }

    public virtual TreeStatus OnUpdate() => TreeStatus.Success;

    public virtual void OnEnd() { }

    public virtual void OnBehaviorComplete() { }

    public virtual void OnReset() { }

    /// <summary>One tick: starts the task when it is not running, updates it, ends it when it answered.</summary>
    internal TreeStatus Run()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            try { OnStart(); }
            catch (Exception ex)
            {
                Report(ex, nameof(OnStart));
                return Finish(TreeStatus.Failure);
            }
        }
        TreeStatus status;
        try { status = OnUpdate(); }
        catch (Exception ex)
        {
            Report(ex, nameof(OnUpdate));
            status = TreeStatus.Failure;
        }
        if (status == TreeStatus.Inactive) status = TreeStatus.Failure;
        if (status != TreeStatus.Running) return Finish(status);
        Status = status;
        return status;
    }

    private TreeStatus Finish(TreeStatus status)
    {
        Status = status;
        IsRunning = false;
        CallEnd();
        return status;
    }

    /// <summary>Ends a running task without an answer of its own (a parent moved on, the tree stopped).</summary>
    internal virtual void Abort()
    {
        if (!IsRunning) return;
        IsRunning = false;
        CallEnd();
    }

    // The hooks are called directly, not through delegates: a tick allocates nothing.
    private void CallEnd()
    {
        try { OnEnd(); }
        catch (Exception ex) { Report(ex, nameof(OnEnd)); }
    }

    /// <summary>First wake of this task and those below it.</summary>
    internal virtual void AwakeAll()
    {
        try { OnAwake(); }
        catch (Exception ex) { Report(ex, nameof(OnAwake)); }
    }

    /// <summary>The tree ended: this task and those below it hear it.</summary>
    internal virtual void CompleteAll()
    {
        try { OnBehaviorComplete(); }
        catch (Exception ex) { Report(ex, nameof(OnBehaviorComplete)); }
    }

    internal virtual void ResetAll()
    {
        try { OnReset(); }
        catch (Exception ex) { Report(ex, nameof(OnReset)); }
    }

    /// <summary>Forgets the last status (a restarted tree shows every node inactive).</summary>
    internal virtual void ClearStatus() => Status = TreeStatus.Inactive;

    internal virtual void Visit(Action<TreeTask> action) => action(this);

    private void Report(Exception ex, string what) => Log.Exception(ex, $"@BehaviourTree {File} node \"{Path}\" {what}");
}

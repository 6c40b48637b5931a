using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Runs one instance of <see cref="tree"/> on its object: it starts when first enabled (with
/// <see cref="startWhenEnabled"/>), ticks once a frame after the behaviours' Update on scaled time, pauses
/// keeping its state while disabled or inactive and resumes where it stood; when the root ends it tells
/// every task and starts again on the next tick if <see cref="restartWhenComplete"/> is set.
/// </summary>
public sealed class BehaviourTree : Behaviour
{
    public BehaviourTreeAsset? tree;
    public bool startWhenEnabled = true;
    public bool restartWhenComplete = true;

    private readonly Dictionary<string, SharedVariable> _variables = new(StringComparer.Ordinal);
    private TreeTask? _root;
    private BehaviourTreeAsset? _builtFrom;
    private bool _running;
    private bool _awoken;

    /// <summary>Raised when the root ends, with its answer.</summary>
    public event Action<BehaviourTree, TreeStatus>? onTreeComplete;

    /// <summary>Running (ticking or paused), or the root's last answer; inactive before the first start.</summary>
    public TreeStatus ExecutionStatus { get; private set; }

    /// <summary>Started and not stopped; a paused tree is still running.</summary>
    public bool IsRunning => _running;

    public TreeTask? Root => _root;

    public IReadOnlyDictionary<string, SharedVariable> Variables => _variables;

    protected override void OnEnable()
    {
        if (_running) BehaviourTreeSystem.Instance.Add(this);
        else if (startWhenEnabled) EnableBehavior();
    }

    protected override void OnDisable() => BehaviourTreeSystem.Instance.Remove(this);

    protected override void OnDestroy()
    {
        BehaviourTreeSystem.Instance.Remove(this);
        if (_running) Stop(TreeStatus.Inactive, complete: false);
    }

    /// <summary>Starts the tree (building its instance on first use); a running tree goes on as it is.</summary>
    public void EnableBehavior()
    {
        if (_running || IsDestroyed) return;
        if (!EnsureBuilt()) return;
        _running = true;
        ExecutionStatus = TreeStatus.Running;
        if (!_awoken)
        {
            _awoken = true;
            _root!.AwakeAll();
        }
        if (isActiveAndEnabled) BehaviourTreeSystem.Instance.Add(this);
    }

    /// <summary>Stops the tree, ending every running task; its variables keep their values.</summary>
    public void DisableBehavior()
    {
        if (!_running) return;
        BehaviourTreeSystem.Instance.Remove(this);
        Stop(TreeStatus.Inactive, complete: false);
    }

    /// <summary>Ends every running task and starts from the root on the next tick.</summary>
    public void Restart()
    {
        DisableBehavior();
        EnableBehavior();
    }

    public SharedVariable? GetVariable(string variableName) => _variables.GetValueOrDefault(variableName);

    /// <summary>Sets a variable when it exists and the value is of its kind; answers whether it was set.</summary>
    public bool SetVariableValue(string variableName, object? value) =>
        _variables.TryGetValue(variableName, out var v) && v.SetValue(value);

    /// <summary>The first task of type <typeparamref name="T"/> in the tree, depth first.</summary>
    public T? FindTask<T>() where T : TreeTask
    {
        T? found = null;
        _root?.Visit(t => found ??= t as T);
        return found;
    }

    /// <summary>Puts every task's editor defaults back (their <see cref="TreeTask.OnReset"/>).</summary>
    public void ResetTasks() => _root?.ResetAll();

    private bool EnsureBuilt()
    {
        if (_root is not null && ReferenceEquals(_builtFrom, tree)) return true;
        if (tree == null)
        {
            Log.Warning($"@BehaviourTree {name} has no tree to run");
            return false;
        }
        _root = tree.Instantiate(this, _variables);
        _builtFrom = tree;
        _awoken = false;
        return true;
    }

    /// <summary>One tick of the root; the system calls it once a frame.</summary>
    internal void Tick()
    {
        if (!_running || _root is null) return;
        var status = _root.Run();
        if (status == TreeStatus.Running) return;
        Stop(status, complete: true);
        if (restartWhenComplete && !IsDestroyed) EnableBehavior();
    }

    private void Stop(TreeStatus status, bool complete)
    {
        _running = false;
        _root!.Abort();
        ExecutionStatus = status;
        if (complete)
        {
            _root.CompleteAll();
            try { onTreeComplete?.Invoke(this, status); }
            catch (Exception ex) { Log.Exception(ex, $"@BehaviourTree {name} onTreeComplete"); }
        }
    }
}

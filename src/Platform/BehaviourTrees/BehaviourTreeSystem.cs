using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.BehaviourTrees;

/// <summary>
/// Ticks every running, enabled tree once a frame in the Update phase after the behaviours, in the order
/// they were enabled. A tree that is disabled or destroyed while the trees tick is skipped from then on.
/// </summary>
public sealed class BehaviourTreeSystem : EngineSystem
{
    private static BehaviourTreeSystem? _instance;

    private readonly List<BehaviourTree?> _trees = new(64);
    private bool _ticking;
    private int _holes;

    public static BehaviourTreeSystem Instance => _instance ??= EngineLoop.AddSystem(new BehaviourTreeSystem());

    /// <summary>After tweens (-100), before the UI, like other game-facing systems.</summary>
    public override int Order => -50;

    public int Count => _trees.Count - _holes;

    internal void Add(BehaviourTree tree)
    {
        if (_trees.Contains(tree)) return;
        _trees.Add(tree);
    }

    internal void Remove(BehaviourTree tree)
    {
        int i = _trees.IndexOf(tree);
        if (i < 0) return;
        if (_ticking)
        {
            _trees[i] = null;
            _holes++;
        }
        else _trees.RemoveAt(i);
    }

    public override void Update()
    {
        _ticking = true;
        try
        {
            // Trees enabled during the pass wait for the next frame.
            int count = _trees.Count;
            for (int i = 0; i < count; i++)
            {
                var tree = _trees[i];
                if (tree == null || !tree.isActiveAndEnabled) continue;
                try { tree.Tick(); }
                catch (Exception ex) { Log.Exception(ex, $"@BehaviourTree {tree.name}"); }
            }
        }
        finally
        {
            _ticking = false;
            if (_holes > 0)
            {
                _trees.RemoveAll(t => ReferenceEquals(t, null));
                _holes = 0;
            }
        }
    }

    public override void Reset()
    {
        _trees.Clear();
        _holes = 0;
        _ticking = false;
    }
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// Runs path requests in the update phase of a later frame than the one that asked, within a time
/// budget per frame (at least one search per frame), and calls each request back once.
/// </summary>
public sealed class PathQueue : EngineSystem
{
    private static PathQueue? _instance;

    private readonly Queue<NavPath> _pending = new();
    private bool _warnedNoPathfinder;

    public static PathQueue Instance => _instance ??= EngineLoop.AddSystem(new PathQueue());

    /// <summary>Milliseconds of searching allowed per frame.</summary>
    public double budgetMilliseconds = 4.0;

    public int PendingCount => _pending.Count;

    /// <summary>Queues a request, answered from the frame after <paramref name="frame"/> (default: this frame).</summary>
    internal void Enqueue(NavPath path, int? frame = null)
    {
        path.FrameRequested = frame ?? Time.frameCount;
        path.Queued = true;
        _pending.Enqueue(path);
    }

    public override void Update()
    {
        if (_pending.Count == 0) return;
        double started = Time.realtimeSinceStartupAsDouble;
        int done = 0;
        // One pass over the queue in order: requests not yet due (asked this frame) or beyond the
        // budget go round to the back, keeping their order.
        for (int left = _pending.Count; left > 0; left--)
        {
            var next = _pending.Dequeue();
            if (next.canceled)
            {
                next.Queued = false;
                if (next.Owner is var owner && owner != null) owner.Recycle(next);
                continue;
            }
            bool due = next.FrameRequested < Time.frameCount;
            if (!due || (done > 0 && (Time.realtimeSinceStartupAsDouble - started) * 1000.0 >= budgetMilliseconds))
            {
                _pending.Enqueue(next);
                continue;
            }
            next.Queued = false;
            Run(next);
            done++;
        }
    }

    private void Run(NavPath path)
    {
        var finder = Pathfinder.active;
        if (finder == null)
        {
            path.error = true;
            path.errorLog = "No pathfinder in the scene";
            if (!_warnedNoPathfinder) Log.Warning("@PathQueue a path was asked for, but the scene has no Pathfinder; paths fail");
            _warnedNoPathfinder = true;
        }
        else if (!finder!.Graph.FindPath(path.startPoint, path.endPoint, path.vectorPath))
        {
            path.error = true;
            path.errorLog = $"No path from {path.startPoint} to {path.endPoint}";
        }
        path.IsDone = true;
        if (path.Owner is var seeker && seeker != null)
        {
            if (seeker == null) return; // its searcher was destroyed meanwhile
            seeker.Complete(path);
            return;
        }
        try { path.Callback?.Invoke(path); }
        catch (Exception ex) { Log.Exception(ex, "Path callback"); }
    }

    public override void OnSceneUnloading() => Drop();

    public override void Reset()
    {
        _warnedNoPathfinder = false;
        Drop();
    }

    private void Drop()
    {
        foreach (var p in _pending)
        {
            p.canceled = true;
            p.Queued = false;
        }
        _pending.Clear();
    }
}

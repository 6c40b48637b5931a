using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// The path searcher of a walker: it asks for paths and reports each finished one, on a later frame,
/// to the request's own callback and then to <see cref="pathCallback"/>. A new request replaces one
/// still waiting and is answered when that one would have been. Spent paths are reused, so a walker
/// that asks every few seconds allocates nothing.
/// </summary>
public sealed class Seeker : Behaviour
{
    private NavPath? _current;
    private NavPath? _delivered;
    private readonly Stack<NavPath> _spare = new();

    /// <summary>Raised for every path of this searcher when it is done (failed paths too).</summary>
    public event Action<NavPath>? pathCallback;

    public NavPath? CurrentPath => _current;

    public bool IsDone() => _current is null || _current.IsDone || _current.canceled;

    public NavPath StartPath(Vector3 start, Vector3 end, Action<NavPath>? callback = null)
    {
        // A request that replaces one still waiting keeps its turn, so a walker that asks again every
        // frame (a moving target) is still answered instead of starting over each time.
        int? turn = _current is { IsDone: false, canceled: false } waiting ? waiting.FrameRequested : null;
        CancelCurrentPathRequest();
        var replaced = _current;
        NavPath path;
        if (_spare.Count > 0)
        {
            path = _spare.Pop();
            path.Reuse(start, end, callback);
        }
        else path = new NavPath(start, end, callback, this);
        _current = path;
        // A replaced request still in the queue comes back through Recycle once the queue drops it.
        if (replaced is { canceled: true, Queued: false } && !ReferenceEquals(replaced, _delivered)) _spare.Push(replaced);
        PathQueue.Instance.Enqueue(path, turn);
        return path;
    }

    public void CancelCurrentPathRequest()
    {
        if (_current is { IsDone: false }) _current.canceled = true;
    }

    internal void Complete(NavPath path)
    {
        try { path.Callback?.Invoke(path); }
        catch (Exception ex) { Log.Exception(ex, $"Path callback on {name}"); }
        try { pathCallback?.Invoke(path); }
        catch (Exception ex) { Log.Exception(ex, $"Seeker.pathCallback on {name}"); }
        // The path delivered before this one is spent now.
        if (_delivered is not null && !ReferenceEquals(_delivered, path)) _spare.Push(_delivered);
        _delivered = path;
    }

    /// <summary>A replaced request the queue has let go of.</summary>
    internal void Recycle(NavPath path)
    {
        if (!ReferenceEquals(path, _delivered) && !ReferenceEquals(path, _current)) _spare.Push(path);
    }

    protected override void OnDestroy() => CancelCurrentPathRequest();
}

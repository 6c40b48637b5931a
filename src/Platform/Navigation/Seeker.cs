using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// The path searcher of a walker: it asks for paths and reports each finished one, on a later frame,
/// to the request's own callback and then to <see cref="pathCallback"/>. A new request replaces one
/// still waiting and is answered when that one would have been.
/// </summary>
public sealed class Seeker : Behaviour
{
    private NavPath? _current;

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
        var path = new NavPath(start, end, callback, this);
        _current = path;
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
    }

    protected override void OnDestroy() => CancelCurrentPathRequest();
}

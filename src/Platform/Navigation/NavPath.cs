using System.Numerics;

namespace ThiefTown.Platform.Navigation;

/// <summary>
/// A path request and, once done, its smoothed way points in world space. A searcher's paths are reused: one
/// it delivered stays as it is until the searcher delivers the next.
/// </summary>
public sealed class NavPath
{
    internal NavPath(Vector3 start, Vector3 end, Action<NavPath>? callback, Seeker? owner)
    {
        startPoint = start;
        endPoint = end;
        Callback = callback;
        Owner = owner;
    }

    public Vector3 startPoint { get; private set; }

    /// <summary>The point asked for; the path's last way point is the nearest walkable point to it.</summary>
    public Vector3 endPoint { get; private set; }

    /// <summary>The way points, first at the start; empty until done or on error.</summary>
    public List<Vector3> vectorPath { get; } = new();

    public bool IsDone { get; internal set; }
    public bool error { get; internal set; }
    public string errorLog { get; internal set; } = "";

    /// <summary>True when the path was dropped before it was searched (a newer request replaced it).</summary>
    public bool canceled { get; internal set; }

    internal Action<NavPath>? Callback;
    internal Seeker? Owner;
    internal int FrameRequested;
    internal bool Queued;

    /// <summary>Makes a spent path a new request of the same searcher.</summary>
    internal void Reuse(Vector3 start, Vector3 end, Action<NavPath>? callback)
    {
        startPoint = start;
        endPoint = end;
        Callback = callback;
        vectorPath.Clear();
        IsDone = false;
        error = false;
        errorLog = "";
        canceled = false;
    }

    public float GetTotalLength()
    {
        float len = 0f;
        for (int i = 1; i < vectorPath.Count; i++) len += Vector3.Distance(vectorPath[i - 1], vectorPath[i]);
        return len;
    }
}

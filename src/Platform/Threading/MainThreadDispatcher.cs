using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Threading;

/// <summary>
/// Hands work from any thread to the main thread: enqueued actions run in order inside the next
/// frame's Update phase. Work enqueued while the queue drains waits for the following frame, so a job
/// that re-enqueues itself cannot stall a frame. A failing job is logged and the rest still run.
/// </summary>
public sealed class MainThreadDispatcher : EngineSystem
{
    private static readonly object _lock = new();
    private static readonly Queue<Action> _queue = new();
    private static readonly Queue<Action> _draining = new();
    private static MainThreadDispatcher? _instance;
    private static int _mainThreadId = -1;

    private MainThreadDispatcher() { }

    /// <summary>True on the thread that runs the frame (false before the first frame).</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == Volatile.Read(ref _mainThreadId);

    public static int PendingCount
    {
        get { lock (_lock) return _queue.Count; }
    }

    /// <summary>Queues <paramref name="job"/> to run on the main thread; safe from any thread.</summary>
    public static void Enqueue(Action job)
    {
        ArgumentNullException.ThrowIfNull(job);
        lock (_lock) _queue.Enqueue(job);
    }

    /// <summary>Adds the dispatcher to the loop, from the main thread; the engine does it when a host starts.</summary>
    internal static void Install()
    {
        Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);
        _instance ??= new MainThreadDispatcher();
        EngineLoop.AddSystem(_instance);
    }

    public override int Order => -200;

    public override void Update() => Drain();

    /// <summary>Runs every job queued before this call.</summary>
    public static void Drain()
    {
        Volatile.Write(ref _mainThreadId, Environment.CurrentManagedThreadId);
        lock (_lock)
        {
            while (_queue.Count > 0) _draining.Enqueue(_queue.Dequeue());
        }
        while (_draining.Count > 0)
        {
            var job = _draining.Dequeue();
            try { job(); }
            catch (Exception ex) { Log.Exception(ex, "MainThreadDispatcher job"); }
        }
    }

    public override void Reset()
    {
        lock (_lock) _queue.Clear();
        _draining.Clear();
    }
}

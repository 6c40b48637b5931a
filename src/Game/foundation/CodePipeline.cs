using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// Hands work from any thread to the main thread. Pushes from other threads wait in a list guarded by
/// a lock (the list itself); the main thread's per-frame drain merges them and runs queued actions,
/// first in first out, while less than <see cref="FRAME_BUDGET"/> seconds of real time have passed.
/// </summary>
public static class CodePipeline
{
    /// <summary>Real seconds of queued work one frame may start.</summary>
    public const float FRAME_BUDGET = 0.016f;

    private static readonly List<Action> _lstCallee = new();
    private static readonly List<Action> _lstCalleeFromOtherThread = new();
    private static volatile bool _hasCalleeFromOtherThread;
    private static int _idMainThread;
    // Index of the next action of _lstCallee: actions before it are taken and are cut off when a drain
    // ends, so a long queue costs no shifting per action and a nested drain goes on from the same place.
    private static int _nextCallee;
    // Double: a float of real seconds loses the millisecond after a day of play.
    private static double _startSecOnCurTicker;

    static CodePipeline() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Stores the managed id of the main thread; pushes from it then skip the lock.</summary>
    public static void Init(int mainThreadId) => _idMainThread = mainThreadId;

    public static bool isMainThread => Environment.CurrentManagedThreadId == _idMainThread;

    /// <summary>Queues <paramref name="callee"/> to run on the main thread in a later drain.</summary>
    public static void Push4Invoke(Action callee)
    {
        if (callee is null) return;
        if (isMainThread)
        {
            _lstCallee.Add(callee);
            return;
        }
        lock (_lstCalleeFromOtherThread)
        {
            _lstCalleeFromOtherThread.Add(callee);
            _hasCalleeFromOtherThread = true;
        }
    }

    /// <summary>
    /// The per-frame drain, called by the start-up object's Update. The budget is tested before each
    /// action, so a long action is finished and the rest wait. A failing action is logged and ends this
    /// frame's drain; the rest run in later frames.
    /// </summary>
    public static void OnMainThreadUpdate()
    {
        _startSecOnCurTicker = Time.realtimeSinceStartupAsDouble;
        if (_hasCalleeFromOtherThread)
        {
            lock (_lstCalleeFromOtherThread)
            {
                _lstCallee.AddRange(_lstCalleeFromOtherThread);
                _lstCalleeFromOtherThread.Clear();
                _hasCalleeFromOtherThread = false;
            }
        }
        while (_nextCallee < _lstCallee.Count && Time.realtimeSinceStartupAsDouble - _startSecOnCurTicker < FRAME_BUDGET)
        {
            var callee = _lstCallee[_nextCallee++];
            try
            {
                callee();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "@CodePipeline");
                break;
            }
        }
        _lstCallee.RemoveRange(0, _nextCallee);
        _nextCallee = 0;
    }

    /// <summary>Actions waiting on the main-thread queue (merged ones only).</summary>
    internal static int pendingCount => _lstCallee.Count - _nextCallee;

    internal static void ResetForTests()
    {
        _lstCallee.Clear();
        _nextCallee = 0;
        lock (_lstCalleeFromOtherThread)
        {
            _lstCalleeFromOtherThread.Clear();
            _hasCalleeFromOtherThread = false;
        }
        _idMainThread = 0;
        _startSecOnCurTicker = 0;
    }
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// Runs handed-in actions on the main thread in first-in, first-out order, at most
/// <see cref="PROCESS_DUR_SEC"/> of real time per frame. Any thread may enqueue; work from other
/// threads waits under a lock until the next frame moves it over. A unique component that
/// survives scene loads.
/// </summary>
public sealed class MoxExectionQueue : SingletonMonoBase<MoxExectionQueue>
{
    public const float PROCESS_DUR_SEC = 0.016f;

    private static float _startSecOnCurTicker;
    private static readonly Queue<Action?> _queCallee = new();
    private static readonly Queue<Action?> _queCalleeFromOtherThread = new();
    private static volatile bool _hasCalleeFromOtherThread;
    private static int _idMainThread;

    static MoxExectionQueue() => EngineRuntime.AddResetHook(ResetForTests);

    public static bool isMainThread => Environment.CurrentManagedThreadId == _idMainThread;

    public static void Enqueue(Action? callee)
    {
        if (isMainThread)
        {
            _queCallee.Enqueue(callee);
            return;
        }
        lock (_queCalleeFromOtherThread)
        {
            _queCalleeFromOtherThread.Enqueue(callee);
            _hasCalleeFromOtherThread = true;
        }
    }

    protected override void Awake()
    {
        _isHegemony = true;
        base.Awake();
        _idMainThread = Environment.CurrentManagedThreadId;
    }

    protected override void Update()
    {
        if (ReferenceEquals(inst, this)) OnMainThreadUpdate();
    }

    private static void OnMainThreadUpdate()
    {
        _startSecOnCurTicker = Time.realtimeSinceStartup;
        if (_hasCalleeFromOtherThread)
        {
            lock (_queCalleeFromOtherThread)
            {
                while (_queCalleeFromOtherThread.Count > 0) _queCallee.Enqueue(_queCalleeFromOtherThread.Dequeue());
                _hasCalleeFromOtherThread = false;
            }
        }
        ProcessPopCallee();
    }

    // The budget is tested before each action, so one started in time runs to its end. An action
    // that throws ends this frame's work; the rest stays queued.
    private static void ProcessPopCallee()
    {
        while (Time.realtimeSinceStartup - _startSecOnCurTicker < PROCESS_DUR_SEC && _queCallee.Count > 0)
        {
            _queCallee.Dequeue()?.Invoke();
        }
    }

    internal static void ResetForTests()
    {
        _queCallee.Clear();
        lock (_queCalleeFromOtherThread)
        {
            _queCalleeFromOtherThread.Clear();
            _hasCalleeFromOtherThread = false;
        }
        _idMainThread = 0;
        _startSecOnCurTicker = 0f;
    }
}

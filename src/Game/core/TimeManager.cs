using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Core;

/// <summary>
/// The timer table: delayed, endless and counted actions on scaled frame time, advanced once per
/// frame by <see cref="Core"/>. The table survives scene loads, so owners cancel their timers by
/// target when disabled or destroyed. Main thread only.
/// </summary>
public static class TimeManager
{
    private const float CALL_LATER_DELAY = 0.001f;

    // Dictionary enumeration is insertion order with freed slots reused by later adds; the
    // "last in table order" rule of Remove(callback, false) depends on exactly that order.
    private static readonly Dictionary<uint, TimerStruct> _dicTimer = new();
    // Lists of due actions are pooled: a pass allocates nothing, and an action that runs a pass
    // of its own (tests) gets its own list.
    private static readonly Stack<List<Action>> _actionLists = new();
    private static readonly List<uint> _finishedIds = new();
    private static float _playingTime;
    private static uint _timeId;

    static TimeManager() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Runs <paramref name="callBack"/> every <paramref name="interval"/> seconds, <paramref name="repeatCount"/> times (0 or less: without end).</summary>
    public static uint Add(float interval, Action callBack, int repeatCount, object? target = null)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        uint id = ++_timeId;
        _dicTimer.Add(id, new TimerStruct
        {
            timerId = id,
            timerDelay = interval,
            callBack = callBack,
            repeatCount = repeatCount,
            target = target,
            curTime = interval,
        });
        return id;
    }

    /// <summary>Runs <paramref name="callBack"/> once after <paramref name="delaySecond"/>, or every <paramref name="delaySecond"/> with <paramref name="isLoop"/>.</summary>
    public static uint Add(float delaySecond, Action callBack, bool isLoop = false, object? target = null) =>
        Add(delaySecond, callBack, isLoop ? 0 : 1, target);

    /// <summary>Runs <paramref name="callback"/> once, on the next frame with a non-zero delta in practice.</summary>
    public static uint CallLater(Action callback, object? target = null) => Add(CALL_LATER_DELAY, callback, 1, target);

    /// <summary>
    /// Finds every timer whose action equals <paramref name="callback"/>; removes them all, or with
    /// <paramref name="removeAll"/> false only the one that comes last in table order.
    /// </summary>
    /// <returns>How many timers matched, whether or not all were removed.</returns>
    public static int Remove(Action callback, bool removeAll = true)
    {
        if (callback is null) return 0;
        int found = 0;
        uint lastId = 0;
        List<uint>? ids = null;
        foreach (var (id, timer) in _dicTimer)
        {
            if (!Equals(timer.callBack, callback)) continue;
            found++;
            lastId = id;
            if (removeAll) (ids ??= new List<uint>()).Add(id);
        }
        if (found == 0) return 0;
        if (removeAll) foreach (var id in ids!) _dicTimer.Remove(id);
        else _dicTimer.Remove(lastId);
        return found;
    }

    public static void Remove(uint timerId) => _dicTimer.Remove(timerId);

    /// <summary>Removes every timer owned by that very object (identity); a null owner removes nothing.</summary>
    public static void Remove(object? target)
    {
        if (target is null) return;
        List<uint>? ids = null;
        foreach (var (id, timer) in _dicTimer)
            if (ReferenceEquals(timer.target, target)) (ids ??= new List<uint>()).Add(id);
        if (ids is null) return;
        foreach (var id in ids) _dicTimer.Remove(id);
    }

    /// <summary>Removes every timer; ids keep rising afterwards.</summary>
    public static void ClearInvoke() => _dicTimer.Clear();

    public static float GetPlayingTime() => _playingTime;

    /// <summary>Live timers (for inspection and tests).</summary>
    public static int Count => _dicTimer.Count;

    /// <summary>
    /// One pass: every timer counts down by the delta; the due actions are collected and the finished
    /// timers removed before any action runs. An action that throws is logged and every timer using
    /// it is cancelled; the pass goes on.
    /// </summary>
    public static void Update(float _deltaTime)
    {
        if (_deltaTime == 0f) return;
        _playingTime += _deltaTime;

        var dueActions = _actionLists.Count > 0 ? _actionLists.Pop() : new List<Action>();
        _finishedIds.Clear();
        foreach (var (id, timer) in _dicTimer)
        {
            timer.curTime -= _deltaTime;
            if (timer.curTime > 0f) continue;
            dueActions.Add(timer.callBack);
            if (timer.repeatCount > 0)
            {
                timer.repeatCount--;
                if (timer.repeatCount == 0)
                {
                    _finishedIds.Add(id);
                    continue;
                }
            }
            timer.curTime += timer.timerDelay;
            if (timer.curTime < 0f) timer.curTime = 0f;
        }
        foreach (var id in _finishedIds) _dicTimer.Remove(id);

        foreach (var action in dueActions)
        {
            try { action(); }
            catch (Exception ex)
            {
                Remove(action, true);
                Log.Exception(ex, "@TimeManager timer action");
            }
        }
        dueActions.Clear();
        _actionLists.Push(dueActions);
    }

    internal static void ResetForTests()
    {
        _dicTimer.Clear();
        _actionLists.Clear();
        _finishedIds.Clear();
        _playingTime = 0f;
        _timeId = 0;
    }
}

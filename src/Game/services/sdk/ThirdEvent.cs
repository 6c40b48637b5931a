using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Sdk;

/// <summary>
/// Listeners of the bridge's numbered events. An event may be raised on any thread; it is handed
/// to the main thread and its listeners are looked up only when it runs there. The registry itself
/// is touched on the main thread only.
/// </summary>
public sealed class ThirdEvent
{
    private static ThirdEvent? _inst;

    static ThirdEvent() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ThirdEvent inst
    {
        get
        {
            var current = Volatile.Read(ref _inst);
            if (current is not null) return current;
            Interlocked.CompareExchange(ref _inst, new ThirdEvent(), null);
            return _inst!;
        }
    }

    // A key is present only while the event has at least one listener.
    private readonly Dictionary<THIRD_EVENT_TYPE, Action<object?>> _list = new();

    /// <summary>Adds a listener; one already present moves to the end instead of being added twice.</summary>
    public void AddListener(THIRD_EVENT_TYPE eventType, Action<object?> listener)
    {
        if (listener is null) return;
        if (_list.TryGetValue(eventType, out var existing))
        {
            var combined = (existing - listener) + listener;
            _list[eventType] = combined!;
        }
        else
        {
            _list[eventType] = listener;
        }
    }

    public void RemoveListener(THIRD_EVENT_TYPE eventType, Action<object?> listener)
    {
        if (listener is null || !_list.TryGetValue(eventType, out var existing)) return;
        var remaining = existing - listener;
        if (remaining is null) _list.Remove(eventType);
        else _list[eventType] = remaining;
    }

    internal bool HasListener(THIRD_EVENT_TYPE eventType) => _list.ContainsKey(eventType);

    /// <summary>Raises the event: queued to the main thread, never delivered during this call.</summary>
    public void SendEvent(THIRD_EVENT_TYPE eventType, object? param)
    {
        var dispatch = new PendingDispatch(this, eventType, param);
        var handOver = ThirdThread.inst.mainThread;
        if (handOver is null) return;
        handOver(dispatch.Run);
    }

    private void Dispatch(THIRD_EVENT_TYPE eventType, object? param)
    {
        if (_list.TryGetValue(eventType, out var listeners)) listeners(param);
    }

    private sealed class PendingDispatch(ThirdEvent registry, THIRD_EVENT_TYPE eventType, object? param)
    {
        public void Run() => registry.Dispatch(eventType, param);
    }
}

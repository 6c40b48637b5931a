using System.Numerics;

namespace ThiefTown.Platform.UI;

/// <summary>The pointer data of a touch event: global position (stage pixels, y down) and finger id.</summary>
public sealed class InputEvent
{
    public float x;
    public float y;
    public int touchId;
    public int button;

    public Vector2 position => new(x, y);
}

/// <summary>
/// One dispatch of an event. Reused between dispatches, so handlers must not keep it.
/// <see cref="StopPropagation"/> marks the event handled: bubbling stops at the current object.
/// </summary>
public sealed class EventContext
{
    /// <summary>The object whose listener runs now.</summary>
    public EventDispatcher? sender { get; internal set; }

    /// <summary>The object the event was first raised on (the touch target when bubbling).</summary>
    public object? initiator { get; internal set; }

    public string type { get; internal set; } = "";

    public object? data;

    public InputEvent inputEvent { get; internal set; } = new();

    internal bool _stopsPropagation;
    internal bool _defaultPrevented;
    internal bool _touchCapture;

    public bool isPropagationStopped => _stopsPropagation;

    public bool isDefaultPrevented => _defaultPrevented;

    public void StopPropagation() => _stopsPropagation = true;

    public void PreventDefault() => _defaultPrevented = true;

    /// <summary>In a touch-begin handler: the moves and the end of this touch go to the sender.</summary>
    public void CaptureTouch() => _touchCapture = true;

    internal void Begin(string eventType, object? initiatorObj, object? eventData)
    {
        type = eventType;
        initiator = initiatorObj;
        data = eventData;
        sender = null;
        _stopsPropagation = false;
        _defaultPrevented = false;
        _touchCapture = false;
    }

    private static readonly Stack<EventContext> _pool = new();

    internal static EventContext Get() => _pool.Count > 0 ? _pool.Pop() : new EventContext();

    internal static void Return(EventContext c)
    {
        c.data = null;
        c.sender = null;
        c.initiator = null;
        _pool.Push(c);
    }
}

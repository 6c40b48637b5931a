namespace ThiefTown.Platform.UI;

/// <summary>Holds the named events of an object and dispatches them, optionally bubbling to parents.</summary>
public abstract class EventDispatcher
{
    private Dictionary<string, EventListener>? _listeners;

    /// <summary>The next object in the bubbling chain; the UI parent for UI objects.</summary>
    protected virtual EventDispatcher? bubbleParent => null;

    /// <summary>The named event, created on first use.</summary>
    public EventListener GetEventListener(string type)
    {
        _listeners ??= new Dictionary<string, EventListener>(4);
        if (!_listeners.TryGetValue(type, out var l))
        {
            l = new EventListener(this, type);
            _listeners[type] = l;
        }
        return l;
    }

    public bool HasEventListeners(string type) =>
        _listeners != null && _listeners.TryGetValue(type, out var l) && !l.isEmpty;

    public void AddEventListener(string type, EventCallback1 callback) => GetEventListener(type).Add(callback);

    public void AddEventListener(string type, EventCallback0 callback) => GetEventListener(type).Add(callback);

    public void RemoveEventListener(string type, EventCallback1 callback)
    {
        if (_listeners != null && _listeners.TryGetValue(type, out var l)) l.Remove(callback);
    }

    public void RemoveEventListener(string type, EventCallback0 callback)
    {
        if (_listeners != null && _listeners.TryGetValue(type, out var l)) l.Remove(callback);
    }

    /// <summary>Drops every handler of every event of this object.</summary>
    public void RemoveEventListeners()
    {
        if (_listeners == null) return;
        foreach (var l in _listeners.Values) l.Clear();
    }

    /// <summary>Raises an event on this object only. Returns true when a handler prevented the default.</summary>
    public bool DispatchEvent(string type, object? data = null, object? initiator = null)
    {
        if (!HasEventListeners(type)) return false;
        var context = EventContext.Get();
        context.Begin(type, initiator ?? this, data);
        context.sender = this;
        _listeners![type].Invoke(context);
        bool prevented = context.isDefaultPrevented;
        EventContext.Return(context);
        return prevented;
    }

    internal bool DispatchEvent(EventContext context)
    {
        if (!HasEventListeners(context.type)) return false;
        context.sender = this;
        _listeners![context.type].Invoke(context);
        return context.isPropagationStopped;
    }

    /// <summary>Raises an event here and then on each parent until a handler stops propagation.</summary>
    public bool BubbleEvent(string type, object? data = null)
    {
        var context = EventContext.Get();
        context.Begin(type, this, data);
        BubbleEvent(context);
        bool prevented = context.isDefaultPrevented;
        EventContext.Return(context);
        return prevented;
    }

    internal void BubbleEvent(EventContext context)
    {
        for (EventDispatcher? d = this; d != null; d = d.bubbleParent)
        {
            if (d.DispatchEvent(context)) break;
        }
    }
}

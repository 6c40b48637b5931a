namespace ThiefTown.Platform.UI;

public delegate void EventCallback0();

public delegate void EventCallback1(EventContext context);

/// <summary>
/// A named event of one object. Handlers run in the order they were added; adding the same
/// handler twice keeps one entry. Removing a handler while the event runs is safe.
/// </summary>
public sealed class EventListener
{
    private readonly EventDispatcher _owner;
    private readonly List<Delegate> _handlers = new();
    private Delegate[] _snapshot = Array.Empty<Delegate>();
    private bool _dirty;
    private int _version;

    public EventListener(EventDispatcher owner, string type)
    {
        _owner = owner;
        this.type = type;
    }

    public string type { get; }

    public bool isEmpty => _handlers.Count == 0;

    public void Add(EventCallback1 callback) => AddHandler(callback);

    public void Add(EventCallback0 callback) => AddHandler(callback);

    public void Remove(EventCallback1 callback) => RemoveHandler(callback);

    public void Remove(EventCallback0 callback) => RemoveHandler(callback);

    /// <summary>Replaces every handler with this one.</summary>
    public void Set(EventCallback1 callback) { Clear(); Add(callback); }

    public void Set(EventCallback0 callback) { Clear(); Add(callback); }

    public void Clear()
    {
        if (_handlers.Count == 0) return;
        _handlers.Clear();
        _dirty = true;
        _version++;
    }

    /// <summary>Raises the event on its owner (no bubbling).</summary>
    public bool Call(object? data = null) => _owner.DispatchEvent(type, data);

    /// <summary>Raises the event on its owner and then on each parent until one stops it.</summary>
    public bool BubbleCall(object? data = null) => _owner.BubbleEvent(type, data);

    private void AddHandler(Delegate d)
    {
        if (_handlers.Contains(d)) return;
        _handlers.Add(d);
        _dirty = true;
    }

    private void RemoveHandler(Delegate d)
    {
        if (!_handlers.Remove(d)) return;
        _dirty = true;
        _version++;
    }

    internal void Invoke(EventContext context)
    {
        if (_handlers.Count == 0) return;
        if (_dirty)
        {
            _snapshot = _handlers.ToArray();
            _dirty = false;
        }
        var handlers = _snapshot;
        int version = _version;
        for (int i = 0; i < handlers.Length; i++)
        {
            var h = handlers[i];
            if (_version != version && !_handlers.Contains(h)) continue; // removed by an earlier handler
            try
            {
                if (h is EventCallback1 c1) c1(context);
                else ((EventCallback0)h)();
            }
            catch (Exception ex)
            {
                Engine.Log.Exception(ex, "EventListener " + type);
            }
        }
    }
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

public delegate void UITimerCallback(object? param);

/// <summary>
/// The UI toolkit's timers: a callback every interval (real seconds, unaffected by the time
/// scale), a number of times or for ever, with a parameter; per-frame callbacks. A callback is
/// registered once: adding it again replaces its settings; removing it by callback stops it.
/// </summary>
public sealed class Timers
{
    private sealed class Entry
    {
        public UITimerCallback callback = null!;
        public float interval;
        public int repeat;
        public object? param;
        public float elapsed;
        public bool removed;
    }

    private static Timers? _inst;

    private readonly Dictionary<UITimerCallback, Entry> _entries = new();
    private readonly List<Entry> _list = new();
    private readonly List<Entry> _toAdd = new();
    private bool _updating;

    public static Timers inst => _inst ??= new Timers();

    /// <summary>
    /// Calls <paramref name="callback"/> every <paramref name="interval"/> seconds,
    /// <paramref name="repeat"/> times (0: for ever). An interval of 0 calls it every frame.
    /// </summary>
    public void Add(float interval, int repeat, UITimerCallback callback, object? param = null)
    {
        if (callback == null) throw new ArgumentNullException(nameof(callback));
        UISystem.EnsureRegistered();
        if (_entries.TryGetValue(callback, out var e) && !e.removed)
        {
            e.interval = interval;
            e.repeat = repeat;
            e.param = param;
            e.elapsed = 0;
            return;
        }
        e = new Entry { callback = callback, interval = MathF.Max(0, interval), repeat = repeat, param = param };
        _entries[callback] = e;
        if (_updating) _toAdd.Add(e);
        else _list.Add(e);
    }

    /// <summary>Calls <paramref name="callback"/> once, on the next frame.</summary>
    public void CallLater(UITimerCallback callback, object? param = null) => Add(0.001f, 1, callback, param);

    /// <summary>Calls <paramref name="callback"/> every frame.</summary>
    public void AddUpdate(UITimerCallback callback, object? param = null) => Add(0, 0, callback, param);

    public bool Exists(UITimerCallback callback) => _entries.TryGetValue(callback, out var e) && !e.removed;

    public void Remove(UITimerCallback callback)
    {
        if (!_entries.Remove(callback, out var e)) return;
        e.removed = true;
    }

    internal void Update(float dt)
    {
        _updating = true;
        try
        {
            int count = _list.Count;
            for (int i = 0; i < count; i++)
            {
                var e = _list[i];
                if (e.removed) continue;
                e.elapsed += dt;
                if (e.interval > 0 && e.elapsed < e.interval) continue;
                e.elapsed = e.interval > 0 ? e.elapsed - e.interval : 0;
                if (e.interval > 0 && e.elapsed > e.interval) e.elapsed = 0; // no bursts after a stall
                if (e.repeat > 0 && --e.repeat == 0)
                {
                    e.removed = true;
                    if (_entries.TryGetValue(e.callback, out var current) && current == e) _entries.Remove(e.callback);
                }
                try { e.callback(e.param); }
                catch (Exception ex) { Log.Exception(ex, "Timers callback"); }
            }
        }
        finally { _updating = false; }
        _list.RemoveAll(static e => e.removed);
        if (_toAdd.Count > 0)
        {
            foreach (var e in _toAdd) if (!e.removed) _list.Add(e);
            _toAdd.Clear();
        }
    }

    internal int count => _entries.Count;

    internal void Reset()
    {
        _entries.Clear();
        _list.Clear();
        _toAdd.Clear();
    }
}

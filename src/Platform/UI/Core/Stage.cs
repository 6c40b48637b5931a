using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Platform.UI;

/// <summary>
/// Turns the pointer into UI touch events. Stage coordinates are screen pixels with the origin at
/// the top left (the input's bottom-left origin is flipped). A touch begins on the top-most object
/// hit and bubbles to its parents; objects that capture the touch in their begin handler receive
/// its moves and end; a release over the pressed object (or inside it) clicks it, bubbling.
/// </summary>
public sealed class Stage : EventDispatcher
{
    private static Stage? _inst;

    private readonly List<EventDispatcher> _monitors = new();
    private readonly List<EventDispatcher> _chain = new();
    private GObject? _downTarget;
    private Vector2 _downPos;
    private bool _clickCancelled;
    private bool _touching;
    private Vector2 _lastPos = new(float.NaN, float.NaN);

    public static Stage inst => _inst ??= new Stage();

    /// <summary>The pointer in stage pixels (y down), as polled for this frame.</summary>
    public Vector2 touchPosition => ScreenToStage(InputState.mousePosition);

    public int touchCount => _touching ? 1 : 0;

    private GObject? _touchTarget;
    private Vector2 _targetPos = new(float.NaN, float.NaN);

    /// <summary>
    /// The top-most UI object under the pointer, or null. Behaviours run before the UI in a frame,
    /// so a pointer that moved since the last hit test is tested again when asked.
    /// </summary>
    public GObject? touchTarget
    {
        get
        {
            var pos = touchPosition;
            if (pos != _targetPos || _touchTarget is { isDisposed: true } || _touchTarget is { onStage: false })
                SetTouchTarget(pos, GRoot.inst.HitTest(pos));
            return _touchTarget;
        }
    }

    private void SetTouchTarget(Vector2 pos, GObject? target)
    {
        _targetPos = pos;
        _touchTarget = target;
    }

    /// <summary>The pointer is over a UI object.</summary>
    public bool isTouchOnUI => touchTarget != null;

    public EventListener onTouchBegin => GetEventListener(UIEvents.TouchBegin);

    public EventListener onTouchMove => GetEventListener(UIEvents.TouchMove);

    public EventListener onTouchEnd => GetEventListener(UIEvents.TouchEnd);

    /// <summary>Raised after the screen size changed and the root was resized.</summary>
    public EventListener onStageResized => GetEventListener("onStageResized");

    /// <summary>True when the current touch target is <paramref name="obj"/> or lies inside it.</summary>
    public bool IsTouchTargetInside(GObject? obj) => obj != null && obj.IsAncestorOf(touchTarget);

    /// <summary>The moves and end of the touch also go to <paramref name="target"/>.</summary>
    public void AddTouchMonitor(int touchId, EventDispatcher target)
    {
        if (!_monitors.Contains(target)) _monitors.Add(target);
    }

    public void RemoveTouchMonitor(EventDispatcher target) => _monitors.Remove(target);

    /// <summary>The current touch will not click (a drag took it over).</summary>
    public void CancelClick(int touchId) => _clickCancelled = true;

    private Audio.AudioSource? _audio;

    /// <summary>Plays a UI sound (button clicks) on the stage's own audio source.</summary>
    public void PlayOneShotSound(Audio.AudioClip clip, float volumeScale = 1f)
    {
        if (_audio == null)
        {
            var go = new GameObject("UISound");
            EngineObject.DontDestroyOnLoad(go);
            _audio = go.AddComponent<Audio.AudioSource>();
            _audio.playOnAwake = false;
        }
        _audio.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Converts an input position (origin bottom-left) to stage pixels (origin top-left).</summary>
    public static Vector2 ScreenToStage(Vector2 screen) => new(screen.X, Screen.height - screen.Y);

    /// <summary>Converts stage pixels (origin top-left) to a screen position (origin bottom-left); the one y flip, both ways.</summary>
    public static Vector2 StageToScreen(Vector2 stage) => ScreenToStage(stage);

    /// <summary>Reads this frame's pointer and raises the touch events.</summary>
    internal void Process()
    {
        var pos = ScreenToStage(InputState.mousePosition);
        bool moved = pos != _lastPos;
        _lastPos = pos;
        // every frame: the UI under a still pointer can change too
        SetTouchTarget(pos, GRoot.inst.HitTest(pos));

        if (InputState.GetMouseButtonDown(0) && !_touching) Begin(pos);
        else if (_touching && InputState.GetMouseButton(0) && moved) Move(pos);
        if (_touching && !InputState.GetMouseButton(0)) End(pos);
    }

    private EventContext NewContext(string type, object? initiator, Vector2 pos)
    {
        var c = EventContext.Get();
        c.Begin(type, initiator, null);
        c.inputEvent.x = pos.X;
        c.inputEvent.y = pos.Y;
        c.inputEvent.touchId = 0;
        c.inputEvent.button = 0;
        return c;
    }

    private void Begin(Vector2 pos)
    {
        _touching = true;
        _downPos = pos;
        _clickCancelled = false;
        _monitors.Clear();
        var target = touchTarget;
        _downTarget = target;
        var c = NewContext(UIEvents.TouchBegin, target, pos);
        BuildChain(target);
        foreach (var d in _chain)
        {
            c._touchCapture = false;
            bool stop = d.DispatchEvent(c);
            if (c._touchCapture) AddTouchMonitor(0, d);
            if (stop) break;
        }
        c._touchCapture = false;
        DispatchEvent(c);
        EventContext.Return(c);
    }

    private void Move(Vector2 pos)
    {
        if (Vector2.Distance(pos, _downPos) > UIConfig.clickDragSensitivity) _clickCancelled = true;
        var c = NewContext(UIEvents.TouchMove, touchTarget, pos);
        for (int i = 0; i < _monitors.Count; i++)
        {
            if (_monitors[i] is GObject { isDisposed: true }) continue;
            if (_monitors[i].DispatchEvent(c)) break;
        }
        DispatchEvent(c);
        EventContext.Return(c);
    }

    private void End(Vector2 pos)
    {
        _touching = false;
        var endTarget = touchTarget;
        var c = NewContext(UIEvents.TouchEnd, endTarget, pos);
        var monitors = _monitors.ToArray();
        _monitors.Clear();
        foreach (var m in monitors)
        {
            if (m is GObject { isDisposed: true }) continue;
            if (m.DispatchEvent(c)) break;
        }
        if (!c.isPropagationStopped)
        {
            BuildChain(endTarget);
            foreach (var d in _chain)
            {
                if (Array.IndexOf(monitors, d) >= 0) continue;
                if (d.DispatchEvent(c)) break;
            }
        }
        c._stopsPropagation = false;
        DispatchEvent(c);
        EventContext.Return(c);

        var down = _downTarget;
        _downTarget = null;
        if (_clickCancelled || down == null || endTarget == null) return;
        // the click goes to the deepest object that holds both the press and the release
        GObject? clickTarget = down;
        while (clickTarget != null && !clickTarget.IsAncestorOf(endTarget)) clickTarget = clickTarget.parent;
        if (clickTarget == null || clickTarget.isDisposed || !clickTarget.onStage) return;
        var click = NewContext(UIEvents.Click, clickTarget, pos);
        clickTarget.BubbleEvent(click);
        EventContext.Return(click);
    }

    private void BuildChain(GObject? target)
    {
        _chain.Clear();
        for (GObject? o = target; o != null; o = o.parent) _chain.Add(o);
    }

    internal void Reset()
    {
        _monitors.Clear();
        _chain.Clear();
        _downTarget = null;
        _touching = false;
        SetTouchTarget(new Vector2(float.NaN, float.NaN), null);
        _audio = null;
        _lastPos = new Vector2(float.NaN, float.NaN);
        RemoveEventListeners();
    }
}

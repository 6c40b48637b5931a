using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

/// <summary>
/// A swipe on an object: begin when a touch starts on it, a move for each step of the finger
/// (<see cref="delta"/>), an end when it lifts, with the finger's <see cref="velocity"/>.
/// Positions and speeds are in stage pixels (per second).
/// </summary>
public sealed class SwipeGesture : EventDispatcher
{
    private readonly GObject _host;
    private Vector2 _last;
    private bool _touching;

    public SwipeGesture(GObject host)
    {
        _host = host;
        host.onTouchBegin.Add(OnTouchBegin);
        host.onTouchMove.Add(OnTouchMove);
        host.onTouchEnd.Add(OnTouchEnd);
    }

    public GObject host => _host;

    public EventListener onBegin => GetEventListener("onSwipeBegin");

    public EventListener onMove => GetEventListener("onSwipeMove");

    public EventListener onEnd => GetEventListener("onSwipeEnd");

    /// <summary>The finger's movement in the last step.</summary>
    public Vector2 delta { get; private set; }

    /// <summary>The movement since the touch began.</summary>
    public Vector2 position { get; private set; }

    /// <summary>The finger's speed, smoothed over the last frames.</summary>
    public Vector2 velocity { get; private set; }

    private void OnTouchBegin(EventContext context)
    {
        context.CaptureTouch();
        _touching = true;
        _last = context.inputEvent.position;
        delta = Vector2.Zero;
        position = Vector2.Zero;
        velocity = Vector2.Zero;
        DispatchEvent("onSwipeBegin");
    }

    private void OnTouchMove(EventContext context)
    {
        if (!_touching) return;
        var now = context.inputEvent.position;
        delta = now - _last;
        _last = now;
        position += delta;
        float dt = Time.unscaledDeltaTime > 0 ? Time.unscaledDeltaTime : 1f / 60f;
        velocity = Vector2.Lerp(velocity, delta / dt, MathF.Min(1f, dt * 10f));
        DispatchEvent("onSwipeMove");
    }

    private void OnTouchEnd(EventContext context)
    {
        if (!_touching) return;
        _touching = false;
        delta = Vector2.Zero;
        DispatchEvent("onSwipeEnd");
    }

    public void Dispose()
    {
        _host.onTouchBegin.Remove(OnTouchBegin);
        _host.onTouchMove.Remove(OnTouchMove);
        _host.onTouchEnd.Remove(OnTouchEnd);
        RemoveEventListeners();
    }
}

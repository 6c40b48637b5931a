/*
 * Replaces a scroll pane's built-in inertia with a velocity measured during the drag. Touch begin
 * clears the state, the per-frame update samples the pane's position while it is dragged, and
 * touch end scales the velocity and sets the flag that lets the same update move the pane until
 * the speed dies out. Dispose takes the callbacks off the timer and the component.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>Inertia of our own for a component's scroll pane: the drag's smoothed velocity carries on and decays.</summary>
public sealed class ScrollInertiaProxy : IDisposable
{
    private const float EDGE_LOW = 0.01f;
    private const float EDGE_HIGH = 0.99f;

    private Vector2 _prePosition;
    private Vector2 _currPosition;
    private Vector2 _velocity;
    private bool _inertiaScroll;
    private float _velocityRatio = 1.1f;
    private float _decelerationRate = 0.35f;
    private readonly GComponent _component;
    private readonly UITimerCallback _update;

    public ScrollInertiaProxy(GComponent component)
    {
        _component = component;
        _update = OnUpdate;
        var pane = component.scrollPane;
        // Without a scroll pane nothing gets registered, and Dispose leaves on the same test.
        if (pane == null) return;
        pane.inertiaDisabled = true;
        component.onTouchBegin.Add(OnTouchBegin);
        component.onTouchEnd.Add(OnTouchEnd);
        Timers.inst.AddUpdate(_update);
    }

    /// <summary>Factor applied to the velocity when the finger lifts.</summary>
    public float velocityRatio { get => _velocityRatio; set => _velocityRatio = value; }

    /// <summary>Share of the velocity left after one second.</summary>
    public float decelerationRate { get => _decelerationRate; set => _decelerationRate = value; }

    public Vector2 velocity => _velocity;

    public bool isInertiaScrolling => _inertiaScroll;

    private static bool AtEdge(float perc) => perc < EDGE_LOW || perc > EDGE_HIGH;

    private void OnTouchBegin(EventContext context)
    {
        var pane = _component.scrollPane;
        if (pane == null) return;
        // Sampling starts here, so the first dragged frame does not count the distance since an
        // earlier drag as speed.
        _prePosition = pane.position;
        _velocity = Vector2.Zero;
        _inertiaScroll = false;
    }

    private void OnUpdate(object? param)
    {
        var pane = _component.scrollPane;
        if (pane == null) return;
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        if (pane.isDragged)
        {
            _currPosition = pane.position;
            // Moves part of the way towards this frame's speed: at dt 0.02 the share is 0.2, and
            // from 0.1 up the raw speed replaces the old one.
            float t = Math.Clamp(dt * 10f, 0f, 1f);
            _velocity += ((_currPosition - _prePosition) / dt - _velocity) * t;
            _prePosition = _currPosition;
        }
        if (!_inertiaScroll) return;

        _velocity.X = Decay(_velocity.X, dt);
        pane.posX += dt * _velocity.X;
        _velocity.Y = Decay(_velocity.Y, dt);
        pane.posY += dt * _velocity.Y;
        // An axis stops by itself near its end while the other may glide on.
        if (AtEdge(pane.percX)) _velocity.X = 0;
        if (AtEdge(pane.percY)) _velocity.Y = 0;
        if (MathF.Abs(_velocity.X) < EDGE_LOW && MathF.Abs(_velocity.Y) < EDGE_LOW) _inertiaScroll = false;
    }

    /// <summary>
    /// The power of dt makes the slowdown independent of frame rate: at rate 0.35, 1000 falls to
    /// about 592 in half a second. Speeds under 1 become 0, which ends the glide.
    /// </summary>
    private float Decay(float v, float dt)
    {
        v *= MathF.Pow(_decelerationRate, dt);
        return MathF.Abs(v) < 1f ? 0f : v;
    }

    private void OnTouchEnd(EventContext context)
    {
        var pane = _component.scrollPane;
        if (pane == null) return;
        if (AtEdge(pane.percX) && AtEdge(pane.percY)) return;
        _velocity *= _velocityRatio;
        _inertiaScroll = true;
    }

    public void Dispose()
    {
        if (_component.scrollPane == null) return;
        Timers.inst.Remove(_update);
        _component.onTouchBegin.Remove(OnTouchBegin);
        _component.onTouchEnd.Remove(OnTouchEnd);
    }
}

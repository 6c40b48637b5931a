/*
 * Holds the scroll offset of one component and changes it from three sources: direct calls, which
 * end in ScrollTo; the owner's touch events; and Update, which advances either inertia or a timed
 * tween. The changes end in SetPosInternal, which pins the locked axis to 0 and raises Scroll if
 * the offset moved. Scroll targets are clamped between 0 and overlap; drags and inertia pass the
 * edges only while bouncebackEffect is on. Update has to run each frame, or animated scrolls and
 * released drags stop halfway. ScrollEnd follows inertia, tweens and slow drag releases, but not a
 * jump without animation.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.UI;

public enum ScrollType { Vertical, Horizontal, Both }

/// <summary>
/// Scrolls a component's children inside its rectangle: by position or percentage, by touch drag
/// with inertia, bounce-back past the edges and snapping to items. The owner's children are
/// shifted by <see cref="position"/>.
/// </summary>
public sealed class ScrollPane : EventDispatcher
{
    private const float BOUNCE_DURATION = 0.3f;
    private const float SCROLL_DURATION = 0.3f;
    /// <summary>
    /// Path length, in the owner's units, that a touch must cover before it counts as a drag. It
    /// sums the steps, so 5 forward and 4 back make 9 and start one.
    /// </summary>
    private const float DRAG_START = 8f;

    private readonly GComponent _owner;
    private Vector2 _pos;
    private Vector2 _contentSize;
    private bool _touching;
    private Vector2 _lastTouch;
    private Vector2 _velocity;
    private bool _inertia;
    private bool _tweening;
    private Vector2 _tweenFrom, _tweenTo;
    private float _tweenTime, _tweenDuration;
    private float _dragDistance;

    public ScrollPane(GComponent owner)
    {
        _owner = owner;
        owner.onTouchBegin.Add(OnTouchBegin);
        owner.onTouchMove.Add(OnTouchMove);
        owner.onTouchEnd.Add(OnTouchEnd);
    }

    public GComponent owner => _owner;

    public ScrollType scrollType = ScrollType.Vertical;

    public bool touchEffect = true;

    public bool bouncebackEffect = true;

    public bool inertiaDisabled;

    public bool snapToItem;

    /// <summary>Share of the inertia speed left after one second.</summary>
    public float decelerationRate = 0.135f;

    public EventListener onScroll => GetEventListener(UIEvents.Scroll);

    public EventListener onScrollEnd => GetEventListener(UIEvents.ScrollEnd);

    public bool isDragged { get; private set; }

    public float viewWidth => _owner.width;

    public float viewHeight => _owner.height;

    public float contentWidth => _contentSize.X;

    public float contentHeight => _contentSize.Y;

    /// <summary>
    /// How far the content outgrows the view on each axis, which is also the largest clamped
    /// offset: content 500 high in a view of 300 gives 200, and content that fits gives 0.
    /// </summary>
    private Vector2 overlap => new(MathF.Max(0, _contentSize.X - viewWidth), MathF.Max(0, _contentSize.Y - viewHeight));

    /// <summary>Scroll position (may pass the edges while bouncing).</summary>
    public Vector2 position => _pos;

    public float posX { get => _pos.X; set => SetPosX(value, false); }

    public float posY { get => _pos.Y; set => SetPosY(value, false); }

    public float percX
    {
        get => overlap.X == 0 ? 0 : Math.Clamp(_pos.X / overlap.X, 0, 1);
        set => SetPercX(value, false);
    }

    public float percY
    {
        get => overlap.Y == 0 ? 0 : Math.Clamp(_pos.Y / overlap.Y, 0, 1);
        set => SetPercY(value, false);
    }

    public bool isBottomMost => _pos.Y >= overlap.Y || overlap.Y == 0;

    public bool isRightMost => _pos.X >= overlap.X || overlap.X == 0;

    public void SetPosX(float value, bool ani) => ScrollTo(new Vector2(value, _pos.Y), ani);

    public void SetPosY(float value, bool ani) => ScrollTo(new Vector2(_pos.X, value), ani);

    public void SetPercX(float value, bool ani) => SetPosX(overlap.X * Math.Clamp(value, 0, 1), ani);

    public void SetPercY(float value, bool ani) => SetPosY(overlap.Y * Math.Clamp(value, 0, 1), ani);

    public void ScrollTop(bool ani = false) => SetPosY(0, ani);

    public void ScrollBottom(bool ani = false) => SetPosY(overlap.Y, ani);

    public void ScrollLeft(bool ani = false) => SetPosX(0, ani);

    public void ScrollRight(bool ani = false) => SetPosX(overlap.X, ani);

    /// <summary>Scrolls so that a child lies inside the view.</summary>
    public void ScrollToView(GObject obj, bool ani = false, bool setFirst = false)
    {
        _owner.EnsureBoundsCorrect();
        var target = _pos;
        if (scrollType != ScrollType.Horizontal)
        {
            // A child already in view leaves the target alone. With a view of 300 at offset 100, a
            // child from 350 to 450 ends below 400, so the target becomes 450 - 300 = 150.
            if (setFirst || obj.y < _pos.Y) target.Y = obj.y;
            else if (obj.y + obj.height > _pos.Y + viewHeight) target.Y = obj.y + obj.height - viewHeight;
        }
        if (scrollType != ScrollType.Vertical)
        {
            if (setFirst || obj.x < _pos.X) target.X = obj.x;
            else if (obj.x + obj.width > _pos.X + viewWidth) target.X = obj.x + obj.width - viewWidth;
        }
        ScrollTo(target, ani);
    }

    /// <summary>Stops a drag, inertia or scroll animation where it is.</summary>
    public void CancelDragging()
    {
        // Clearing this makes OnTouchMove and OnTouchEnd ignore the rest of the current touch. No
        // ScrollEnd is raised.
        _touching = false;
        isDragged = false;
        _inertia = false;
        _tweening = false;
    }

    internal void SetContentSize(float w, float h)
    {
        _contentSize = new Vector2(w, h);
        // A running touch, tween or inertia keeps control of the offset, so that a bounce past the
        // edge is not cut short. At rest, content shrinking from 500 to 400 in a view of 300 pulls
        // an offset of 200 back to 100.
        if (!_touching && !_tweening && !_inertia) SetPosInternal(Clamp(_pos));
    }

    internal void OnOwnerSizeChanged()
    {
        if (!_touching && !_tweening && !_inertia) SetPosInternal(Clamp(_pos));
    }

    private Vector2 Clamp(Vector2 p)
    {
        var o = overlap;
        return new Vector2(Math.Clamp(p.X, 0, o.X), Math.Clamp(p.Y, 0, o.Y));
    }

    private void ScrollTo(Vector2 target, bool ani)
    {
        _owner.EnsureBoundsCorrect();
        target = Clamp(target);
        // Update looks at inertia before the tween, so inertia left on would keep the new tween
        // from advancing.
        _inertia = false;
        if (!ani)
        {
            _tweening = false;
            SetPosInternal(target);
            return;
        }
        StartTween(target, SCROLL_DURATION);
    }

    private void StartTween(Vector2 target, float duration)
    {
        _tweening = true;
        _tweenFrom = _pos;
        _tweenTo = target;
        _tweenTime = 0;
        _tweenDuration = duration;
    }

    private void SetPosInternal(Vector2 p)
    {
        if (scrollType == ScrollType.Vertical) p.X = 0;
        else if (scrollType == ScrollType.Horizontal) p.Y = 0;
        if (p == _pos) return;
        _pos = p;
        DispatchEvent(UIEvents.Scroll);
    }

    // ---- touch ----

    private void OnTouchBegin(EventContext context)
    {
        if (!touchEffect) return;
        context.CaptureTouch();
        _touching = true;
        isDragged = false;
        _inertia = false;
        _tweening = false;
        _velocity = Vector2.Zero;
        _dragDistance = 0;
        _lastTouch = _owner.GlobalToLocal(context.inputEvent.position);
    }

    private void OnTouchMove(EventContext context)
    {
        if (!_touching || !touchEffect) return;
        var now = _owner.GlobalToLocal(context.inputEvent.position);
        var delta = now - _lastTouch;
        // Updated below the drag threshold too, so the content starts with the current step and
        // does not jump by the distance already covered.
        _lastTouch = now;
        // Movement along the locked axis is dropped before it is summed, so a sideways swipe never
        // starts a drag in a vertical list.
        if (scrollType == ScrollType.Vertical) delta.X = 0;
        else if (scrollType == ScrollType.Horizontal) delta.Y = 0;
        _dragDistance += delta.Length();
        if (!isDragged && _dragDistance < DRAG_START) return;
        if (!isDragged)
        {
            isDragged = true;
            Stage.inst.CancelClick(context.inputEvent.touchId);
        }
        var target = _pos - delta;
        var o = overlap;
        if (bouncebackEffect)
        {
            // past an edge the content follows the finger at half speed
            if (target.X < 0 || target.X > o.X) target.X = _pos.X - delta.X * 0.5f;
            // With an overlap of 200, an offset of 195 and a finger step of -20, the target 215 is
            // past the edge, so the offset becomes 195 + 10 = 205.
            if (target.Y < 0 || target.Y > o.Y) target.Y = _pos.Y - delta.Y * 0.5f;
        }
        else target = Clamp(target);
        float dt = Time.unscaledDeltaTime > 0 ? Time.unscaledDeltaTime : 1f / 60f;
        var v = -delta / dt;
        // Blends the new speed in by frame time to smooth jitter: at 1/60 s it weighs about 0.17,
        // and from 0.1 s on it replaces the old one.
        _velocity = Vector2.Lerp(_velocity, v, MathF.Min(1, dt * 10f));
        SetPosInternal(target);
    }

    private void OnTouchEnd(EventContext context)
    {
        if (!_touching) return;
        _touching = false;
        bool wasDragged = isDragged;
        isDragged = false;
        if (!wasDragged) return;
        var clamped = Clamp(_pos);
        if (clamped != _pos)
        {
            StartTween(SnapTarget(clamped), BOUNCE_DURATION);
            return;
        }
        if (!inertiaDisabled && _velocity.LengthSquared() > 100f)
        {
            _inertia = true;
            return;
        }
        FinishScroll();
    }

    /// <summary>
    /// Picks the visible child whose position is nearest to p, using p's own value on the locked
    /// axis so that only the scrolling axis counts. With items at 0, 100 and 200, 130 gives 100; in
    /// a tie the earlier child wins. The final clamp may stop short of a late item.
    /// </summary>
    private Vector2 SnapTarget(Vector2 p)
    {
        if (!snapToItem || _owner.numChildren == 0) return Clamp(p);
        var best = p;
        float bestDist = float.MaxValue;
        for (int i = 0; i < _owner.numChildren; i++)
        {
            var c = _owner.GetChildAt(i);
            if (!c.internalVisible) continue;
            var cp = new Vector2(scrollType == ScrollType.Vertical ? p.X : c.x, scrollType == ScrollType.Horizontal ? p.Y : c.y);
            float d = Vector2.DistanceSquared(cp, p);
            if (d < bestDist) { bestDist = d; best = cp; }
        }
        return Clamp(best);
    }

    private void FinishScroll()
    {
        var snapped = SnapTarget(_pos);
        if (snapToItem && snapped != _pos)
        {
            // ScrollEnd is left to Update here, which raises it once this tween is over.
            StartTween(snapped, SCROLL_DURATION);
            return;
        }
        DispatchEvent(UIEvents.ScrollEnd);
    }

    /// <summary>Advances inertia and scroll animations; the UI frame calls it.</summary>
    internal void Update()
    {
        float dt = Time.unscaledDeltaTime;
        if (dt <= 0) return;
        if (_inertia)
        {
            // The power makes the slowdown independent of frame rate: at 0.135, a speed of 1000
            // falls to about 367 after half a second and 135 after a whole one.
            _velocity *= MathF.Pow(decelerationRate, dt);
            var target = _pos + _velocity * dt;
            var clamped = Clamp(target);
            if (clamped != target)
            {
                _inertia = false;
                if (bouncebackEffect) { SetPosInternal(target); StartTween(clamped, BOUNCE_DURATION); }
                else { SetPosInternal(clamped); FinishScroll(); }
                return;
            }
            SetPosInternal(target);
            if (_velocity.LengthSquared() < 400f)
            {
                _inertia = false;
                FinishScroll();
            }
        }
        else if (_tweening)
        {
            _tweenTime += dt;
            float t = _tweenDuration <= 0 ? 1 : MathF.Min(1, _tweenTime / _tweenDuration);
            float k = Tweening.EaseFunctions.Evaluate(Tweening.Ease.OutCubic, t);
            SetPosInternal(Vector2.Lerp(_tweenFrom, _tweenTo, k));
            if (t >= 1)
            {
                // Cleared before the event, so a ScrollEnd handler can start another animated
                // scroll.
                _tweening = false;
                DispatchEvent(UIEvents.ScrollEnd);
            }
        }
    }

    internal void Dispose()
    {
        _owner.onTouchBegin.Remove(OnTouchBegin);
        _owner.onTouchMove.Remove(OnTouchMove);
        _owner.onTouchEnd.Remove(OnTouchEnd);
        RemoveEventListeners();
    }
}

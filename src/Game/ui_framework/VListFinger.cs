/*
 * Turns the end of a vertical swipe on a list into a timed glide of its scroll pane. InitGesture
 * must come first, as it stores the host and hooks the gesture; moves then shift the pane
 * directly, and the end of a swipe starts a tween unless a check rejects it. A new swipe cancels a
 * running glide.
 */
using ThiefTown.Platform.Tweening;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>Swipe inertia for a vertical list: a fast vertical swipe scrolls on with an eased tween.</summary>
public sealed class VListFinger
{
    public static float PickInsti = 4f;
    public static float PickInstiRatio = 0.4663f;

    private static float gValue = 1.8f;

    /// <summary>Also the inertia duration in seconds.</summary>
    private static float scaleValue = 0.9f;

    private SwipeGesture? _gesture;
    private GList? _lstHost;
    private Tween? _tEnd;
    private bool _enable;
    private bool _onInertia;

    public VListFinger() { }

    /// <summary>Swipes are handled while true.</summary>
    public bool Enable { set => _enable = value; }

    public bool onInertia => _onInertia;

    public void InitGesture(GList host)
    {
        _lstHost = host;
        _enable = true;
        var pane = host.scrollPane;
        if (pane != null)
        {
            pane.snapToItem = false;
            pane.bouncebackEffect = true;
            pane.touchEffect = true;
            pane.inertiaDisabled = false;
        }
        _gesture = new SwipeGesture(host);
        _gesture.onBegin.Add(OnSwipeBegin);
        _gesture.onMove.Add(OnSwipeMove);
        _gesture.onEnd.Add(OnSwipeEnd);
    }

    /// <summary>
    /// Runs even while Enable is false, so a new swipe can still stop a glide and give touch back
    /// to the pane.
    /// </summary>
    private void OnSwipeBegin()
    {
        KillTween();
        EndInertia();
    }

    private void OnSwipeMove()
    {
        var pane = _lstHost?.scrollPane;
        if (!_enable || _onInertia || pane == null || _gesture == null) return;
        pane.posY -= _gesture.delta.Y;
    }

    private void OnSwipeEnd()
    {
        if (_gesture != null) OnSwipeEnd(_gesture.velocity);
    }

    /// <summary>Starts inertia for a swipe that ended with <paramref name="speed"/> (stage pixels per second).</summary>
    internal void OnSwipeEnd(System.Numerics.Vector2 speed)
    {
        var pane = _lstHost?.scrollPane;
        if (!_enable || pane == null) return;
        float pos = pane.posY;
        // Only a position strictly between the ends glides: content 1000 in a view of 400 needs a
        // position between 0 and 600, and content that fits its view never glides.
        if (pos <= 0 || pos >= pane.contentHeight - pane.viewHeight) return;
        if (MathF.Abs(speed.Y) <= MathF.Abs(speed.X)) return;
        // The signed root is rounded, then squared again in CalDeltaX with the sign turned: a
        // speed of -900 gives n = -30 and a travel of +450.
        int n = (int)Math.Round(MathF.Sign(speed.Y) * MathF.Sqrt(MathF.Abs(speed.Y)), MidpointRounding.ToEven);
        if (Math.Abs(n) < 2) return;
        float travel = CalDeltaX(-n);
        KillTween();
        _onInertia = true;
        // Touch scrolling stays off while the tween writes posY; EndInertia turns it back on.
        pane.touchEffect = false;
        _tEnd = Tween.Number(pos, pos + travel, scaleValue, v => pane.posY = v)
            .SetEase(Ease.OutCubic)
            .OnComplete(EndInertia);
    }

    /// <summary>sign(v) × v² × scaleValue ÷ gValue.</summary>
    private static float CalDeltaX(float v) => MathF.Sign(v) * v * v * scaleValue / gValue;

    private void EndInertia()
    {
        _onInertia = false;
        var pane = _lstHost?.scrollPane;
        if (pane != null) pane.touchEffect = true;
    }

    private void KillTween()
    {
        _tEnd?.Kill();
        _tEnd = null;
    }

    public void Dispose()
    {
        // The tween goes first, since its setter holds the pane and would keep moving it.
        KillTween();
        _gesture?.Dispose();
        _gesture = null;
        _lstHost = null;
    }
}

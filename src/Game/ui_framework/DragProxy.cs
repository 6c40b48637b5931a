/*
 * Moves an object with the finger by listening to its touch events from construction until
 * Dispose. Begin records the finger in parent space and captures the touch; each move adds the
 * step since the last sample, clamps the result to the border and reports it; end only clears the
 * dragging flag. After Dispose the proxy cannot be attached again.
 */
using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// Drags an object with one finger, optionally inside a border of its parent's space that it may
/// be larger than but never uncovers.
/// </summary>
public sealed class DragProxy
{
    private Vector2 _lastPosDown;
    private Vector2 _deltaPosMove;
    private GObject? _objTgt;
    private DelegateDef.calleeT2Void<Vector2>? _onDragged;
    /// <summary>
    /// Read only during a move, so a new border does not reposition the object until the next drag
    /// step.
    /// </summary>
    private Rect _rectLocalBorder;
    private bool _isDragging;
    private Rect _rectFixed;

    public DragProxy(GObject obj, DelegateDef.calleeT2Void<Vector2>? calleeClick)
    {
        _objTgt = obj;
        _onDragged = calleeClick;
        obj.onTouchBegin.Add(OnTouchBegin);
        obj.onTouchMove.Add(OnTouchMove);
        obj.onTouchEnd.Add(OnTouchEnd);
    }

    /// <summary>The border in the object's parent space; the zero rectangle means none.</summary>
    public void UpdateDragBorder(Rect rectBorder) => _rectLocalBorder = rectBorder;

    /// <summary>
    /// Checked on begin and on each move; it stops movement without clearing _isDragging itself.
    /// </summary>
    private bool Blocked => Stage.inst.touchCount > 1 || _objTgt == null || !_objTgt.touchable;

    /// <summary>The finger in the object's parent space, so the object moves with it whatever the UI scale.</summary>
    private Vector2 ParentPoint(EventContext context)
    {
        var global = context.inputEvent.position;
        var parent = _objTgt?.parent;
        return parent == null ? global : parent.GlobalToLocal(global);
    }

    private void OnTouchBegin(EventContext context)
    {
        if (Blocked) return;
        _lastPosDown = ParentPoint(context);
        _isDragging = true;
        // Keeps moves and the release coming here after the finger slides off the object.
        context.CaptureTouch();
    }

    private void OnTouchMove(EventContext context)
    {
        if (Blocked || !_isDragging) return;
        var now = ParentPoint(context);
        var move = now - _lastPosDown;
        // Advances even when the border holds the object back, so reversing the finger moves it at
        // once.
        _lastPosDown = now;
        // Squared length, so steps shorter than 0.00001 neither move the object nor raise the
        // callback.
        if (move.LengthSquared() < 1e-10f) return;
        _deltaPosMove = move;
        var obj = _objTgt!;
        var wanted = ClampToBorder(obj, obj.xy + move);
        obj.xy = wanted;
        _onDragged?.Invoke(wanted);
    }

    private Vector2 ClampToBorder(GObject obj, Vector2 wanted)
    {
        if (_rectLocalBorder == default) return wanted;
        var b = _rectLocalBorder;
        // Scaling about the pivot shifts the drawn edge away from xy, and this offset makes up for
        // it. With border x 0 and width 150, object width 100, scale 2 and pivot 0.5, the offset
        // is 50 and the drawn width 200, so x may run from 0 to 50 and the drawn left edge from
        // -50 to 0.
        _rectFixed = new Rect(
            b.x + obj.pivotX * obj.width * (obj.scaleX - 1),
            b.y + obj.pivotY * obj.height * (obj.scaleY - 1),
            b.width, b.height);
        float actualW = obj.width * obj.scaleX, actualH = obj.height * obj.scaleY;
        // The two limits form a valid range only while the scaled object is at least as large as
        // the border.
        if (wanted.X > _rectFixed.x) wanted.X = _rectFixed.x;
        else if (wanted.X < _rectFixed.x + _rectFixed.width - actualW) wanted.X = _rectFixed.x + _rectFixed.width - actualW;
        if (wanted.Y > _rectFixed.y) wanted.Y = _rectFixed.y;
        else if (wanted.Y < _rectFixed.y + _rectFixed.height - actualH) wanted.Y = _rectFixed.y + _rectFixed.height - actualH;
        return wanted;
    }

    private void OnTouchEnd(EventContext context) => _isDragging = false;

    public void Dispose()
    {
        // A null target marks the proxy as disposed, so a second call does nothing.
        if (_objTgt == null) return;
        _objTgt.onTouchBegin.Remove(OnTouchBegin);
        _objTgt.onTouchMove.Remove(OnTouchMove);
        _objTgt.onTouchEnd.Remove(OnTouchEnd);
        _objTgt = null;
        _onDragged = null;
    }
}

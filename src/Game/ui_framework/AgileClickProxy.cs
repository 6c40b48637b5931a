using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>A forgiving click: a short press whose finger stays within a small range, told in the object's local space.</summary>
public sealed class AgileClickProxy
{
    /// <summary>Longest press that still counts as a click, seconds of game time.</summary>
    public const float IVT_CLICK = 0.3f;

    /// <summary>The finger may move less than this on each axis, stage pixels.</summary>
    public const float MAX_RANGE = 20f;

    private float _lastSecDown;
    private Vector2 _lastPosDown;
    private GObject? _objTgt;
    private DelegateDef.calleeT2Void<Vector2>? _onClick;

    public AgileClickProxy(GObject obj, DelegateDef.calleeT2Void<Vector2> calleeClick)
    {
        _objTgt = obj;
        _onClick = calleeClick;
        obj.onTouchBegin.Add(OnTouchBegin);
        obj.onTouchEnd.Add(OnTouchEnd);
    }

    private void OnTouchBegin(EventContext context)
    {
        // the release must come back here even when the finger slid off the object
        context.CaptureTouch();
        _lastPosDown = Stage.inst.touchPosition;
        _lastSecDown = Time.time;
    }

    private void OnTouchEnd(EventContext context)
    {
        if (_objTgt == null) return;
        var pos = Stage.inst.touchPosition;
        if (Time.time - _lastSecDown > IVT_CLICK) return;
        if (MathF.Abs(pos.X - _lastPosDown.X) >= MAX_RANGE || MathF.Abs(pos.Y - _lastPosDown.Y) >= MAX_RANGE) return;
        _onClick?.Invoke(_objTgt.GlobalToLocal(pos));
    }

    public void Dispose()
    {
        if (_objTgt == null) return;
        _objTgt.onTouchBegin.Remove(OnTouchBegin);
        _objTgt.onTouchEnd.Remove(OnTouchEnd);
        _objTgt = null;
        _onClick = null;
    }
}

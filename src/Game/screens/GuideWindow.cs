using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The tutorial's pointing finger over the play screens: at a fixed point or following a world
/// point. Opened once at the hand-over to the town and never closed; driven by the guide's tasks.
/// </summary>
public sealed class GuideWindow : WindowExtend
{
    public const int SORTING_ORDER = 10000;

    private static UIGuideFrame? _uiPanel;
    private static Transform? _target;
    private static Vector2 _offset;

    static GuideWindow() => EngineRuntime.AddResetHook(() =>
    {
        _uiPanel = null;
        _target = null;
        _offset = Vector2.Zero;
    });

    public GuideWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
        sortingOrder = SORTING_ORDER;
    }

    /// <summary>The finger at a fixed point of the UI root.</summary>
    public static void SetFingerState(bool display, Vector2 scale, Vector2 position)
    {
        var finger = Finger();
        if (finger == null) return;
        finger.visible = display;
        finger.scale = scale;
        finger.xy = position;
        _target = null;
    }

    /// <summary>The finger following a world point, shifted by an offset in UI units.</summary>
    public static void SetFingerState(bool display, Vector2 scale, Transform? target, Vector2 offset)
    {
        var finger = Finger();
        if (finger == null) return;
        finger.visible = display;
        finger.scale = scale;
        _target = target;
        _offset = offset;
    }

    private static UIHandClip? Finger()
    {
        var finger = _uiPanel?.compFinger;
        if (finger == null) Log.Warning("@GuideWindow the guide overlay is not open; the finger stays as it is");
        return finger;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIGuideFrame;
        var finger = _uiPanel?.compFinger;
        if (finger != null) finger.touchable = false;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        var finger = _uiPanel?.compFinger;
        if (finger == null || _target == null) return;
        finger.xy = ExtendFunction.WorldToUIPoint(_target.position) + _offset;
    }

    public override void Dispose()
    {
        _uiPanel = null;
        base.Dispose();
    }
}

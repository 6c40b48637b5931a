using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The collect mode's overlay: holds the player while open, shows a tapping hand over the piece the
/// world points at, and leaves the collect mode through its exit button.
/// </summary>
public sealed class OperateWindow : WindowExtend
{
    private UIFullscreenexitFrame? _uiPanel;
    private readonly DialogHold _hold = new(pauseAds: false);

    public OperateWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIFullscreenexitFrame;
        if (_uiPanel != null) _uiPanel.compClick.visible = false;
        _hold.Take();
        MsgType.GAME_THIEF_CLICK_GUIDE += OnClickGuide;
        if (_uiPanel != null) _uiPanel.btnExit.onClick.Add(OnExitClick);
    }

    /// <summary>Shows the hand at the piece's place on screen (set once, not followed); none hides it.</summary>
    private void OnClickGuide(Transform? point)
    {
        var hand = _uiPanel?.compClick;
        if (hand == null) return;
        hand.visible = point != null;
        if (point != null) hand.xy = ExtendFunction.WorldToUIPoint(point.position);
    }

    public void OnExitClick()
    {
        OperateItem.CloseCollectState();
        Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        MsgType.GAME_THIEF_CLICK_GUIDE -= OnClickGuide;
        _hold.Release();
        if (_uiPanel != null) _uiPanel.btnExit.onClick.Remove(OnExitClick);
        _uiPanel = null;
        base.Dispose();
    }
}

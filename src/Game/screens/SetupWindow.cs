using ThiefTown.Game.Core;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The settings window (SETUP): registered, opened by nothing in the game; holds the player and the ad ticker while open.</summary>
public class SetupWindow : WindowExtend
{
    private UISetupFrame? _uiPanel;

    public SetupWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UISetupFrame;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        GameAdCenter.SetPauseTablePlaque(true);
        if (_uiPanel != null) _uiPanel.btnClose.onClick.Add(Close);
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
    }

    private void OnVideoStateChange(bool ready) { }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null) _uiPanel.btnClose.onClick.Remove(Close);
        _uiPanel = null;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
        GameAdCenter.SetPauseTablePlaque(false);
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        base.Dispose();
    }
}

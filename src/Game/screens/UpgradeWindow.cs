using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The level-up window (UPGRADE): registered, opened by nothing in the game; its button frees the player and closes it.</summary>
public class UpgradeWindow : WindowExtend
{
    private UILevelupFrame? _uiPanel;
    private bool _holding;

    public UpgradeWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UILevelupFrame;
        _holding = true;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        if (_uiPanel != null) _uiPanel.btnClick.onClick.Add(OnClick);
    }

    private void OnClick()
    {
        Free();
        Close();
    }

    private void Free()
    {
        if (!_holding) return;
        _holding = false;
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(true);
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null) _uiPanel.btnClick.onClick.Remove(OnClick);
        _uiPanel = null;
        Free();
        base.Dispose();
    }
}

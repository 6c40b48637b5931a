using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The level-up window (UPGRADE): registered, opened by nothing in the game; its button frees the player and closes it.</summary>
public class UpgradeWindow : WindowExtend
{
    private UILevelupFrame? _uiPanel;
    private readonly DialogHold _hold = new(pauseAds: false);

    public UpgradeWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UILevelupFrame;
        _hold.Take();
        if (_uiPanel != null) _uiPanel.btnClick.onClick.Add(OnClick);
    }

    private void OnClick()
    {
        _hold.Release();
        Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        if (_uiPanel != null) _uiPanel.btnClick.onClick.Remove(OnClick);
        _uiPanel = null;
        _hold.Release();
        base.Dispose();
    }
}

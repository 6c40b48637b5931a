/*
 * Holds the player and the ads from initialisation until disposal, and attaches and detaches the
 * close button and the video event at the same two points.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The settings window (SETUP): registered, opened by nothing in the game; holds the player and the ad ticker while open.</summary>
public class SetupWindow : WindowExtend
{
    private UISetupFrame? _uiPanel;
    private readonly DialogHold _hold = new(pauseAds: true);

    public SetupWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UISetupFrame;
        _hold.Take();
        if (_uiPanel != null) _uiPanel.btnClose.onClick.Add(Close);
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
    }

    /// <summary>
    /// Nothing in this window is drawn from the video state, so a change needs no redraw.
    /// </summary>
    private void OnVideoStateChange(bool ready) { }

    public override void Dispose()
    {
        // Leaves early once the window is disposed, so a repeated call does not release the hold
        // or run the base disposal again.
        if (isDisposed) return;
        if (_uiPanel != null) _uiPanel.btnClose.onClick.Remove(Close);
        _uiPanel = null;
        _hold.Release();
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        base.Dispose();
    }
}

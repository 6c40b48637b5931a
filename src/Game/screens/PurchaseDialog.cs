using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A full-screen dialog that sells one thing for dollars (its coin button) or a rewarded video (its ad
/// button): it holds the player and the ad ticker while open and redraws on money and video changes.
/// </summary>
public abstract class PurchaseDialog<TFrame> : WindowExtend where TFrame : GComponent
{
    private readonly DialogHold _hold = new(pauseAds: true);
    protected TFrame? _uiPanel;

    protected PurchaseDialog()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    /// <summary>The close, ad and coin buttons of <paramref name="frame"/>.</summary>
    protected abstract (GObject close, GObject ad, GObject coin) Buttons(TFrame frame);

    protected abstract void Draw();

    public abstract void OnCoinClick();

    public abstract void OnVideoClick();

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as TFrame;
        _hold.Take();
        Draw();
        if (_uiPanel != null)
        {
            var (close, ad, coin) = Buttons(_uiPanel);
            close.onClick.Add(Close);
            ad.onClick.Add(OnVideoClick);
            coin.onClick.Add(OnCoinClick);
        }
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
        GameModel.onMonetaryUpdate += Draw;
    }

    protected virtual void OnVideoStateChange(bool ready) => Draw();

    /// <summary>Hides the play window's countdown and shows the video when one is ready; <paramref name="onWatched"/> when it was watched.</summary>
    protected static void ShowVideo(string adScene, Action onWatched)
    {
        GamingWindow.ShowCountdown(false, 0);
        if (!AdLabor.CheckVideoLoadState(adScene, true)) return;
        AdLabor.ShowVideo(adScene, completed =>
        {
            if (completed) onWatched();
        });
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        GameModel.onMonetaryUpdate -= Draw;
        _hold.Release();
        if (_uiPanel != null)
        {
            var (close, ad, coin) = Buttons(_uiPanel);
            close.onClick.Remove(Close);
            ad.onClick.Remove(OnVideoClick);
            coin.onClick.Remove(OnCoinClick);
        }
        _uiPanel = null;
        base.Dispose();
    }
}

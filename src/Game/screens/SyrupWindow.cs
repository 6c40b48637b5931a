/*
 * Runs the syrup stand's dialog on a UISyrupFrame skin. OnInit publishes the frame in static
 * state, draws the stock and the video button, and hooks the events that redraw them. EnterWindow
 * switches to the juicing page and holds the player; OnVideoClick pays with coupons or a rewarded
 * video and ends in FinishPurchase, which signals the stand and then calls Close. Close goes back
 * to the offer page and releases the holds, but reaches base.Close only with a stock of one or
 * more. Dispose undoes the subscriptions.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Syrup;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The syrup stand's dialog (window SYRUP): enter the juicing view, get a batch of cups for coupons or a
/// rewarded video, or decline. It closes for good only once the stand holds a cup.
/// </summary>
public class SyrupWindow : WindowExtend
{
    public const int PAGE_OFFER = 0;
    public const int PAGE_JUICING_NO_HINT = 1;
    public const int PAGE_JUICING = 2;
    /// <summary>
    /// DrawStock prints this cap but computes the bar and the full check with the factor 0.5, which
    /// is 1 / STOCK_CAP; change them together.
    /// </summary>
    private const int STOCK_CAP = 2;
    private const int PAGE_AD_READY = 0;
    private const int PAGE_AD_NONE = 2;
    private const int PAGE_AD_COUPONS = 3;
    private const int SYRUP_JOIN = 1;
    private const int SYRUP_EXIT = 2;

    /// <summary>True when the player enters the juicing view, false when the window's close runs.</summary>
    public static DelegateDef.calleeBool2Void? onEnterWindow;
    /// <summary>A batch was paid for; the stand adds its cups.</summary>
    public static DelegateDef.calleeVoid? onWacthComplete;
    public static UISyrupFrame? _uiPanel;

    private static SyrupWindow? _open;
    private readonly string _adName = AdSceneName.SCN_VIDEO_SYRUP;
    private readonly DialogHold _juicing = new(pauseAds: true);

    /// <summary>
    /// Statics outlive a window, so the reset hook drops the subscribers and the frame reference
    /// that would otherwise carry over.
    /// </summary>
    static SyrupWindow() => EngineRuntime.AddResetHook(() =>
    {
        onEnterWindow = null;
        onWacthComplete = null;
        _uiPanel = null;
        _open = null;
    });

    public SyrupWindow() => fitType = FitScreen.FullScreen;

    /// <summary>True when the window is open and the current touch target lies inside its frame.</summary>
    public static bool OnTopOfUI()
    {
        var frame = _uiPanel;
        return frame != null && !frame.isDisposed && Stage.inst.IsTouchTargetInside(frame);
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UISyrupFrame;
        _open = this;
        DrawStock();
        DrawVideo(AdLabor.CheckVideoLoadState(_adName, true));
        MsgType.AD_VIDEO_STATE_CHANGE += DrawVideo;
        SyrupStand.onPressComplete += DrawStock;
        GameModel.onMonetaryUpdate += OnMoneyChange;
        var frame = _uiPanel;
        if (frame == null) return;
        frame.btnClose.onClick.Add(Close);
        frame.btnNo.onClick.Add(Close);
        frame.btnEnter.onClick.Add(EnterWindow);
        frame.btnAD.onClick.Add(OnVideoClick);
        frame.compTips.onClick.Add(OnTipsClick);
    }

    private static int Stock => GameModel.syrup?.count ?? 0;

    /// <summary>
    /// Fills the bar in percent and the label: one cup gives 1 * 0.5 * 100 = 50 and "1/2", two give
    /// 100 and "2/2". Only a count of exactly two plays tlADBtn; the float comparison is exact
    /// because 0.5 is a power of two.
    /// </summary>
    private void DrawStock()
    {
        var frame = _uiPanel;
        if (frame == null || frame.isDisposed) return;
        int count = Stock;
        var bar = frame.compMax.compBar;
        bar.value = count * 0.5 * 100;
        bar.txtCount.text = string.Format(CultureInfo.InvariantCulture, "{0}/" + STOCK_CAP, count);
        if (count * 0.5f == 1f) frame.tlADBtn.Play();
    }

    /// <summary>
    /// Coupons take precedence: when they can be converted the ready flag is ignored, matching the
    /// branch order in OnVideoClick.
    /// </summary>
    private void DrawVideo(bool ready)
    {
        var frame = _uiPanel;
        if (frame == null || frame.isDisposed) return;
        frame.btnAD.ctrlType.selectedIndex = GameConfig.CanCouponsConvert() ? PAGE_AD_COUPONS : ready ? PAGE_AD_READY : PAGE_AD_NONE;
    }

    private void OnMoneyChange()
    {
        var frame = _uiPanel;
        if (frame != null && !frame.isDisposed && GameConfig.CanCouponsConvert()) frame.btnAD.ctrlType.selectedIndex = PAGE_AD_COUPONS;
    }

    private void OnTipsClick()
    {
        var frame = _uiPanel;
        if (frame != null && frame.ctrlState.selectedIndex == PAGE_JUICING) frame.ctrlState.selectedIndex = PAGE_JUICING_NO_HINT;
    }

    public void EnterWindow()
    {
        var frame = _uiPanel;
        if (frame == null || frame.isDisposed) return;
        // Comes after the frame check, so a call without a live frame holds nothing and hides
        // nothing.
        _juicing.Take();
        GamingWindow.Display(false);
        frame.ctrlState.selectedIndex = PAGE_JUICING;
        AnalysticsUtil.CollectSyrup(SYRUP_JOIN);
        DrawStock();
        onEnterWindow?.Invoke(true);
    }

    /// <summary>
    /// When coupons apply, the click ends there even if UsedCouponsConvert returns false; no video
    /// is tried. A video that is not completed leaves the window as it is.
    /// </summary>
    public void OnVideoClick()
    {
        if (GameConfig.CanCouponsConvert())
        {
            if (GameConfig.UsedCouponsConvert()) FinishPurchase();
            return;
        }
        if (!AdLabor.CheckVideoLoadState(_adName, true)) return;
        AdLabor.ShowVideo(_adName, completed =>
        {
            if (completed) FinishPurchase();
        });
    }

    private void FinishPurchase()
    {
        // Must run before Close, which reads Stock: cups added by the subscriber are what lets the
        // window really close.
        onWacthComplete?.Invoke();
        Close();
    }

    /// <summary>Leaves the juicing view; the window closes only when the stand holds a cup.</summary>
    public override void Close()
    {
        // Goes out on each call, even when EnterWindow never ran, so subscribers have to accept
        // false without an earlier true.
        onEnterWindow?.Invoke(false);
        var frame = _uiPanel;
        if (frame != null && !frame.isDisposed)
        {
            frame.btnNo.visible = false;
            frame.ctrlState.selectedIndex = PAGE_OFFER;
        }
        AnalysticsUtil.CollectSyrup(SYRUP_EXIT);
        ReleaseHolds();
        // With stock 0 the window stays open on the offer page, now without btnNo.
        if (Stock >= 1) base.Close();
    }

    // Only the juicing view takes the player and the ad ticker; they are given back once.
    private void ReleaseHolds()
    {
        GamingWindow.Display(true);
        _juicing.Release();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        MsgType.AD_VIDEO_STATE_CHANGE -= DrawVideo;
        SyrupStand.onPressComplete -= DrawStock;
        GameModel.onMonetaryUpdate -= OnMoneyChange;
        ReleaseHolds();
        var frame = _uiPanel;
        // If a newer window has replaced _open, _uiPanel is that window's frame, so an older
        // window disposed late must leave both alone.
        if (frame != null && ReferenceEquals(_open, this))
        {
            frame.btnClose.onClick.Remove(Close);
            frame.btnNo.onClick.Remove(Close);
            frame.btnEnter.onClick.Remove(EnterWindow);
            frame.btnAD.onClick.Remove(OnVideoClick);
            frame.compTips.onClick.Remove(OnTipsClick);
        }
        if (ReferenceEquals(_open, this))
        {
            _open = null;
            _uiPanel = null;
        }
        base.Dispose();
    }
}

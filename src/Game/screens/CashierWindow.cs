using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Shop;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The cashier dialog (window CASHIER): hires the cashier of the next checkout counter for dollars, or for
/// coupons or a rewarded video (none is ever ready in this game).
/// </summary>
public class CashierWindow : WindowExtend
{
    private const int PAGE_UNAVAILABLE = 3;
    private const int PAGE_VIDEO = 2;
    private const int PAGE_PAYABLE = 1;

    /// <summary>Dollars of the next cashier.</summary>
    public static int _price;
    private readonly string _adName = AdSceneName.SCN_VIDEO_SALEHIRE;
    private UICashierFrame? _uiPanel;
    private readonly DialogHold _hold = new(pauseAds: true);

    static CashierWindow() => EngineRuntime.AddResetHook(() => _price = 0);

    public CashierWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = true;
    }

    public static int price => _price;

    /// <summary>Stores a price above 0; any other keeps the previous one.</summary>
    public static void SetPrice(int price)
    {
        if (price > 0) _price = price;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UICashierFrame;
        _hold.Take();
        Draw();
        if (_uiPanel != null)
        {
            _uiPanel.btnClose.onClick.Add(Close);
            _uiPanel.btnAd.onClick.Add(OnVideoClick);
            _uiPanel.btnCoin.onClick.Add(OnCoinClick);
        }
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
        GameModel.onMonetaryUpdate += Draw;
    }

    private void Draw()
    {
        var frame = _uiPanel;
        if (frame == null) return;
        frame.btnCoin.txtMoney.text = string.Format(CultureInfo.InvariantCulture, "{0}", _price);
        frame.btnCoin.ctrlState.selectedIndex = GameModel.usd < _price ? PAGE_UNAVAILABLE : 0;
        bool coupons = GameConfig.CanCouponsConvert();
        bool video = AdLabor.CheckVideoLoadState(_adName, true);
        frame.btnAd.ctrlType.selectedIndex = coupons ? GameConfig.couponsIndex : video ? PAGE_VIDEO : PAGE_UNAVAILABLE;
        frame.btnAd.ctrlState.selectedIndex = coupons || video ? PAGE_PAYABLE : PAGE_UNAVAILABLE;
    }

    private void OnVideoStateChange(bool _) => Draw();

    public void OnCoinClick()
    {
        if (_price <= 0 || GameModel.usd < _price) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -_price);
        Hire();
    }

    public void OnVideoClick()
    {
        if (GameConfig.CanCouponsConvert())
        {
            if (GameConfig.UsedCouponsConvert()) Hire();
            return;
        }
        GamingWindow.ShowCountdown(false, 0);
        if (!AdLabor.CheckVideoLoadState(_adName, true)) return;
        AdLabor.ShowVideo(_adName, completed =>
        {
            if (completed) Hire();
        });
    }

    private void Hire()
    {
        SalesCenter.EmployCashier();
        Close();
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        TimeManager.Remove(this);
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        GameModel.onMonetaryUpdate -= Draw;
        _hold.Release();
        if (_uiPanel != null)
        {
            _uiPanel.btnClose.onClick.Remove(Close);
            _uiPanel.btnAd.onClick.Remove(OnVideoClick);
            _uiPanel.btnCoin.onClick.Remove(OnCoinClick);
        }
        _uiPanel = null;
        base.Dispose();
    }
}

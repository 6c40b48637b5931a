/*
 * Sells the next cashier through two buttons of one dialog. The price is static and comes in
 * through SetPrice, which has to run before Draw for the label and the affordability page to be
 * right. The coin button charges that price; the other button spends coupons or, failing those,
 * asks for a video. Each path ends in Hire, which employs the cashier and closes the window.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.UI;
using ThiefTown.Game.World.Shop;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The cashier dialog (window CASHIER): hires the cashier of the next checkout counter for dollars, or for
/// coupons or a rewarded video (none is ever ready in this game).
/// </summary>
public class CashierWindow : PurchaseDialog<UICashierFrame>
{
    private const int PAGE_UNAVAILABLE = 3;
    private const int PAGE_VIDEO = 2;
    private const int PAGE_PAYABLE = 1;

    /// <summary>Dollars of the next cashier.</summary>
    public static int _price;
    private readonly string _adName = AdSceneName.SCN_VIDEO_SALEHIRE;

    /// <summary>
    /// The price outlives any one window, so a runtime reset puts it back to 0, the value
    /// OnCoinClick refuses.
    /// </summary>
    static CashierWindow() => EngineRuntime.AddResetHook(() => _price = 0);

    public static int price => _price;

    /// <summary>Stores a price above 0; any other keeps the previous one.</summary>
    public static void SetPrice(int price)
    {
        if (price > 0) _price = price;
    }

    protected override (GObject close, GObject ad, GObject coin) Buttons(UICashierFrame frame) => (frame.btnClose, frame.btnAd, frame.btnCoin);

    protected override void Draw()
    {
        var frame = _uiPanel;
        if (frame == null) return;
        frame.btnCoin.txtMoney.text = string.Format(CultureInfo.InvariantCulture, "{0}", _price);
        // With a price of 300, 299 dollars select page 3 and 300 dollars page 0.
        frame.btnCoin.ctrlState.selectedIndex = GameModel.usd < _price ? PAGE_UNAVAILABLE : 0;
        bool coupons = GameConfig.CanCouponsConvert();
        bool video = AdLabor.CheckVideoLoadState(_adName, true);
        // Coupons win over a video, the same order OnVideoClick follows, so the page shown matches
        // what a click uses.
        frame.btnAd.ctrlType.selectedIndex = coupons ? GameConfig.couponsIndex : video ? PAGE_VIDEO : PAGE_UNAVAILABLE;
        frame.btnAd.ctrlState.selectedIndex = coupons || video ? PAGE_PAYABLE : PAGE_UNAVAILABLE;
    }

    public override void OnCoinClick()
    {
        // The balance is tested again at the click, since it can change after the draw.
        if (_price <= 0 || GameModel.usd < _price) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -_price);
        Hire();
    }

    public override void OnVideoClick()
    {
        if (GameConfig.CanCouponsConvert())
        {
            // A conversion that fails ends here too and does not fall through to the video.
            if (GameConfig.UsedCouponsConvert()) Hire();
            return;
        }
        ShowVideo(_adName, Hire);
    }

    private void Hire()
    {
        SalesCenter.EmployCashier();
        Close();
    }

    public override void Dispose()
    {
        TimeManager.Remove(this);
        base.Dispose();
    }
}

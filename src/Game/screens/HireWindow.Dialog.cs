/*
 * Sells porter upgrades and hires in three rows, each payable with dollars or through a second
 * button that takes coupons or a video. OnInit hides the map and bank buttons, takes the hold,
 * draws the rows and subscribes to changes. A click handler checks the price and the means of
 * payment, then passes the row number to _onUpgrade; _onUpdateDisplay is what redraws the rows.
 * Dispose detaches the handlers and brings the map and bank buttons back.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;

namespace ThiefTown.Game.Screens;

/// <summary>The dialog itself: three rows bought with dollars, or with coupons (a rewarded video is never ready here).</summary>
public partial class HireWindow
{
    private const int ROW_SPEED = 0;
    private const int ROW_CAPACITY = 1;
    /// <summary>
    /// The loops run from 0 to ROW_HIRE, so this must stay the highest row number.
    /// </summary>
    private const int ROW_HIRE = 2;
    private const int PAGE_SOLD_OUT = 2;
    private const int PAGE_BEFORE_FIRST_PORTER = 0;
    private const int PAGE_UPGRADE = 1;
    private const int PAGE_SHORT = 3;
    private const int AD_READY = 2;
    private const int AD_UNAVAILABLE = 3;

    private UIHireFrame? _uiPanel;
    private readonly string _adName = AdSceneName.SCN_VIDEO_PORTERUP;
    /// <summary>
    /// The row being bought; the video's callback reads it once the video has ended.
    /// </summary>
    private int _index;
    private readonly DialogHold _hold = new(pauseAds: true);

    internal UIHireFrame? panel => _uiPanel;

    public HireWindow()
    {
        fitType = FitScreen.FullScreen;
        useModal = false;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _uiPanel = contentPane as UIHireFrame;
        GamingWindow.DisplayButton(false);
        _hold.Take();
        if (_uiPanel == null) return;
        _uiPanel.tlIn.Play();
        DrawRows();
        DrawVideo();
        MsgType.AD_VIDEO_STATE_CHANGE += OnVideoStateChange;
        // A change in coupons can switch the second button between coupons and video, so it is
        // redrawn with the balance.
        GameModel.onMonetaryUpdate += DrawVideo;
        _onUpdateDisplay += DrawRows;
        for (int i = 0; i <= ROW_HIRE; i++)
        {
            // Without the copy each handler would pass 3, the value after the loop, which Price
            // and Row treat as the hire row.
            int row = i;
            Row(i).btnCoin.onClick.Add(() => OnCoinClick(row));
            Row(i).btnAd.onClick.Add(() => OnVideoClick(row));
        }
        _uiPanel.btnClose.onClick.Add(Close);
    }

    /// <summary>
    /// Needs a live frame, so callers test _uiPanel first. Any number other than the first two
    /// gives the hire row.
    /// </summary>
    private UIPlayerupCom Row(int row) => row switch
    {
        ROW_SPEED => _uiPanel!.compSpeed,
        ROW_CAPACITY => _uiPanel!.compCapacity,
        _ => _uiPanel!.compEmploy,
    };

    private static int Price(int row) => row switch { ROW_SPEED => _price.x, ROW_CAPACITY => _price.y, _ => _price.z };

    private static int Grade(int row) => row switch { ROW_SPEED => _stage.x, ROW_CAPACITY => _stage.y, _ => _stage.z };

    /// <summary>
    /// The pages run opposite to the rows: rows 0, 1 and 2 take pages 2, 1 and 0.
    /// </summary>
    private static int TypePage(int row) => row switch { ROW_SPEED => 2, ROW_CAPACITY => 1, _ => 0 };

    private void DrawRows()
    {
        if (_uiPanel == null) return;
        for (int row = 0; row <= ROW_HIRE; row++)
        {
            var comp = Row(row);
            int price = Price(row);
            comp.ctrlType.selectedIndex = TypePage(row);
            // Sold out is tested first. With no porter hired (_stage.z is 0), a speed row priced
            // 200 takes page 0, while the hire row at that price takes page 1.
            comp.ctrlState.selectedIndex = price <= 0 ? PAGE_SOLD_OUT
                : row != ROW_HIRE && _stage.z <= 0 ? PAGE_BEFORE_FIRST_PORTER : PAGE_UPGRADE;
            // The grade (or porters hired) plus one, as the level the player reads.
            comp.txtLV.text = (Grade(row) + 1).ToString(CultureInfo.InvariantCulture);
            comp.btnCoin.txtMoney.text = price.ToString(CultureInfo.InvariantCulture);
            comp.btnCoin.ctrlState.selectedIndex = GameModel.usd < price ? PAGE_SHORT : 0;
        }
    }

    private void DrawVideo()
    {
        if (_uiPanel == null) return;
        // Coupons go before a video, in the same order as OnVideoClick, so the button shows the
        // payment a click will use.
        bool coupons = GameConfig.CanCouponsConvert();
        bool video = AdLabor.CheckVideoLoadState(_adName, true);
        for (int row = 0; row <= ROW_HIRE; row++)
        {
            var button = Row(row).btnAd;
            button.ctrlType.selectedIndex = coupons ? GameConfig.couponsIndex : video ? AD_READY : AD_UNAVAILABLE;
            button.ctrlState.selectedIndex = coupons || video ? AD_READY : AD_UNAVAILABLE;
        }
    }

    private void OnVideoStateChange(bool _) => DrawVideo();

    /// <summary>A row priced 0 or less has nothing left to buy: neither money, coupons nor a video buys it.</summary>
    public void OnCoinClick(int row)
    {
        int price = Price(row);
        // The dollars are taken before _onUpgrade runs, so the callback sees the reduced balance.
        if (price <= 0 || GameModel.usd < price) return;
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, -price);
        _index = row;
        _onUpgrade?.Invoke(row);
    }

    public void OnVideoClick(int row)
    {
        if (Price(row) <= 0) return;
        if (GameConfig.CanCouponsConvert())
        {
            // This call spends the coupons; if it returns false, nothing is upgraded.
            if (!GameConfig.UsedCouponsConvert()) return;
            _index = row;
            _onUpgrade?.Invoke(row);
            return;
        }
        if (!AdLabor.CheckVideoLoadState(_adName, true)) return;
        _index = row;
        AdLabor.ShowVideo(_adName, completed =>
        {
            // A video that was not completed buys nothing.
            if (completed) _onUpgrade?.Invoke(_index);
        });
    }

    public override void Dispose()
    {
        if (isDisposed) return;
        MsgType.AD_VIDEO_STATE_CHANGE -= OnVideoStateChange;
        GameModel.onMonetaryUpdate -= DrawVideo;
        _onUpdateDisplay -= DrawRows;
        // OnInit hides the buttons and takes the hold even without a frame, so the hold tells
        // whether they need showing again. It must be read before Release. Buttons locked by the
        // guide stay hidden.
        if (_hold.holding) GamingWindow.DisplayButton(true);
        _hold.Release();
        if (_uiPanel != null)
        {
            for (int row = 0; row <= ROW_HIRE; row++)
            {
                // The handlers are lambdas with no kept reference to remove, so the whole list is
                // cleared.
                Row(row).btnCoin.onClick.Clear();
                Row(row).btnAd.onClick.Clear();
            }
            _uiPanel.btnClose.onClick.Remove(Close);
        }
        // Cleared only after the loop, since Row reads it; a late call to DrawRows or DrawVideo
        // then returns early.
        _uiPanel = null;
        base.Dispose();
    }
}

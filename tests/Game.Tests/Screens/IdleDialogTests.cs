/*
 * Runs the cashier, unpack, details and syrup dialogs from opening to closing, by clicking the
 * buttons on their frames. Two counters are shared by the tests: _holds, fed by the player's
 * movable event, and pauseCount on the ad centre made in the constructor. Whatever a dialog takes
 * from either must be given back once it has closed, and CloseAndSettle checks that. Find fetches
 * a dialog's frame from the root, so it is called after Open and while the window is still there.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using static ThiefTown.Game.Foundation.Data.UserData;

namespace ThiefTown.Game.Tests.Screens;

public class IdleDialogTests : ScreensFixture
{
    private int _holds;
    private readonly GameAdCenter _ads;
    /// <summary>
    /// Field initializers run before the constructor bodies, so this keeps the rate from before it
    /// is set to 5, and Dispose can restore it.
    /// </summary>
    private readonly int _couponsRate = GameConfig.couponsConvertRate;

    public IdleDialogTests()
    {
        GameConfig.couponsConvertRate = 5;
        MsgType.GAME_IDLE_PLAYER_MOVABlE += OnMovable;
        _ads = new GameObject("Ads").AddComponent<GameAdCenter>();
    }

    private void OnMovable(bool movable) => _holds += movable ? -1 : 1;

    public override void Dispose()
    {
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= OnMovable;
        GameConfig.couponsConvertRate = _couponsRate;
        base.Dispose();
    }

    /// <summary>
    /// Returns the content pane of the first root window whose pane is a T, passing over other
    /// children. It throws when there is none, so a missing dialog fails with the frame's name and
    /// not with a null reference later.
    /// </summary>
    private static T Find<T>() where T : GComponent
    {
        for (int i = 0; i < GRoot.inst.numChildren; i++)
            if (GRoot.inst.GetChildAt(i) is Window { contentPane: T frame }) return frame;
        throw new InvalidOperationException($"no {typeof(T).Name} on the root");
    }

    /// <summary>
    /// Closes nothing itself: the caller has already clicked the closing button. The frames let the
    /// close run to its end before both counters are read.
    /// </summary>
    private void CloseAndSettle()
    {
        Host.StepFrames(30);
        Assert.Equal(0, _holds);
        Assert.Equal(0, _ads.pauseCount);
    }

    [Theory]
    [InlineData(WindowId.CASHIER)]
    [InlineData(WindowId.UNPACK)]
    [InlineData(WindowId.DETAILS)]
    [InlineData(WindowId.SYRUP)]
    public void EveryDialogGivesBackTheHoldsItTookWhenItsOwnButtonClosesIt(WindowId id)
    {
        // The syrup window refuses to close over an empty stand, so it needs at least one cup for
        // this test.
        GameModel.syrup!.count = 1;
        Open(id);
        // The theory supplies only a window id, so the pane's type decides which button closes it;
        // root children that match no case are passed over.
        for (int i = 0; i < GRoot.inst.numChildren; i++)
        {
            switch (GRoot.inst.GetChildAt(i))
            {
                case Window { contentPane: UICashierFrame f }: f.btnClose.onClick.Call(); break;
                case Window { contentPane: UIOpenboxFrame f }: f.btnClick.onClick.Call(); break;
                case Window { contentPane: UIDetailsFrame f }: f.btnClose.onClick.Call(); break;
                case Window { contentPane: UISyrupFrame f }:
                    // Entering the juicing page must leave exactly one hold and one ad pause in
                    // force, so that the close has one of each to return.
                    f.btnEnter.onClick.Call();
                    Assert.Equal(1, _holds);
                    Assert.Equal(1, _ads.pauseCount);
                    f.btnClose.onClick.Call();
                    break;
            }
        }
        CloseAndSettle();
        Assert.False(WindowManager.IsOpened(id));
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void TheCashierIsHiredForItsPriceOnly(int money, bool hired)
    {
        GameModel.ModifyMonetary(MonetaryType.USD, money);
        CashierWindow.SetPrice(300);
        // Prices of 0 and -1 must not replace the 300 set before them; the frame still shows "300"
        // below.
        CashierWindow.SetPrice(0);
        CashierWindow.SetPrice(-1);
        Open(WindowId.CASHIER);
        var frame = Find<UICashierFrame>();
        Assert.Equal("300", frame.btnCoin.txtMoney.text);
        // The coin button is on page 0 when the balance covers the price and on page 3 when it
        // does not, as with 299 against 300.
        Assert.Equal(hired ? 0 : 3, frame.btnCoin.ctrlState.selectedIndex);
        Assert.Equal(3, frame.btnAd.ctrlState.selectedIndex); // no coupons, no video
        frame.btnCoin.onClick.Call();
        Host.StepFrames(30);
        Assert.Equal(!hired, WindowManager.IsOpened(WindowId.CASHIER));
        Assert.Equal(hired ? 0 : money, GameModel.usd);
        // After a refused purchase the dialog is still open, so it is closed by hand to let the
        // final check apply to both cases.
        if (!hired) frame.btnClose.onClick.Call();
        CloseAndSettle();
    }

    [Fact]
    public void EnoughCouponsHireTheCashierAtOnce()
    {
        GameModel.ModifyMonetary(MonetaryType.Coupons, 5);
        CashierWindow.SetPrice(300);
        Open(WindowId.CASHIER);
        var frame = Find<UICashierFrame>();
        // With 5 coupons at a rate of 5, the ad button turns to its coupon page and to state 1,
        // where a player without coupons gets state 3.
        Assert.Equal(GameConfig.couponsIndex, frame.btnAd.ctrlType.selectedIndex);
        Assert.Equal(1, frame.btnAd.ctrlState.selectedIndex);
        frame.btnAd.onClick.Call();
        Assert.Equal(0, GameModel.coupons);
        CloseAndSettle();
        Assert.False(WindowManager.IsOpened(WindowId.CASHIER));
    }

    [Theory]
    [InlineData(0, "0/2", 0.0, true)]
    [InlineData(1, "1/2", 50.0, false)]
    [InlineData(2, "2/2", 100.0, false)]
    public void TheSyrupWindowShowsItsStockAndStaysOpenWhileItIsEmpty(int cups, string text, double bar, bool staysOpen)
    {
        GameModel.syrup!.count = cups;
        Open(WindowId.SYRUP);
        var frame = Find<UISyrupFrame>();
        Assert.Equal(text, frame.compMax.compBar.txtCount.text);
        Assert.Equal(bar, frame.compMax.compBar.value, 3);
        Assert.Equal(2, frame.btnAD.ctrlType.selectedIndex); // no coupons, no video
        // With neither coupons nor a video this click must neither fill the stand nor close the
        // window.
        frame.btnAD.onClick.Call();
        Assert.True(WindowManager.IsOpened(WindowId.SYRUP));
        frame.btnEnter.onClick.Call();
        Assert.Equal(SyrupWindow.PAGE_JUICING, frame.ctrlState.selectedIndex);
        // Clicking the tip only moves from the juicing page to the same page without its hint.
        frame.compTips.onClick.Call();
        Assert.Equal(SyrupWindow.PAGE_JUICING_NO_HINT, frame.ctrlState.selectedIndex);
        // With cups left this closes the window. With none the close is refused: the frame goes
        // back to the offer page and this button disappears.
        frame.btnNo.onClick.Call();
        frame.btnNo.onClick.Call(); // a refused close again takes back nothing more
        Host.StepFrames(30);
        Assert.Equal(staysOpen, WindowManager.IsOpened(WindowId.SYRUP));
        // Zero is expected even in the case that stays open, so a refused close also gives back
        // its hold and ad pause.
        Assert.Equal(0, _holds);
        Assert.Equal(0, _ads.pauseCount);
        if (staysOpen)
        {
            Assert.Equal(SyrupWindow.PAGE_OFFER, frame.ctrlState.selectedIndex);
            Assert.False(frame.btnNo.visible);
        }
    }

    [Fact]
    public void ACouponBatchFillsTheStandAndClosesTheSyrupWindow()
    {
        GameModel.ModifyMonetary(MonetaryType.Coupons, 5);
        GameModel.syrup!.count = 0;
        int batches = 0;
        // The handler plays the stand's part and fills it when the batch is granted. Without that
        // the stock would stay at 0 and the window would refuse to close.
        SyrupWindow.onWacthComplete += () => { batches++; GameModel.syrup!.count = 2; };
        Open(WindowId.SYRUP);
        var frame = Find<UISyrupFrame>();
        // Page 3 is the coupon offer; without coupons or a video the same button is on page 2.
        Assert.Equal(3, frame.btnAD.ctrlType.selectedIndex);
        frame.btnAD.onClick.Call();
        Assert.Equal(1, batches);
        Assert.Equal(0, GameModel.coupons);
        CloseAndSettle();
        Assert.False(WindowManager.IsOpened(WindowId.SYRUP));
    }
}

/*
 * Drives the hire dialog through its real window. OpenWith hands stages, prices and a purchase
 * callback to HireWindow.SetConfig, opens the window and returns its bound frame, whose buttons
 * the tests then click. The callback only records the row number it receives, so _bought shows
 * which rows were sold, while _holds follows the player's movable event. Money or coupons are put
 * in before the dialog opens, because the rows show what the balance can pay for.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;
using static ThiefTown.Game.Foundation.Data.UserData;

using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

public class HireDialogTests : ScreensFixture
{
    private int _holds;
    private readonly List<int> _bought = new();

    public HireDialogTests()
    {
        // Five coupons stand for one purchase here, which puts the coupon cases of 5 and 4 on
        // either side of the limit.
        GameConfig.couponsConvertRate = 5;
        MsgType.GAME_IDLE_PLAYER_MOVABlE += OnMovable;
    }

    /// <summary>
    /// A false event adds a hold and a true one takes it back, so a second release would show as
    /// -1.
    /// </summary>
    private void OnMovable(bool movable) => _holds += movable ? -1 : 1;

    public override void Dispose()
    {
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= OnMovable;
        base.Dispose();
    }

    private UIHireFrame OpenWith(Vector3Int stage, Vector3Int price)
    {
        HireWindow.SetConfig(0, stage, price, _bought.Add);
        Open(WindowId.HIRE);
        return OpenWindows.Frame<UIHireFrame>();
    }

    [Theory]
    [InlineData(0, 300, 0, "1")] // before the first porter: the speed row waits
    [InlineData(2, 300, 1, "3")]
    [InlineData(2, 0, 2, "3")]   // nothing more to buy
    [InlineData(2, -1, 2, "3")]
    public void TheSpeedRowShowsItsGradeAndState(int hired, int price, int page, string level)
    {
        // The hired number goes in as x, the speed row's stage, and again as z, the employ row's.
        // The label is the stage plus one, so 2 reads "3".
        var frame = OpenWith(new Vector3Int(hired, 0, hired), new Vector3Int(price, 100, 200));
        Assert.Equal(page, frame.compSpeed.ctrlState.selectedIndex);
        Assert.Equal(level, frame.compSpeed.txtLV.text);
        Assert.Equal(2, frame.compSpeed.ctrlType.selectedIndex);
        Assert.Equal(0, frame.compEmploy.ctrlType.selectedIndex);
    }

    [Theory]
    [InlineData(300, 300, true)]
    [InlineData(299, 300, false)]
    [InlineData(500, 0, false)]
    [InlineData(500, -1, false)]
    public void DollarsBuyOnlyARowWithAPriceTheyCover(int money, int price, bool bought)
    {
        GameModel.ModifyMonetary(MonetaryType.USD, money);
        // The tested price sits in z, the component behind compEmploy, so a sale reports row 2.
        var frame = OpenWith(new Vector3Int(1, 1, 1), new Vector3Int(100, 100, price));
        frame.compEmploy.btnCoin.onClick.Call();
        Assert.Equal(bought ? [2] : [], _bought);
        Assert.Equal(bought ? money - price : money, GameModel.usd);
    }

    [Theory]
    [InlineData(5, 100, true)]
    [InlineData(4, 100, false)]
    [InlineData(9, 0, false)]
    public void CouponsPayWhenThereAreEnoughAndTheRowIsForSale(int coupons, int price, bool bought)
    {
        GameModel.ModifyMonetary(MonetaryType.Coupons, coupons);
        var frame = OpenWith(new Vector3Int(1, 1, 1), new Vector3Int(price, 100, 100));
        // The button's page follows the coupon balance alone: 9 coupons with a price of 0 still
        // show the coupon page, though the click buys nothing.
        Assert.Equal(coupons >= GameConfig.couponsConvertRate ? GameConfig.couponsIndex : 3, frame.compSpeed.btnAd.ctrlType.selectedIndex);
        frame.compSpeed.btnAd.onClick.Call();
        Assert.Equal(bought ? [0] : [], _bought);
        // A sale costs the fixed rate and not the row's price, so 5 coupons at price 100 leave 0.
        Assert.Equal(bought ? coupons - GameConfig.couponsConvertRate : coupons, GameModel.coupons);
    }

    [Fact]
    public void TheDialogHoldsThePlayerOnceAndFreesHimOnClose()
    {
        var frame = OpenWith(new Vector3Int(1, 1, 1), new Vector3Int(100, 100, 100));
        Assert.Equal(1, _holds);
        // Configuring an open dialog refreshes it in place. If this took a second hold, the single
        // release on closing would leave the count at 1.
        HireWindow.SetConfig(0, new Vector3Int(2, 1, 1), new Vector3Int(150, 100, 100), _bought.Add);
        Assert.Equal("3", frame.compSpeed.txtLV.text);
        frame.btnClose.onClick.Call();
        Host.StepFrames(30);
        Assert.False(WindowManager.IsOpened(WindowId.HIRE));
        Assert.Equal(0, _holds);
        Assert.Empty(Errors);
    }
}

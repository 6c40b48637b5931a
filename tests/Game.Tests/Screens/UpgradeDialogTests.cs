/*
 * Tests the equipment and room dialogs, where money buys the next level or stage. Each test sets
 * the balance and the dialog's static configuration before opening it, then clicks the purchase
 * button and checks the money, the window and _holds, the player's open holds. The two differ
 * after a sale: the equipment dialog stays open and shows fresh rows, while the room dialog
 * closes.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.UI;
using static ThiefTown.Game.Foundation.Data.UserData;

using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

public class UpgradeDialogTests : ScreensFixture
{
    private int _holds;

    public UpgradeDialogTests() => MsgType.GAME_IDLE_PLAYER_MOVABlE += OnMovable;

    private void OnMovable(bool movable) => _holds += movable ? -1 : 1;

    public override void Dispose()
    {
        MsgType.GAME_IDLE_PLAYER_MOVABlE -= OnMovable;
        base.Dispose();
    }


    [Fact]
    public void EquipmentRowsShowTheirLevelsAndAPurchaseTakesTheTerminalsFreshRows()
    {
        GameModel.ModifyMonetary(MonetaryType.USD, 500);
        var bought = new List<int>();
        EquipWindow.SetDisplayInfo("unload", 1, [new(0, 300, "1", "2"), new(1, -1, "7", "")], i =>
        {
            bought.Add(i);
            // The callback acts as the terminal: after the sale it passes in the next level's
            // rows, and the open dialog must show them at once.
            EquipWindow.SetDisplayInfo("unload", 1, [new(0, 800, "2", "3"), new(1, -1, "7", "")], _ => { });
        });
        // A call with no rows must not replace the set already waiting; the assertions below still
        // find the "unload" rows.
        EquipWindow.SetDisplayInfo("ignored", 9, [], _ => { });
        Open(WindowId.EQUIP);
        Assert.Equal(1, _holds);
        var frame = OpenWindows.Frame<UIEquipmentUpFrame>();

        var last = frame.compAttribute1;
        // A price of -1 marks a row with nothing left to buy: it has its own state and button
        // page, and a click leaves the 500 untouched.
        Assert.Equal((1, 11, "-1"), (last.ctrlState.selectedIndex, last.btnSpend.ctrlType.selectedIndex, last.btnSpend.txtMoney.text));
        Assert.Equal(3, last.compTips.ctrlState.selectedIndex);
        // Two rows were passed in, so the third slot has to be hidden.
        Assert.False(frame.compAttribute2.visible);
        last.btnSpend.onClick.Call();
        Assert.Equal(500, GameModel.usd);

        frame.compAttribute0.btnSpend.onClick.Call();
        Assert.Equal([0], bought);
        // 500 less the first row's price of 300; the fresh price of 800 is shown only after this
        // payment.
        Assert.Equal(200, GameModel.usd);
        Assert.Equal("800", frame.compAttribute0.btnSpend.txtMoney.text);
        Assert.Equal(3, frame.compAttribute0.btnSpend.ctrlState.selectedIndex); // 200 is short of 800

        frame.btnClose.onClick.Call();
        Host.StepFrames(30);
        Assert.False(WindowManager.IsOpened(WindowId.EQUIP));
        Assert.Equal(0, _holds);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(7, 3)]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    public void EveryAttributeKindHasItsTipPage(int style, int page) => Assert.Equal(page, EquipWindow.GetSelectedIndex(style));

    [Theory]
    [InlineData(200, true)]
    [InlineData(199, false)]
    public void TheRoomDialogSellsTheStageForItsPriceOnly(int money, bool sold)
    {
        GameModel.ModifyMonetary(MonetaryType.USD, money);
        // The price is the z component, so the cases of 200 and 199 lie on either side of it.
        RoomWindow.SetConfig(new Vector3Int(1, 0, 200));
        Open(WindowId.ROOM);
        var frame = OpenWindows.Frame<UIRoomFrame>();
        Assert.Equal(sold ? 0 : 3, frame.btnCoin.ctrlState.selectedIndex);
        Assert.Equal(3, frame.btnAd.ctrlState.selectedIndex); // no video is ever ready
        frame.btnCoin.onClick.Call();
        Host.StepFrames(30);
        Assert.Equal(!sold, WindowManager.IsOpened(WindowId.ROOM));
        Assert.Equal(sold ? 0 : money, GameModel.usd);
        // A sale closes the dialog and frees the player; with 199 it stays open and still holds
        // him once.
        Assert.Equal(sold ? 0 : 1, _holds);
    }
}

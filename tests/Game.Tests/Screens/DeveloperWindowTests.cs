/*
 * Presses the developer window's buttons and checks the time scale, the balances and the hold on
 * the player. One text field serves several buttons: the speed button reads it as a scale, the
 * currency buttons as a new balance, so the text must be set before each press. After a close the
 * frame has to be fetched again through OpenCheat.
 */
using System.Globalization;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using static ThiefTown.Game.Foundation.Data.UserData;

using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Screens;

public class DeveloperWindowTests : ScreensFixture
{
    private UICheatFrame OpenCheat()
    {
        Open(WindowId.CHEAT);
        return OpenWindows.Frame<UICheatFrame>();
    }

    [Fact]
    public void TheSpeedButtonTogglesBetweenNormalAndTheEnteredOrLastSpeed()
    {
        var frame = OpenCheat();
        Assert.Equal("游戏变速", frame.btnSpeed.txtTips.text);
        // With nothing entered, the first press goes to a speed of 3; the second returns to 1,
        // whatever the speed was.
        frame.btnSpeed.onClick.Call();
        Assert.Equal((3f, 1), (Time.timeScale, frame.btnSpeed.ctrlState.selectedIndex));
        frame.btnSpeed.onClick.Call();
        Assert.Equal((1f, 0), (Time.timeScale, frame.btnSpeed.ctrlState.selectedIndex));

        frame.inputTxt.text = "5";
        frame.btnSpeed.onClick.Call();
        Assert.Equal(5f, Time.timeScale);
        frame.btnClose.onClick.Call();
        Host.StepFrames(30);
        frame = OpenCheat();
        // The time scale of 5 outlives the window, so a reopened one must start on the sped-up
        // page.
        Assert.Equal(1, frame.btnSpeed.ctrlState.selectedIndex);
    }

    [Theory]
    [InlineData("-2")]
    [InlineData("500")]
    public void ARefusedSpeedLeavesTheScaleAndThePageAsTheyAre(string entry)
    {
        var frame = OpenCheat();
        frame.inputTxt.text = entry;
        frame.btnSpeed.onClick.Call();
        Assert.Equal((1f, 0), (Time.timeScale, frame.btnSpeed.ctrlState.selectedIndex));
        // A refusal is reported as exactly one error, besides leaving the scale at 1.
        Assert.Single(Errors);
    }

    [Fact]
    public void ADecimalEntryReadsTheSameUnderACommaCulture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German notation uses the comma for decimals and the point for groups, so a parse bound
        // to the current culture would read "2.5" as 25.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var frame = OpenCheat();
            frame.inputTxt.text = "2.5";
            frame.btnSpeed.onClick.Call();
            Assert.Equal(2.5f, Time.timeScale);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// The entry replaces the balance: 1000 gives 1000, not 1250. A negative, non-numeric or empty
    /// entry leaves the 250 in place.
    /// </summary>
    [Theory]
    [InlineData("1000", 1000)]
    [InlineData("-5", 250)]
    [InlineData("ten", 250)]
    [InlineData("", 250)]
    public void ACurrencyEntrySetsTheBalance(string entry, int expected)
    {
        GameModel.ModifyMonetary(MonetaryType.USD, 250);
        var frame = OpenCheat();
        frame.inputTxt.text = entry;
        frame.btnCoins.onClick.Call();
        Assert.Equal(expected, GameModel.usd);
        frame.inputTxt.text = "7";
        frame.btnCoupons.onClick.Call();
        Assert.Equal(7, GameModel.coupons);
    }

    [Fact]
    public void TheDeveloperWindowHoldsThePlayerWhileOpen()
    {
        int holds = 0;
        // Counts open holds: false adds one and true removes one, so 0 after closing means that
        // each hold was released once.
        MsgType.GAME_IDLE_PLAYER_MOVABlE += m => holds += m ? -1 : 1;
        var frame = OpenCheat();
        Assert.Equal(1, holds);
        frame.btnClose.onClick.Call();
        Host.StepFrames(30);
        Assert.Equal(0, holds);
        Assert.False(WindowManager.IsOpened(WindowId.CHEAT));
    }
}

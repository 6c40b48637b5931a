/*
 * Checks the play window through GamingWindow's static operations, which work on its current panel
 * and do nothing while there is none. OpenPlay brings the window up; the tests then change game
 * data, raise messages or call those operations, and read the frame. Counting figures, fades and
 * followed points move only as the host runs, so the run times decide what an assert sees. Closing
 * clears the panel, so a test that looks at the old window keeps its own reference.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.Screens;

public sealed class GamingWindowTests : ScreensFixture
{
    /// <summary>
    /// Read at each use, because reopening brings another panel; it is null while the window is
    /// closed.
    /// </summary>
    private UIGamingFrame Frame => GamingWindow.panel!;

    private UIGamingFrame OpenPlay()
    {
        Open(WindowId.GAMING);
        return Frame;
    }

    private static void Money(int change) => GameModel.ModifyMonetary(UserData.MonetaryType.USD, change);

    [Fact]
    public void EveryStaticOperationIsSafeBeforeThePlayWindowExists()
    {
        GamingWindow.Display(false);
        GamingWindow.DisplayButton(true);
        GamingWindow.ExitPreview(true);
        GamingWindow.RedPoint(true);
        GamingWindow.SetGuideState(true);
        GamingWindow.OnExitGuide();
        GamingWindow.DisplayProperty(true, Point(0, 0, 0), true);
        GamingWindow.DisplayCapacity(new Vector2Int(1, 2), Point(0, 0, 0));
        GamingWindow.DisplayCoins(Vector3.Zero, 5);
        GamingWindow.ShowCountdown(true, 5);
        GamingWindow.SetProgressVisible(false);
        // The calls above must not bring a panel into being either.
        Assert.Null(GamingWindow.panel);
        Assert.Empty(Errors);
    }

    [Fact]
    public void DollarsCountUpRestartFromTheFigureShownAndDropAtOnce()
    {
        Money(100);
        var text = OpenPlay().compDollar.txtCount;
        Assert.Equal("100", text.text);

        Money(150);
        // Stops partway from 100 to 250, so the figure lies strictly between them.
        Host.Run(0.3f);
        int shown = int.Parse(text.text);
        Assert.InRange(shown, 101, 249);
        Money(50);
        Host.Step();
        // The new target is 300 and counting goes on from the figure shown: it neither falls back
        // nor jumps to the end.
        Assert.InRange(int.Parse(text.text), shown, 299);
        Host.Run(0.8f);
        Assert.Equal("300", text.text);

        Money(100);
        Host.Run(0.2f);
        // 300 plus 100 less 350 leaves 50. A loss shows at once, without a step, and the later run
        // proves that the interrupted count no longer writes over it.
        Money(-350);
        Assert.Equal("50", text.text);
        Host.Run(1f);
        Assert.Equal("50", text.text);
    }

    /// <summary>
    /// 125 seconds are 2 minutes and 5 seconds. No time left and unlimited time both hide the
    /// balance, so those rows expect no text.
    /// </summary>
    [Theory]
    [InlineData(125, true, "02:05")]
    [InlineData(59, true, "00:59")]
    [InlineData(0, false, null)]
    [InlineData(VehiclesSystem.UNLIMITED, false, null)]
    public void TheVehicleBalanceShowsMinutesAndSecondsWithAFullBar(int seconds, bool visible, string? shown)
    {
        var balance = OpenPlay().compBufferBalance;
        GameModel.vehiclesTime = seconds;
        Assert.Equal(visible, balance.visible);
        if (!visible) return;
        Assert.Equal(shown, balance.txtTime.text);
        // The bar is measured against the time just set, so 59 seconds start as full as 125.
        Assert.Equal(1f, balance.imgBar.fillAmount);
    }

    [Fact]
    public void TheBankButtonIsMarkedWhenTheNextBankIsWithinReach()
    {
        var banks = GameModel.bankDatas;
        banks.Clear();
        banks.Add(new BankData { id = 1, prevId = 0, needLv = 1 });
        // The next bank is the one whose prevId is the current bank. It needs level 5, so level 3
        // leaves the button plain and exactly 5 marks it.
        banks.Add(new BankData { id = 2, prevId = 1, needLv = 5 });
        GameModel.bankId = 1;
        GameModel.level = 3;
        var bank = OpenPlay().btnBank;
        Assert.Equal(0, bank.ctrlClick.selectedIndex);

        GameModel.level = 5;
        Assert.Equal(2, bank.ctrlClick.selectedIndex);
    }

    [Fact]
    public void AButtonHeldByTheGuideStaysHiddenUntilItIsFreed()
    {
        // The lock is taken before the window exists, so the window has to respect it on opening
        // and also when DisplayButton asks for the buttons.
        new GuideLock { _id = GamingWindow.BANK_LOCK_ID, _lock = true }.OnUpdate();
        var frame = OpenPlay();
        GamingWindow.DisplayButton(true);
        Assert.False(frame.btnBank.visible);
        Assert.True(frame.btnMap.visible);

        new GuideLock { _id = GamingWindow.BANK_LOCK_ID, _lock = false }.OnUpdate();
        Assert.True(frame.btnBank.visible);
        GamingWindow.DisplayButton(false);
        Assert.False(frame.btnMap.visible || frame.btnBank.visible);
    }

    [Fact]
    public void TheEquipmentButtonKeepsItsFirstPointAndTakesANewOneOnlyOnceOut()
    {
        var frame = OpenPlay();
        var button = frame.btnProperty;
        var a = Point(-2, 0, 2);
        var b = Point(2, 0, 6);
        GamingWindow.DisplayProperty(true, a, false);
        // While the button is in, a second call changes its state page but not its point: it stays
        // at a.
        GamingWindow.DisplayProperty(true, b, true);
        Host.Run(0.5f);
        Assert.Equal(1, button.ctrlState.selectedIndex);
        Assert.Equal(ExtendFunction.WorldToUIPoint(a.position, frame), button.xy);

        // out, then in again before the out has ended: the button comes in at the new point and stays there
        GamingWindow.DisplayProperty(false, null, false);
        // One step only, so the button is still on its way out when the next call arrives.
        Host.Step();
        GamingWindow.DisplayProperty(true, b, false);
        Host.Run(1f);
        Assert.Equal(ExtendFunction.WorldToUIPoint(b.position, frame), button.xy);
        Assert.Equal(Vector2.One, button.scale);

        GamingWindow.DisplayProperty(false, null, false);
        Host.Run(1f);
        // Once the button is out it must stop following, so moving the point may not move it.
        b.position = new Vector3(0, 0, 0);
        Host.Step();
        Assert.NotEqual(ExtendFunction.WorldToUIPoint(b.position, frame), button.xy);
    }

    [Fact]
    public void ServiceBarsAndTipsFollowTheirMovingPoints()
    {
        var frame = OpenPlay();
        var counter = Point(1, 0, 3);
        MsgType.GAME_BILLS_PROGRESS?.Invoke(0.5f, counter);
        MsgType.GAME_BILLS_PROGRESS?.Invoke(0f, Point(-1, 0, 3));
        // The same point again reuses its bar, so three messages make two bars. The one sent 0 is
        // hidden, and 0.25 reads as 25 on the bar.
        MsgType.GAME_BILLS_PROGRESS?.Invoke(0.25f, counter);
        var window = (GamingWindow)WindowManager.GetWindow(WindowId.GAMING)!;
        var bars = Enumerable.Range(0, window.numChildren).Select(window.GetChildAt).OfType<UIOperationBar>().ToList();
        Assert.Equal(2, bars.Count);
        var bar = bars.Single(b => b.visible);
        Assert.Equal(25, bar.value, 3);

        var tip = Point(-1, 1, 4);
        GamingWindow.DisplayCapacity(new Vector2Int(5, 8), tip);
        Assert.Equal("5/8", frame.compCapacity.txtCount.text);
        // Both points move after being shown, and one step must bring the bar and the tip along.
        // Their positions are compared in different parents, the window for the bar and the frame
        // for the tip.
        counter.position = new Vector3(-2, 0, 6);
        tip.position = new Vector3(2, 1, 1);
        Host.Step();
        Assert.Equal(ExtendFunction.WorldToUIPoint(counter.position, window), bar.xy);
        Assert.Equal(ExtendFunction.WorldToUIPoint(tip.position, frame), frame.compCapacity.xy);

        GamingWindow.DisplayCapacity(Vector2Int.zero, null);
        Assert.False(frame.compCapacity.visible);
    }

    [Fact]
    public void FlyingCoinsLeaveAfterASecondAndTheirLabelServesTheNext()
    {
        var frame = OpenPlay();
        int before = frame.numChildren;
        GamingWindow.DisplayCoins(new Vector3(0, 1, 3), 25);
        // The label is inserted at index 0, below the frame's other children.
        var fly = frame.GetChildAt(0) as UIMoneyflyCom;
        Assert.NotNull(fly);
        Assert.Equal("25", fly!.txtCount.text);
        Host.Run(1.1f);
        // The label is taken out of the frame but not disposed, which lets the next call show the
        // same object again.
        Assert.Null(fly.parent);
        Assert.Equal(before, frame.numChildren);

        GamingWindow.DisplayCoins(new Vector3(0, 1, 3), 40);
        Assert.Same(fly, frame.GetChildAt(0));
        Assert.Equal("40", fly.txtCount.text);
        Assert.True(fly.tlFly.playing);
    }

    [Fact]
    public void TheFirstTouchDismissesTheStartTipAndANewWindowStartsAgain()
    {
        GameModel.enterCount = 2;
        var frame = OpenPlay();
        Assert.Equal(1f, frame.compTips.alpha);
        GamingWindow.OnExitGuide();
        Assert.Equal(0f, frame.compTips.alpha);
        Assert.True(frame.opaque);
        GamingWindow.SetGuideState(true);
        // The dismissal works once per window: a tip brought back by SetGuideState stays at full
        // alpha through a second call, until a new window starts afresh.
        GamingWindow.OnExitGuide();
        Assert.Equal(1f, frame.compTips.alpha);

        WindowManager.Close(WindowId.GAMING);
        Host.Step();
        frame = OpenPlay();
        Assert.False(frame.opaque);
        GamingWindow.OnExitGuide();
        Assert.Equal(0f, frame.compTips.alpha);
    }

    [Fact]
    public void ClosingThePlayWindowEndsItsRunningFiguresAndItsListeners()
    {
        var frame = OpenPlay();
        Money(500);
        GamingWindow.ShowCountdown(true, 5);
        // Starts a second countdown over the first, so that closing has to end whatever is still
        // running.
        GamingWindow.ShowCountdown(true, 4);
        // Kept because the panel is null after closing, while the old text object can still be
        // read.
        var text = frame.compDollar.txtCount;
        WindowManager.Close(WindowId.GAMING);
        Host.Step();
        string shown = text.text;
        Host.Run(1.5f);
        // Neither the unfinished count to 500 nor a listener for this change may write to the
        // closed window's text.
        Money(10);
        Assert.Equal(shown, text.text);
        Assert.Null(GamingWindow.panel);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheCreationNoticeComesAfterTheFrameIsUp()
    {
        bool sawFrame = false;
        // The panel is looked at inside the handler, so a notice sent before the panel is set
        // would record false.
        GamingWindow.onCreateUI += () => sawFrame = GamingWindow.panel != null;
        OpenPlay();
        Assert.True(sawFrame);
    }

    [Fact]
    public void TheCountdownRunsToItsNextStepAndRestsFullWhenHidden()
    {
        var ticker = OpenPlay().compTicker;
        GamingWindow.ShowCountdown(true, 5);
        Assert.True(ticker.visible);
        // One step of five takes a second, from 100 to 80. The extra 0.1 s shows that the bar
        // waits there instead of running on.
        Host.Run(1.1f);
        Assert.Equal(80, ticker.value, 1);
        GamingWindow.ShowCountdown(false, 0);
        Assert.False(ticker.visible);
        // Hiding resets the bar to full, so the next countdown does not start from the old value.
        Assert.Equal(100, ticker.value);
    }
}

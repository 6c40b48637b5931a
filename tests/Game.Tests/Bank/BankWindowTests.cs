/*
 * Steps a robbery through the engine host in fixed frames of a sixtieth of a second and checks the
 * clock, the payout, the guard and the reward box. Each test begins with Start, which loads the
 * scene, builds the room and opens the window in that order. Play is then driven by fed keys or by
 * raising the MsgType events directly. Results are read from the window, from GameModel and from
 * the joystick's hold count, and money is compared with a reading taken just before the action.
 */
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.Bank;

/// <summary>A robbery of bank 1 stepped headless through the bank window, with a manual clock.</summary>
public class BankWindowTests : ScreensFixture
{
    private const float FRAME = 1f / 60f;

    /// <summary>
    /// The frames stepped after the load come before BankControl.inst is read, and curBankData is
    /// set before the room and the window are built on that bank.
    /// </summary>
    private BankWindow Start()
    {
        Assert.True(SceneManager.LoadScene("Bank"));
        Host.StepFrames(2, FRAME);
        var bank = GameModel.bankDatas[0];
        GameModel.curBankData = bank;
        Assert.True(BankControl.inst!.InitRoom(bank.id, bank.roomName));
        WindowManager.Open(WindowId.BANK, bank);
        Host.StepFrames(2, FRAME);
        Assert.True(WindowManager.IsOpened(WindowId.BANK));
        return (BankWindow)WindowManager.GetWindow(WindowId.BANK)!;
    }

    /// <summary>
    /// The extra frame after the release lets the key-up take effect before the caller's asserts,
    /// so a hold costs the clock one frame more than the given seconds.
    /// </summary>
    private void Hold(KeyCode key, float seconds)
    {
        InputState.FeedKey(key, true);
        Host.Run(seconds, FRAME);
        InputState.FeedKey(key, false);
        Host.Step(FRAME);
    }

    [Fact]
    public void TheClockStartsAtTheFirstStepAndAStandingStealPaysAndIsSaved()
    {
        var window = Start();
        Assert.Equal(60f, window.countDown);
        // The progress box's bar has no text of its own here: the count is the box's, not a placeholder.
        var progress = ((UIBankFrame)window.contentPane!).thiefProgressCom;
        Assert.Equal(("0/10", ""), (progress.txtAmount.text, progress.compBar.txtCount.text));
        // Two seconds without input must take nothing off the 60, because the clock waits for the
        // first step.
        Host.Run(2f, FRAME);
        Assert.False(window.gameStart);
        Assert.Equal(60f, window.countDown);

        int usd = GameModel.usd;
        Hold(KeyCode.A, 1f);
        Assert.True(window.gameStart);
        Hold(KeyCode.W, 1.6f);
        Host.Run(2.5f, FRAME);
        Assert.True(window.thiefCnt >= 1, $"at {GameObject.Find("BankThief")!.transform.position}");
        // The number of steals may exceed one, so the money is checked as 100 for each steal
        // counted and not as a fixed sum.
        Assert.Equal(usd + 100 * window.thiefCnt, GameModel.usd);
        Assert.Equal(100 * window.thiefCnt, GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY]);
        Assert.Equal(window.thiefCnt, GameModel.data.dicBankMoney["ShelfA"]);
        // Walking for 1 + 1.6 seconds and standing for 2.5 uses about 5.1 seconds, which leaves
        // roughly 54.9 on the clock.
        Assert.InRange(window.countDown, 53f, 56f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AClosedWindowFollowsNoneOfItsMessages()
    {
        var window = Start();
        WindowManager.Close(WindowId.BANK);
        Host.StepFrames(2, FRAME);
        Assert.True(window.isDisposed);
        MsgType.GAME_THIEF_BANK_MONEY?.Invoke(100, true);
        MsgType.GAME_THIEF_TIME?.Invoke(90f);
        Assert.Equal((0, 0, 60f), (window.thiefCnt, window.thiefMoney, window.countDown));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGuardEndsTheAttemptAndCouponsBuyASecondChance()
    {
        var window = Start();
        // Before the first step gameStart is false, so the guard's message must not open the
        // settlement; the same message does after the short walk.
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        Assert.False(WindowManager.IsOpened(WindowId.SETTLE));
        Hold(KeyCode.S, 0.2f);
        Assert.True(window.gameStart);
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        Host.Step(FRAME);
        Assert.True(WindowManager.IsOpened(WindowId.SETTLE));
        Assert.False(window.gameStart);
        Assert.Equal(1, JoystickPlayer.inst!.holdCount);
        var guard = BankControl.inst!.curBankRoom!.GetComponentsInChildren<BankAiGuard>()[0];
        Assert.False(guard.canRun);

        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, GameConfig.couponsConvertRate);
        var settle = (SettlementWindow)WindowManager.GetWindow(WindowId.SETTLE)!;
        var frame = (UISettlementFrame)settle.contentPane!;
        // The exact match with this reading plus 60 also shows that the frame stepped after the
        // click took no time off the clock.
        float before = window.countDown;
        frame.btnDiamond.FireClick();
        Host.Step(FRAME);
        Assert.True(window.gameStart);
        Assert.Equal(before + 60f, window.countDown);
        Assert.Equal(0, JoystickPlayer.inst.holdCount);
        Assert.False(guard.canRun);
    }

    [Fact]
    public void TheBoxHoldsTheClockAndItsDrawPaysOnce()
    {
        var window = Start();
        Hold(KeyCode.S, 0.2f);
        var box = BankControl.inst!.curBankRoom!.GetComponentsInChildren<BankRewardBox>()[0];
        var thief = GameObject.Find("BankThief")!.GetComponent<BankThiefPlayer>()!;
        WindowManager.Open(WindowId.BANK_REWARD_BOX, thief, box.gameObject);
        MsgType.GAME_BANK_COUNT_DOWN_PAUSE?.Invoke(true);
        MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);
        Host.Step(FRAME);
        float left = window.countDown;
        Host.Run(3f, FRAME);
        Assert.Equal(left, window.countDown);
        int usd = GameModel.usd;
        var frame = (UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!;
        // Two clicks before the next frame must pay a single 200.
        frame.btnClick.FireClick();
        frame.btnClick.FireClick();
        Host.Step(FRAME);
        Assert.Equal(usd + 200, GameModel.usd);
        Assert.Equal(200, window.thiefMoney);
        Assert.False(box.gameObject.activeSelf);
        Assert.Equal(0, JoystickPlayer.inst!.holdCount);
        // With the hold count back at zero, the clock has to run again and fall below the paused
        // reading.
        Host.Run(1.5f, FRAME);
        Assert.True(window.countDown < left);
    }
}

/*
 * Plays the bank robbery, the boost hints and the bank list through real scenes and windows, with
 * time moving only when a test steps it. The robbery tests load the bank through Start, steer the
 * thief with WalkTo and raise the guard message by hand, then compare the piles, the bank window,
 * the settlement window and the saved record. GameModel and the window manager are shared static
 * state, so a test writes the saved values it needs before the scene or window that reads them is
 * opened. The hint and list tests set a balance or a saved bank, open one window and read its
 * controller pages.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Startup;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.Screens;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.Bank;

/// <summary>
/// Robberies of bank 1 stepped headless on a manual clock, the thief steered through the joystick: steals
/// broken off and ended by the robbery's end, a success after a second chance, an attempt resumed after a
/// restart, and the joystick's holds on every way through.
/// </summary>
public class BankRobberyTests : ScreensFixture
{
    private const float FRAME = 1f / 60f;

    // Beside shelf A's first pile and no other; beside shelf B's last.
    private static readonly Vector3 AT_A1 = new(-4.4f, 0f, 4.6f);
    private static readonly Vector3 AT_B5 = new(4.4f, 0f, 10.4f);

    /// <summary>
    /// Kept apart from the fixture's Host because the restart test puts a new HeadlessHost here.
    /// Start and WalkTo step through this field, so they follow the engine that is current after
    /// the swap.
    /// </summary>
    private HeadlessHost _host;

    public BankRobberyTests() => _host = Host;

    private static BankData Bank1 => GameModel.bankDatas.First(b => b.id == 1);
    /// <summary>
    /// Looked up again on each read, like the thief, stick and windows below, so a test that loads
    /// the scene a second time gets the new room and not one it held before.
    /// </summary>
    private static BankRoom Room => BankControl.inst!.curBankRoom!;
    private static BankThiefPlayer Thief => GameObject.Find("BankThief")!.GetComponent<BankThiefPlayer>()!;
    private static JoystickPlayer Stick => JoystickPlayer.inst!;
    private static BankWindow Window => (BankWindow)WindowManager.GetWindow(WindowId.BANK)!;
    /// <summary>
    /// The cast gives null when no settlement window is there, which the second-chance test uses as
    /// its sign that the window has closed.
    /// </summary>
    private static SettlementWindow? Settlement => WindowManager.GetWindow(WindowId.SETTLE) as SettlementWindow;

    /// <summary>
    /// The order matters: the scene is loaded and stepped before BankControl.inst is used, and the
    /// room is built before the window that counts its piles opens. Saved takings and boosts must
    /// be written before this call, as the tests with earlier piles do.
    /// </summary>
    private BankWindow Start()
    {
        Assert.True(SceneManager.LoadScene("Bank"));
        _host.StepFrames(2, FRAME);
        GameModel.curBankData = Bank1;
        Assert.True(BankControl.inst!.InitRoom(Bank1.id, Bank1.roomName));
        WindowManager.Open(WindowId.BANK, Bank1);
        _host.StepFrames(2, FRAME);
        return Window;
    }

    /// <summary>Steers the stick towards <paramref name="target"/> until the thief stands within <paramref name="within"/> of it.</summary>
    private void WalkTo(Vector3 target, float within = 0.15f, Func<bool>? until = null)
    {
        // Gives up after 600 frames, ten seconds at 60 frames a second, so a blocked thief fails
        // the distance check below instead of hanging the test.
        var stick = Stick.joystick!;
        for (int frame = 0; frame < 600; frame++)
        {
            var at = Thief.transform.position;
            var offset = new Vector2(target.X - at.X, target.Z - at.Z);
            if (offset.Length() <= within || until?.Invoke() == true) break;
            // The stick is read relative to the camera, so its yaw is taken off the world heading.
            // With a yaw of 90 degrees and a target straight along +X, the heading is 90 - 90 = 0
            // and the stick is pushed to (0, 1), straight up.
            float yaw = Camera.main!.transform.eulerAngles.Y * MathF.PI / 180f;
            float heading = MathF.Atan2(offset.X, offset.Y) - yaw;
            stick.Steer(new Vector2(MathF.Sin(heading), MathF.Cos(heading)));
            _host.Step(FRAME);
        }
        // Letting go needs a step of its own to take effect, and the thief may still move in it.
        // At a speed of 5 one frame covers about 0.083, which is why the final check allows 0.1
        // more than the requested distance.
        stick.Steer(null);
        _host.Step(FRAME);
        // A met condition ends the walk wherever the thief stands, so the distance is checked only
        // when the condition is absent or still false.
        if (until?.Invoke() == true) return;
        var end = Thief.transform.position;
        Assert.True(new Vector2(target.X - end.X, target.Z - end.Z).Length() <= within + 0.1f, $"the thief stopped at {end}, not at {target}");
    }

    /// <summary>
    /// Reads the progress bar on the pile's tip and throws while the pile has no tip, so it is
    /// called only once the thief has reached the pile.
    /// </summary>
    private static float Fill(BankMoney pile) => pile._curTipCom!.thiefProcess.imgBar.fillAmount;

    /// <summary>
    /// Writes the record that earlier attempts would have left: piles taken per shelf and the money
    /// in total, at 100 a pile because bank 1 splits 1000 dollars over ten. With 5 and 4 the total
    /// is 900 and only the last pile of shelf B, index 9, is left.
    /// </summary>
    private static void TakeEarlier(int shelfA, int shelfB)
    {
        GameModel.data.dicBankMoney["ShelfA"] = shelfA;
        GameModel.data.dicBankMoney["ShelfB"] = shelfB;
        GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY] = 100 * (shelfA + shelfB);
    }

    [Fact]
    public void AStealLeftAtNinetyPercentStartsOverWhenTheThiefComesBack()
    {
        var window = Start();
        int usd = GameModel.usd;
        WalkTo(AT_A1);
        var pile = Room.GetAllBankMoney()[0];
        Assert.True(pile.hasThief);
        Assert.False(Room.GetAllBankMoney()[1].hasThief, $"{Thief.transform.position} {string.Join(",", Room.GetAllBankMoney().Select(p => p.name + p.transform.position + p.hasThief))}");
        // Steered away from 70 %: the bar runs on until the area has left the pile, near 90 %.
        while (Fill(pile) < 0.7f) _host.Step(FRAME);
        // Holds the fill read just before each step, so after the loop it is the bar's value in
        // the last frame that began with the thief still at the pile.
        float left = 0f;
        for (int frame = 0; frame < 60 && pile.hasThief; frame++)
        {
            left = Fill(pile);
            Stick.joystick!.Steer(new Vector2(0f, -1f));
            _host.Step(FRAME);
        }
        Stick.joystick!.Steer(null);
        _host.Step(FRAME);
        Assert.False(pile.hasThief);
        Assert.InRange(left, 0.8f, 0.99f);
        // Leaving empties the bar at once, and the pile stays on its shelf unpaid.
        Assert.Equal(0f, Fill(pile));
        Assert.True(pile.gameObject.activeSelf);

        WalkTo(AT_A1);
        // Some fill is allowed because the area reaches the pile before the thief gets within 0.15
        // of the target, so the new steal is already running when the walk ends.
        Assert.InRange(Fill(pile), 0f, 0.4f);
        // A bar resumed from 80 percent or more would finish inside this half second; one started
        // afresh needs part of the 1.2 seconds that follow.
        _host.Run(0.5f, FRAME);
        Assert.True(pile.gameObject.activeSelf, "the bar went on from where it was left");
        _host.Run(1.2f, FRAME);
        Assert.False(pile.gameObject.activeSelf);
        // Two steals were begun but one pile is counted and 100 dollars are paid once.
        Assert.Equal((1, usd + 100), (window.thiefCnt, GameModel.usd));
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACatchDuringAStealTakesThePileOnceAndCountsIt()
    {
        var window = Start();
        int usd = GameModel.usd;
        WalkTo(AT_A1);
        var pile = Room.GetAllBankMoney()[0];
        _host.Run(0.4f, FRAME);
        Assert.True(pile.gameObject.activeSelf);

        // The guard's message is raised directly, so the catch falls at a chosen moment of the
        // steal and does not depend on where the guard has walked.
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        _host.Step(FRAME);
        Assert.False(pile.gameObject.activeSelf);
        Assert.False(Settlement!.isWin);
        Assert.Equal((1, 100, usd + 100), (window.thiefCnt, window.thiefMoney, GameModel.usd));
        // Two more seconds give the interrupted steal time to finish on its own. The same count
        // and money afterwards show that the pile is not paid a second time.
        _host.Run(2f, FRAME);
        Assert.Equal((1, usd + 100, 100), (window.thiefCnt, GameModel.usd, GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY]));
        Assert.Equal(1, GameModel.data.dicBankMoney["ShelfA"]);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Nine piles are on record and the tenth is under way when the guard strikes. The catch
    /// completes that steal first, so the count reaches 10 of 10 and the settlement is a win that
    /// moves the saved bank id to 1.
    /// </summary>
    [Fact]
    public void ACatchWhileTheLastPileIsBeingStolenIsASuccess()
    {
        TakeEarlier(5, 4);
        var window = Start();
        Assert.Equal(9, window.thiefCnt);
        // Walks in two legs, first across to the shelf's X and then straight along Z, since WalkTo
        // steers directly at its target and plans no way round.
        WalkTo(AT_B5 with { Z = 0f });
        WalkTo(AT_B5);
        Assert.True(Room.GetAllBankMoney()[9].hasThief);

        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        _host.Step(FRAME);
        Assert.True(Settlement!.isWin);
        Assert.Equal(10, window.thiefCnt);
        Assert.Equal(1, GameModel.bankId);
    }

    [Fact]
    public void ACaughtThiefBuysASecondChanceAndTheLastPileWinsTheBank()
    {
        TakeEarlier(5, 4);
        // This object is held for the whole test, so the levels set here can be read again after
        // the win, which must put them back to zero.
        var prop = GameModel.data.curBankProp;
        (prop.speedLv, prop.timeLv, prop.obstacleLv) = (1, 1, 1);
        var window = Start();
        // The time boost shows here: 75 seconds against the 60 that an attempt without boosts
        // starts with in the restart test.
        Assert.Equal(75f, window.countDown);
        WalkTo(AT_B5 with { Z = 0f });
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        _host.Step(FRAME);
        Assert.False(Settlement!.isWin);
        Assert.Equal(1, Stick.holdCount);

        // Adds the coupons that pay for the second chance before the button is clicked. The click
        // must close the settlement and release the one hold the catch placed on the joystick.
        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, GameConfig.couponsConvertRate);
        ((UISettlementFrame)Settlement!.contentPane!).btnDiamond.FireClick();
        _host.Step(FRAME);
        Assert.Null(Settlement);
        Assert.Equal(0, Stick.holdCount);
        WalkTo(AT_B5);
        _host.Run(2f, FRAME); // the bar, then the flight onto the thief

        var settle = Settlement!;
        Assert.True(settle.isWin);
        Assert.Equal((10, 10), (window.thiefCnt, window.maxThiefCnt));
        Assert.Equal(1, GameModel.bankId);
        Assert.Equal((0, 0, 0), (prop.speedLv, prop.timeLv, prop.obstacleLv));
        // A win clears the whole record of taken piles and the current bank; otherwise the next
        // attempt would begin with piles already missing.
        Assert.Empty(GameModel.data.dicBankMoney);
        Assert.Null(GameModel.curBankData);
        Assert.All(Room.GetComponentsInChildren<BankAiGuard>(), g => Assert.False(g.canRun));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFailedAttemptResumesAfterARestartWithoutThePilesTaken()
    {
        Start();
        int usd = GameModel.usd;
        WalkTo(AT_A1);
        _host.Run(1.2f, FRAME);
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        _host.Step(FRAME);
        Assert.False(Settlement!.isWin);
        // Saving has to come before the engine reset, because the rest of the test checks what is
        // read back from the save.
        GameModel.Save(true);

        // A restart: a fresh engine reads the save back.
        EngineLoop.Reset();
        _host = new HeadlessHost();
        // Windows and the UI toolkit are set up again for the new engine before Start opens the
        // bank window.
        WinTool.RegisterWindows();
        GameInit.InitUIToolkit();
        Assert.Equal(usd + 100, GameModel.usd);
        // Bank 1 holds 1000 dollars and one pile of 100 was taken, so 900 are left in the list.
        Assert.Equal(900, BankLevelWindow.GetRemainUsd(Bank1));

        var window = Start();
        var piles = Room.GetAllBankMoney();
        Assert.False(piles[0].gameObject.activeSelf);
        Assert.All(piles.Skip(1), p => Assert.True(p.gameObject.activeSelf));
        // The count resumes at 1 of 10 while the countdown starts again from its full 60 seconds.
        Assert.Equal((1, 10, 60f), (window.thiefCnt, window.maxThiefCnt, window.countDown));
        Assert.Equal("1/10", ((UIBankFrame)window.contentPane!).thiefProgressCom.txtAmount.text);
        Assert.Empty(Errors);
    }

    [Fact]
    public void EveryWayThroughGivesTheJoystickBack()
    {
        var window = Start();
        var thief = Thief;
        var line = Room.GetComponentsInChildren<BanObstacleLine>()[0];

        // Two lines in one step: one hold, one release.
        thief.ProcessEnterObstacleLineArea(line.discardPoints);
        // The second line meets a thief who is already shocked and must add no hold; likewise the
        // second OnShockEnd must not take the count below zero.
        thief.ProcessEnterObstacleLineArea(line.discardPoints);
        Assert.Equal(1, Stick.holdCount);
        thief.OnShockEnd();
        thief.OnShockEnd();
        Assert.Equal(0, Stick.holdCount);

        // The box closed without a choice, then a box left open by a catch.
        WalkTo(new Vector3(-1f, 0f, -3.5f), 0.4f);
        var box = Room.GetComponentsInChildren<BankRewardBox>()[0];
        thief.transform.position = new Vector3(0f, 0f, 9.5f); // past the line
        _host.Step(FRAME);
        // The walk stops as soon as the box window opens. The joystick is held from then on, so
        // the thief could not be steered to the target itself.
        WalkTo(new Vector3(0f, 0f, 11.2f), until: () => WindowManager.IsOpened(WindowId.BANK_REWARD_BOX));
        Assert.Equal((1, true), (Stick.holdCount, window.countDownPause));
        ((UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!).btnClose.FireClick();
        _host.Step(FRAME);
        Assert.Equal((0, false), (Stick.holdCount, window.countDownPause));
        Assert.True(box.gameObject.activeSelf);
        WalkTo(new Vector3(0f, 0f, 9.5f));
        WalkTo(new Vector3(0f, 0f, 11.2f));
        // Stepping away and back does not reopen a box that was closed without a choice, though
        // the box itself is still there.
        Assert.False(WindowManager.IsOpened(WindowId.BANK_REWARD_BOX));
        Assert.Equal(0, Stick.holdCount);

        // A catch holds once; a second chance frees.
        MsgType.GAME_ENTER_GUARD_AREA?.Invoke("Guard1");
        _host.Step(FRAME);
        Assert.Equal(1, Stick.holdCount);
        GameModel.ModifyMonetary(UserData.MonetaryType.Coupons, GameConfig.couponsConvertRate);
        ((UISettlementFrame)Settlement!.contentPane!).btnDiamond.FireClick();
        _host.Step(FRAME);
        Assert.Equal(0, Stick.holdCount);
        Assert.Empty(Errors);
    }
}

/// <summary>The bank window's guide hints on the boost buttons: a hint names the boost the dollars can buy first.</summary>
public class BankHintTests : ScreensFixture
{
    /// <summary>
    /// The expected numbers are controller pages: 0 is no hint, 2 the first style, 3 the second. In
    /// the last row 1300 dollars less 400 for the time level leave 900, enough for the speed level,
    /// so the hint moves there.
    /// </summary>
    [Theory]
    // guide type, dollars, buy time first → levels page, time hint, speed hint
    [InlineData(1, 0, false, 1, 0, 0)]
    [InlineData(1, 400, false, 1, 2, 0)]   // the time level (400) first, while it shows the speed hint waits
    [InlineData(1, 300, false, 1, 0, 2)]   // only the speed level (300) can be bought
    [InlineData(12, 300, false, 2, 0, 3)]  // guide types 10 to 19 take the second hint style
    [InlineData(1, 1300, true, 1, 0, 2)]   // a time level bought in the window drops its hint
    public void TheHintsFollowWhatTheDollarsCanBuy(int guideType, int usd, bool buyTime, int levels, int timeHint, int speedHint)
    {
        var bank1 = GameModel.bankDatas.First(b => b.id == 1);
        // A separate bank row carries the guide type under test, so the shared row in
        // GameModel.bankDatas keeps its own.
        var bank = new BankData { id = 1, level = 1, needLv = 1, rewardUsd = bank1.rewardUsd, roomName = bank1.roomName, guideType = guideType, boxReward = bank1.boxReward };
        GameConfig.couponsConvertRate = 5;
        // ModifyMonetary adds to the balance, so the difference is passed to land on an exact sum:
        // from 250 to 400 it adds 150.
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, usd - GameModel.usd);
        Assert.True(SceneManager.LoadScene("Bank"));
        Host.StepFrames(2);
        GameModel.curBankData = bank;
        Assert.True(BankControl.inst!.InitRoom(bank.id, bank.roomName));
        WindowManager.Open(WindowId.BANK, bank);
        Host.StepFrames(2);
        var frame = (UIBankFrame)WindowManager.GetWindow(WindowId.BANK)!.contentPane!;
        if (buyTime)
        {
            frame.CompTimer.btnNormal.FireClick();
            Host.Step();
            Assert.Equal(1, GameModel.data.curBankProp.timeLv);
        }

        Assert.Equal(levels, frame.ctrlLevels.selectedIndex);
        Assert.Equal((timeHint, speedHint), (frame.CompTimer.btnNormal.ctrlClip.selectedIndex, frame.CompSpeed.btnNormal.ctrlClip.selectedIndex));
        Assert.Empty(Errors);
    }
}

/// <summary>The bank list's order, pages and money left, from the saved bank id, the player's level and the money taken.</summary>
public class BankListTests : ScreensFixture
{
    /// <summary>
    /// Robbed banks go to the end on page 2, the next bank to rob has page 0, and later ones show 1
    /// or 3 depending on the player's level. Money taken is subtracted only from the next bank:
    /// with bank 1 robbed and 250 taken, bank 2 shows 2500 - 250 = 2250. Once all four are robbed
    /// the table order returns.
    /// </summary>
    public static TheoryData<int, int, int, int[], int[], int[], int> Cases => new()
    {
        // bankId, level, taken, order, type pages, money, bankId after opening
        { 0, 3, 0, [1, 2, 3, 4], [0, 1, 3, 3], [1000, 2500, 6000, 12000], 0 },
        { 0, 3, 250, [1, 2, 3, 4], [0, 1, 3, 3], [750, 2500, 6000, 12000], 0 },
        { 1, 3, 0, [2, 3, 4, 1], [0, 3, 3, 2], [2500, 6000, 12000, 1000], 1 },
        { 1, 3, 250, [2, 3, 4, 1], [0, 3, 3, 2], [2250, 6000, 12000, 1000], 1 },
        // the taken money reached the bank's: opening marks it robbed and clears the record
        { 0, 10, 1000, [2, 3, 4, 1], [0, 1, 1, 2], [2500, 6000, 12000, 1000], 1 },
        { 4, 10, 0, [1, 2, 3, 4], [2, 2, 2, 2], [1000, 2500, 6000, 12000], 4 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheListOrdersTheBanksAndShowsWhatIsLeft(int bankId, int level, int taken, int[] order, int[] pages, int[] money, int bankIdAfter)
    {
        GameModel.bankId = bankId;
        GameModel.level = level;
        // With nothing taken the key is left out, so those rows also cover a record that has no
        // entry.
        if (taken > 0) GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY] = taken;
        int holds = 0;
        // Counts a message that stops the idle player as +1 and one that frees him as -1. The sum
        // must be 1 while the list is open and 0 after it closes, so a missing or doubled message
        // shows.
        MsgType.GAME_IDLE_PLAYER_MOVABlE += moveable => holds += moveable ? -1 : 1;

        Open(WindowId.BANK_LEVEL);
        var window = (BankLevelWindow)WindowManager.GetWindow(WindowId.BANK_LEVEL)!;
        var rows = ((UIBanklevelsFrame)window.contentPane!).listLevels;
        var shown = Enumerable.Range(0, rows.numChildren).Select(i => (UILevelsCom)rows.GetChildAt(i)!).ToList();

        Assert.Equal(order, window.banks.Select(b => b.id));
        Assert.Equal(pages, shown.Select(r => r.ctrlType.selectedIndex));
        Assert.Equal(money.Select(m => m.ToString()), shown.Select(r => r.CompCoin.txtCount.text));
        Assert.Equal(window.banks.Select(b => b.rewardDiamond <= 0 ? 1 : 0), shown.Select(r => r.ctrlState.selectedIndex));
        Assert.Equal(bankIdAfter, GameModel.bankId);
        // The record is cleared only when opening the list moved the bank id on, as in the row
        // where 1000 taken equals bank 1's whole reward.
        if (bankIdAfter != bankId) Assert.Empty(GameModel.data.dicBankMoney);
        Assert.Equal(1, holds);

        WindowManager.Close(WindowId.BANK_LEVEL);
        Host.Step();
        Assert.Equal(0, holds);
        Assert.Empty(Errors);
    }
}

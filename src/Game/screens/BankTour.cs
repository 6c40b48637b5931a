/*
 * Plays bank 1 from start to finish as a coroutine and checks the game's state against what each
 * step should have changed. Tour holds the script; the members below it find the current window,
 * room and thief, or bundle steps that recur. The steps build on each other: amounts are
 * remembered before an action and compared after it, and the second attempt starts from the piles
 * the first one took. The run expects bank 1 not yet robbed, no pile taken, and no boost that
 * dollars, coupons or a video could pay for.
 */
using System.Collections;
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Screens;

/// <summary>
/// A developer's scripted play of bank 1, placed beside the start-up object in a tour scene (never in the
/// shipped road). It presses the buttons a player would and steers the bank thief through the joystick:
/// a first attempt (a steal, a line's shock and the dropped piles picked up, the reward box, a guard's
/// catch, giving up), then a second that takes every pile left. At each step it checks what the player
/// would see, logs an error when that does not hold, and writes a screenshot "bank-tour/NN-name.png"
/// into the data folder; then it quits.
/// </summary>
public sealed class BankTour : ShowcaseTour
{
    /// <summary>
    /// The ctrlState page that BankWindow.LookOf and BankSafeWindow give a button whose video is
    /// not ready.
    /// </summary>
    private const int VIDEO_UNAVAILABLE = 3;
    /// <summary>
    /// The x of the lanes walked beside the two shelves; PILE_Z holds the stops along them, in
    /// walking order.
    /// </summary>
    private const float SHELF_A_X = -4.4f, SHELF_B_X = 4.4f;
    private static readonly float[] PILE_Z = { 5.6f, 6.8f, 8.0f, 9.2f, 10.4f };

    protected override string logTag => "@BankTour";

    protected override string shotFolderName => "bank-tour";

    /// <summary>
    /// Looked up at each read, since the thief belongs to the bank scene and is absent in the town.
    /// </summary>
    protected override Transform? walker
    {
        get
        {
            var thief = Thief;
            return thief != null ? thief.transform : null;
        }
    }

    protected override IEnumerator Tour()
    {
        // Throws if the table has no bank with id 1, which ends the tour at its start.
        var bank = GameModel.bankDatas.First(b => b.id == 1);

        // The first attempt.
        yield return OpenBankList();
        Check(RowOf(bank) is { } row && row.ctrlType.selectedIndex == 0, "bank 1 is listed as available");
        yield return NumberedShot("list");

        yield return EnterBank(bank);
        // Holds just before the first step and with no pile missing: BankWindow counts inactive
        // piles as stolen and takes its clock from the current time level.
        Check(Window!.thiefCnt == 0 && Window.countDown == Room!.GetCurThiefTimeParam().val, "bank 1's room opens untouched, the clock full");
        var boosts = (UIBankFrame)Window!.contentPane!;
        // This look needs BoostType to find no way to pay, so the player's dollars must be below
        // the next speed and time prices.
        Check(new[] { boosts.CompSpeed, boosts.CompTimer, boosts.CompObstacle }.All(b => b.btnNormal.ctrlState.selectedIndex == VIDEO_UNAVAILABLE),
            "the boosts offer only videos, and show them unavailable");
        yield return NumberedShot("room");

        // Read before walking, because the first step starts the clock.
        float full = Window!.countDown;
        yield return Walk(new Vector3(-1f, 0f, -3.5f), 0.4f);
        yield return Until(() => Window!.gameStart, "the first step starts the clock");
        // The clock drops in whole seconds, so the wait must be longer than one tick.
        yield return new WaitForSeconds(1.5f);
        Check(Window!.countDown < full, "the countdown runs");
        yield return NumberedShot("clock");

        int usd = GameModel.usd;
        yield return Walk(new Vector3(SHELF_A_X, 0f, 0f), 0.4f);
        yield return Walk(new Vector3(SHELF_A_X, 0f, PILE_Z[0]), 0.25f);
        yield return new WaitForSeconds(0.5f);
        Check(Room!.GetAllBankMoney().Any(p => p._curTipCom is { inProcess: true }), "a steal bar fills at shelf A");
        yield return NumberedShot("steal");
        yield return Until(() => Window!.thiefCnt >= 1, "the pile is taken");
        yield return new WaitForSeconds(1f);
        Check(GameModel.usd > usd, "the dollars rise with the pile");
        yield return NumberedShot("stolen");

        // The baseline for both the loss at the shock and the full recovery after the pickup.
        usd = GameModel.usd;
        yield return Walk(new Vector3(-2f, 0f, 4.5f), 0.4f);
        yield return Walk(new Vector3(-2f, 0f, 1.5f), 0.2f, () => Thief!.shocked);
        Check(Thief!.shocked, "the line shocks the thief");
        yield return new WaitForSeconds(0.25f);
        // Kept as a list now, because DroppedPiles leaves out a pile as soon as it is picked up
        // and inactive.
        var dropped = DroppedPiles();
        Check(dropped.Count > 0 && GameModel.usd < usd, "the shock drops money as piles");
        yield return NumberedShot("shock");
        // Waits for hasCool to clear on every dropped pile before the thief goes to collect them.
        yield return Until(() => !Thief!.shocked && dropped.All(p => !p.hasCool), "the shock ends and the piles land");
        // Goes from left to right; the order is worked out once, when the loop begins.
        foreach (var pile in dropped.OrderBy(p => p.transform.position.X))
        {
            yield return Walk(pile.transform.position, 0.2f, () => !pile.gameObject.activeSelf);
            yield return Until(() => !pile.gameObject.activeSelf, "a dropped pile is picked up");
        }
        yield return new WaitForSeconds(0.8f);
        // An exact match is expected, so every dropped pile must have been collected and nothing
        // else paid in between.
        Check(GameModel.usd == usd, "picking the piles up gives the dropped money back");
        yield return NumberedShot("pickup");

        usd = GameModel.usd;
        yield return Walk(new Vector3(0f, 0f, 8f), 0.4f);
        yield return Walk(new Vector3(0f, 0f, 11.2f), 0.2f, () => WindowManager.IsOpened(WindowId.BANK_REWARD_BOX));
        yield return Until(() => WindowManager.IsOpened(WindowId.BANK_REWARD_BOX), "the reward box opens its dialog");
        yield return new WaitForSeconds(0.6f);
        Check(((UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!).btnAD.ctrlState.selectedIndex == VIDEO_UNAVAILABLE,
            "the box's video shows unavailable");
        yield return NumberedShot("box");
        ((UIBankSafeFrame)WindowManager.GetWindow(WindowId.BANK_REWARD_BOX)!.contentPane!).btnClick.FireClick();
        yield return Until(() => !WindowManager.IsOpened(WindowId.BANK_REWARD_BOX), "the draw closes the dialog");
        // The plain draw pays at rate 1, so the rise equals boxReward exactly.
        Check(GameModel.usd == usd + bank.boxReward, "the draw pays the box's money");

        var guard = Room!.GetComponentsInChildren<BankAiGuard>()[0];
        // The position passed first is where the guard stood at the call; the transform passed as
        // chase lets the walk follow it as it moves.
        yield return Walk(guard.transform.position, 0f, () => WindowManager.IsOpened(WindowId.SETTLE), chase: guard.transform);
        yield return Until(() => WindowManager.IsOpened(WindowId.SETTLE), "a guard ends the attempt");
        yield return new WaitForSeconds(0.8f);
        var settle = (UISettlementFrame)WindowManager.GetWindow(WindowId.SETTLE)!.contentPane!;
        Check(settle.ctrlState.selectedIndex == 1 && settle.btnRebirth.ctrlState.selectedIndex == VIDEO_UNAVAILABLE,
            "the settlement shows the failure, its video unavailable");
        yield return NumberedShot("caught");

        // Giving up: home with the money kept, and the list tells what is left.
        usd = GameModel.usd;
        // Failing does not clear the record, so this sum should still be missing from the bank's
        // reward in the list: 1000 with 150 taken must read 850.
        int taken = GameModel.data.dicBankMoney.GetValueOrDefault(BankMoney.THIEF_MONEY_KEY);
        // Counted while the room still exists; after the return to the town Room gives null.
        int piles = Room!.GetAllBankMoney().Count(p => p.isShelfPile && !p.gameObject.activeSelf);
        settle.btnContinue.FireClick();
        yield return UntilTown();
        Check(GameModel.usd == usd, "the money stays after giving up");
        yield return NumberedShot("home");
        yield return OpenBankList();
        Check(RowOf(bank) is { } left && left.CompCoin.txtCount.text == (bank.rewardUsd - taken).ToString(), $"the list shows {bank.rewardUsd - taken} left in bank 1");
        yield return NumberedShot("list-left");

        // The second attempt: the piles taken stay taken; the last pile wins.
        yield return EnterBank(bank);
        // The new window counts the inactive piles of a freshly built room, so a match shows that
        // the earlier thefts were carried over. Requiring more than 0 keeps the check from passing
        // on an untouched room.
        Check(Window!.thiefCnt == piles && piles > 0, $"the next attempt starts at {piles} taken");
        yield return NumberedShot("resume");
        yield return Walk(new Vector3(SHELF_A_X, 0f, 0f), 0.4f);
        // Piles already gone need no special case, as the wait for an inactive pile ends at once.
        yield return StealShelf(SHELF_A_X);
        yield return Walk(new Vector3(0f, 0f, 4.2f), 0.4f);
        yield return StealShelf(SHELF_B_X);
        yield return Until(() => WindowManager.IsOpened(WindowId.SETTLE), "the last pile wins");
        yield return new WaitForSeconds(0.8f);
        settle = (UISettlementFrame)WindowManager.GetWindow(WindowId.SETTLE)!.contentPane!;
        Check(settle.btnVideoReward.ctrlState.selectedIndex == VIDEO_UNAVAILABLE, "the success's video shows unavailable");
        // Winning raises bankId by one, so a value of 1 also means the tour began at 0. The record
        // must be empty, or the next bank would show too little money.
        Check(settle.ctrlState.selectedIndex == 0 && GameModel.bankId == 1 && GameModel.data.dicBankMoney.Count == 0, "the settlement shows the success, bank 1 robbed");
        yield return NumberedShot("win");

        settle.btnNormalReward.FireClick();
        yield return UntilTown();
        yield return OpenBankList();
        // The row is found by id again, because a robbed bank sorts behind the others.
        Check(RowOf(bank) is { } robbed && robbed.ctrlType.selectedIndex == 2, "bank 1 shows robbed");
        yield return NumberedShot("robbed");

        Check(AdMonitor.VideoShowedCnt == 0 && AdMonitor.InterstitialShowedCnt == 0, "no ad was shown");
    }

    // ---- the steps ----

    private static BankWindow? Window => WindowManager.GetWindow(WindowId.BANK) as BankWindow;

    private static BankRoom? Room
    {
        get
        {
            var control = BankControl.inst;
            return control != null ? control.curBankRoom : null;
        }
    }

    /// <summary>
    /// Finds the thief by its object name, so renaming that object makes EnterBank wait in vain and
    /// leaves walker null.
    /// </summary>
    private static BankThiefPlayer? Thief
    {
        get
        {
            var thief = GameObject.Find("BankThief");
            return thief != null ? thief.GetComponent<BankThiefPlayer>() : null;
        }
    }

    /// <summary>
    /// Shelf piles are left out, and so are loose piles already picked up, which are inactive.
    /// </summary>
    private static List<BankMoney> DroppedPiles() =>
        GameObject.FindObjectsOfType<BankMoney>(true).Where(p => !p.isShelfPile && p.gameObject.activeSelf).ToList();

    /// <summary>
    /// Waits for rows and not merely for the window, because RowOf needs the list filled.
    /// </summary>
    private IEnumerator OpenBankList()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && GamingWindow.panel != null, "the play window is up");
        yield return new WaitForSeconds(0.5f);
        GamingWindow.panel!.btnBank.FireClick();
        yield return Until(() => Rows() is { numChildren: > 0 }, "the bank button opens the bank list");
        yield return new WaitForSeconds(0.6f);
    }

    private static GList? Rows() =>
        WindowManager.GetWindow(WindowId.BANK_LEVEL) is BankLevelWindow { contentPane: UIBanklevelsFrame frame } ? frame.listLevels : null;

    /// <summary>
    /// The list draws row i from banks[i], so the bank's index is also its row's index. Gives null
    /// when the list is closed, the bank is not in it, or the row has not been created.
    /// </summary>
    private static UILevelsCom? RowOf(BankData bank)
    {
        var window = WindowManager.GetWindow(WindowId.BANK_LEVEL) as BankLevelWindow;
        var rows = Rows();
        if (window == null || rows == null) return null;
        int index = window.banks.ToList().FindIndex(b => b.id == bank.id);
        return index >= 0 && index < rows.numChildren ? rows.GetChildAt(index) as UILevelsCom : null;
    }

    /// <summary>
    /// Expects the bank list to be open. The room, its window and the thief appear at different
    /// moments of loading, so all three are awaited along with the end of the loading screen.
    /// </summary>
    private IEnumerator EnterBank(BankData bank)
    {
        var row = RowOf(bank);
        Check(row != null, "bank 1 has a row");
        row?.btnEnter.FireClick();
        yield return Until(() => Window != null && Room != null && Thief != null && !WindowManager.IsOpened(WindowId.LOADING), "bank 1's room loads");
        yield return new WaitForSeconds(0.6f);
    }

    /// <summary>
    /// The play window can be open while the loading screen still covers it, so both are tested.
    /// </summary>
    private IEnumerator UntilTown()
    {
        yield return Until(() => WindowManager.IsOpened(WindowId.GAMING) && !WindowManager.IsOpened(WindowId.LOADING), "the town is back");
        yield return new WaitForSeconds(1f);
    }

    /// <summary>Walks the shelf's side from its first pile to its last, standing at each until it is taken.</summary>
    private IEnumerator StealShelf(float x)
    {
        var room = Room!;
        foreach (float z in PILE_Z)
        {
            // Picks the shelf pile nearest to the stop. The pile's own height is used for the
            // target, so just x and z count: from a stop at x 4.4, z 5.6, a pile at x 5, z 5.6 is
            // 0.36 away, squared.
            var pile = room.GetAllBankMoney().Where(p => p.isShelfPile)
                .OrderBy(p => Vector3.DistanceSquared(p.transform.position, new Vector3(x, p.transform.position.Y, z))).First();
            yield return Walk(new Vector3(x, 0f, z), 0.25f);
            // The last pile opens the settlement, perhaps during the walk; the remaining stops are
            // then pointless.
            if (WindowManager.IsOpened(WindowId.SETTLE)) yield break;
            yield return Until(() => !pile.gameObject.activeSelf || WindowManager.IsOpened(WindowId.SETTLE), "a shelf pile is taken");
        }
    }
}

/*
 * Checks the shipped bank scene in play, the arithmetic behind its piles and levels, and the rooms
 * that the bank table names. Load brings up the scene, builds a bank's room and returns it, and
 * Hold then moves the thief with fed key presses while the clock is stepped. The money rules are
 * checked against the saved record and the balance in GameModel, so entries that hide piles are
 * written before Load. The content test builds each bank's room in turn inside one loaded scene.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;
using ThiefTown.Game.Tests.Characters;

namespace ThiefTown.Game.Tests.Bank;

/// <summary>The shipped bank scene with bank 1's room, stepped headless.</summary>
public class BankSceneTests : CharacterFixture
{
    /// <summary>
    /// Fails on any logged error before the test proper begins, so a broken scene or room is
    /// reported here and not as a wrong number later.
    /// </summary>
    private BankRoom Load(int bankId = 1)
    {
        Assert.True(SceneManager.LoadScene("Bank"), string.Join("\n", Logs.Select(l => l.Message)));
        Host.StepFrames(2, FRAME);
        var bank = GameModel.bankDatas.First(b => b.id == bankId);
        GameModel.curBankData = bank;
        Assert.True(BankControl.inst!.InitRoom(bank.id, bank.roomName));
        Host.StepFrames(2, FRAME);
        Assert.Empty(Errors);
        return BankControl.inst.curBankRoom!;
    }

    /// <summary>
    /// The extra step after the key goes up lets the game see the release; the thief would
    /// otherwise start the next hold with the old key still in effect.
    /// </summary>
    private void Hold(KeyCode key, float seconds)
    {
        InputState.FeedKey(key, true);
        Host.Run(seconds, FRAME);
        InputState.FeedKey(key, false);
        Host.Step(FRAME);
    }

    private static BankThiefPlayer Thief => GameObject.Find("BankThief")!.GetComponent<BankThiefPlayer>()!;

    [Fact]
    public void TheRoomSplitsTheMoneyAndHidesWhatEarlierAttemptsTook()
    {
        GameModel.data.dicBankMoney["ShelfA"] = 2;
        var room = Load();
        var piles = room.GetAllBankMoney();
        Assert.Equal(10, piles.Count);
        Assert.All(piles, p => Assert.Equal(100, p.curMoneyVal));
        Assert.False(piles[0].gameObject.activeSelf);
        Assert.False(piles[1].gameObject.activeSelf);
        // Two of shelf A's piles are on record as taken, so its first two are hidden and 10 - 2 =
        // 8 are left to steal.
        Assert.Equal(8, room.GetNoThiefMoneyCnt());
        Assert.Equal(5f, Thief.controller!.moveSpeed);
    }

    [Fact]
    public void ALineShocksOnceDropsTheTakenTenthAndThePilesArePickedUpAfterTheirJump()
    {
        var room = Load();
        // Set after the room is built and without a shelf entry, so ten piles stay on the shelves
        // while the shock has 1230 taken dollars to work from.
        GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY] = 1230;
        GameModel.ModifyMonetary(ThiefTown.Game.Foundation.Data.UserData.MonetaryType.USD, 2000 - GameModel.usd);
        int moneyMessages = 0;
        // Counts only losses, so the later pickups do not disturb the check that one shock sends
        // one message.
        MsgType.GAME_THIEF_BANK_MONEY += (m, c) => { if (m < 0) moneyMessages++; };

        Hold(KeyCode.W, 1.2f);
        Assert.True(Thief.shocked);
        Assert.Equal(1, moneyMessages);
        Assert.Equal(2000 - 123, GameModel.usd);
        Assert.False(room.transform.Find("Line1")!.gameObject.activeSelf);
        var dropped = GameObject.FindObjectsOfType<BankMoney>(true).Where(p => !p.isShelfPile).ToList();
        // A tenth of 1230 is 123. Over five piles that is 24 each with 3 left over, and the
        // remainder goes onto one pile, making 27.
        Assert.Equal([27, 24, 24, 24, 24], dropped.Select(p => p.curMoneyVal).OrderByDescending(v => v));
        Assert.All(dropped, p => Assert.True(p.hasCool));

        Host.Run(1f, FRAME);
        Assert.False(Thief.shocked);
        Assert.Equal(0, JoystickPlayer.inst!.holdCount);
        Assert.All(dropped, p => Assert.False(p.hasCool));
        // Back over the drop points: every pile flies on and pays, the shelf record stays.
        float z = dropped[0].transform.position.Z;
        // Distance divided by the thief's speed of 5 gives the seconds to hold the key. The next
        // two holds sweep 3.5 units to the left and then 7 to the right, to pass over the
        // scattered piles.
        Hold(KeyCode.S, (Thief.transform.position.Z - z) / 5f);
        Hold(KeyCode.A, 0.7f);
        Hold(KeyCode.D, 1.4f);
        Host.Run(1f, FRAME);
        Assert.True(dropped.All(p => !p.gameObject.activeSelf), $"thief at {Thief.transform.position}, piles at {string.Join(" ", dropped.Select(p => p.transform.position))}");
        Assert.Equal(2000, GameModel.usd);
        // Picking up dropped money restores the balance but must not raise the record of what was
        // taken from the shelves, or the same dollars would count twice.
        Assert.Equal(1230, GameModel.data.dicBankMoney[BankMoney.THIEF_MONEY_KEY]);
        Assert.Equal(10, room.GetNoThiefMoneyCnt());
    }

    [Fact]
    public void GuardsWalkTheirPathsFromTheStart()
    {
        var room = Load();
        var guard = room.transform.Find("Guard1")!.GetComponent<BankAiGuard>()!;
        Assert.True(guard.canRun);
        var start = guard.transform.position;
        Host.Run(1f, FRAME);
        Assert.InRange(Vector3.Distance(start, guard.transform.position), 2.5f, 3.5f);
        // Stopping the guards must hold them exactly in place, so the position is compared without
        // tolerance.
        room.UpdateAllAiGuardRunState(false);
        var stop = guard.transform.position;
        Host.Run(0.5f, FRAME);
        Assert.Equal(stop, guard.transform.position);
    }

    [Fact]
    public void TheAdLayerPlacesNativeAdsWithTheBanksMainCamera()
    {
        Load();
        // Checked first, because two missing cameras would also compare equal in the next line.
        Assert.True(Camera.main != null);
        Assert.True(ThiefTown.Game.Services.Ads.AdCamera.FetchMainCamera() == Camera.main);
    }

    [Fact]
    public void AMissingRoomTemplateBuildsNothing()
    {
        // Loads the scene directly because Load insists on a room that builds.
        Assert.True(SceneManager.LoadScene("Bank"), string.Join("\n", Logs.Select(l => l.Message)));
        Host.Step(FRAME);
        Assert.False(BankControl.inst!.InitRoom(9, "NoSuchRoom"));
        Assert.True(BankControl.inst.curBankRoom == null);
    }

    /// <summary>
    /// Each pile gets the whole-number share and the first also takes the remainder: 12 over 5 is 2
    /// each plus 2, so 4, 2, 2, 2, 2. When the share is zero, as for 3 over 5, there is one pile
    /// per dollar; no money or no piles gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(123, 5, new[] { 27, 24, 24, 24, 24 })]
    [InlineData(12, 5, new[] { 4, 2, 2, 2, 2 })]
    [InlineData(3, 5, new[] { 1, 1, 1 })]
    [InlineData(0, 5, new int[0])]
    [InlineData(12, 0, new int[0])]
    public void AShockDropsExactlyWhatItTook(int amount, int piles, int[] values)
    {
        Assert.Equal(values, BankThiefPlayer.SplitDiscard(amount, piles));
        Assert.Equal(123, BankThiefPlayer.DiscardAmount(1230));
        Assert.Equal(0, BankThiefPlayer.DiscardAmount(9));
    }

    /// <summary>
    /// The current and next columns are indexes into a three-row table. Level 5 lies past the end
    /// and gives index 2 for both, while level 0 gives 0 and then 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false)]
    [InlineData(2, 2, 2, true)]
    [InlineData(5, 2, 2, true)]
    [InlineData(0, 0, 1, false)]
    public void LevelsClampToTheTable(int lv, int current, int next, bool max)
    {
        var table = new List<GameBankParam> { new(5, 0), new(6, 100), new(7, 200) };
        Assert.Equal(table[current], BankRoom.Current(table, lv));
        Assert.Equal(table[next], BankRoom.Next(table, lv));
        Assert.Equal(max, lv >= table.Count - 1);
    }
}

/// <summary>Every row of the bank table has a playable room.</summary>
public class BankContentTests : CharacterFixture
{
    [Fact]
    public void EveryBankRowHasAPlayableRoom()
    {
        var banks = GameModel.bankDatas;
        Assert.Equal([1, 2, 3, 4], banks.Select(b => b.id));
        // Each bank must follow the one before it, with 0 standing before the first, so the chain
        // has no gap.
        Assert.All(banks, b => Assert.Equal(b.id - 1, b.prevId));
        Assert.All(banks, b => Assert.True(b.rewardUsd > 0));
        Assert.True(SceneManager.LoadScene("Bank"));
        Host.Step(FRAME);
        int discard = GameObject.Find("BankThief")!.GetComponent<BankThiefPlayer>()!.discardCnt;
        foreach (var bank in banks)
        {
            Assert.True(BankControl.inst!.InitRoom(bank.id, bank.roomName), bank.roomName);
            var room = BankControl.inst.curBankRoom!;
            Assert.NotEmpty(room.speedTable);
            Assert.NotEmpty(room.timeTable);
            var names = room.shelves.Select(s => s.name).ToList();
            // Shelf names are keys in the saved record: two shelves of one name would share a
            // count, and a shelf named like the money total would overwrite it.
            Assert.Equal(names.Count, names.Distinct().Count());
            Assert.DoesNotContain(BankMoney.THIEF_MONEY_KEY, names);
            int piles = room.GetAllBankMoney().Count;
            // The reward must divide evenly, as 1000 over 10 piles does, for equal whole-dollar
            // piles to add up to it.
            Assert.True(piles > 0 && bank.rewardUsd % piles == 0, $"{bank.roomName}: {bank.rewardUsd} over {piles}");
            Assert.All(room.GetComponentsInChildren<BanObstacleLine>(), l => Assert.True(l.discardPoints.Count >= discard, l.name));
            // The room is removed and a frame stepped before the next is built, so rooms do not
            // pile up in the one loaded scene.
            EngineObject.Destroy(room.gameObject);
            Host.Step(FRAME);
        }
        Assert.Empty(Errors);
    }
}

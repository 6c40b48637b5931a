/*
 * Drives unloading areas through their deposit and withdraw triggers and checks the money and
 * saved records that result. Tick raises a trigger's timer event directly, so no walking or
 * waiting is needed for a transfer. An area works on the record of its id in GameModel, which
 * outlives a Restart while the scene objects do not, so tests build their areas again after it.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.World.Town;

public class UnloadAreaTests : TownFixture
{
    /// <summary>
    /// Both spots lie far from the thief, who boots at z -20, so he stands in no zone and the
    /// transfers come from Tick.
    /// </summary>
    private static readonly Vector3 FIRST = new(-8f, 0f, 0f);
    private static readonly Vector3 SECOND = new(8f, 0f, 0f);

    private static UnloadData Record(int id) => GameModel.GetUnloadData(id)!;

    [Fact]
    public void APaidPieceIsNeverPaidAgainWhereverItIsUnloaded()
    {
        var first = Area(1, FIRST);
        var second = Area(2, SECOND);
        Host.Step();
        Assert.True(thief.TryDeposit(NewCargo(), false));

        Tick(first.deposit);
        Assert.Equal(PRICE, GameModel.usd);
        Assert.Equal(new[] { CARGO }, Record(1).lstItems);

        Tick(first.withdraw);
        Assert.Empty(Record(1).lstItems);
        // Withdrawing moves the name from the area's record to the paid list, and that mark keeps
        // later deposits from paying again, in either area.
        Assert.Equal(new[] { CARGO }, GameModel.GetListPaidTransport());
        Tick(first.deposit);
        Tick(first.withdraw);
        Tick(second.deposit);
        Tick(second.withdraw);
        Assert.Equal(PRICE, GameModel.usd);
        Assert.Equal(1, thief.volumeStorage!.Count);

        Restart();
        first = Area(1, FIRST);
        Host.Step();
        Assert.Equal(1, thief.volumeStorage!.Count);
        // Boot restored the carried piece and its paid mark from the save, so this deposit leaves
        // the total at 30 and uses the mark up.
        Tick(first.deposit);
        Assert.Equal(PRICE, GameModel.usd);
        Assert.Empty(GameModel.GetListPaidTransport()!);

        // The paid list holds names, and this new piece has the same name as the old one. With the
        // list empty it pays, giving 60.
        Assert.True(thief.TryDeposit(NewCargo(), false));
        Tick(first.deposit);
        Assert.Equal(2 * PRICE, GameModel.usd);
    }

    [Fact]
    public void RestoringBringsBackThePiecesAndDeliversTheCarriedOnesOnceAcrossAQuit()
    {
        var record = Record(1);
        record.lstItems.AddRange(new[] { "Cargo_A", "Cargo_B" });
        record.lstUnpiad.AddRange(new[] { "Cargo_C", "Cargo_D" });
        var parts = Area(1, FIRST, interval: 0.2f);
        Host.StepFrames(2);
        // The first stored piece and the first unpaid one arrive together, and the rest wait for
        // the interval. C pays 40 and becomes a stored piece, leaving D unpaid at the quit.
        Assert.Equal(new[] { "Cargo_A", "Cargo_C" }, parts.area.items.Select(c => c.name));
        Assert.Equal(40, GameModel.usd);
        Assert.Equal(new[] { "Cargo_D" }, Record(1).lstUnpiad);

        Restart();
        parts = Area(1, FIRST, interval: 0.2f);
        Host.Run(0.5f);

        // A and D come at once, then B and C at 0.2 s steps, which 0.5 s covers. C is already
        // paid, so D's 80 is the only addition. The record's order differs because D is appended
        // to A, B, C.
        Assert.Equal(new[] { "Cargo_A", "Cargo_D", "Cargo_B", "Cargo_C" }, parts.area.items.Select(c => c.name));
        Assert.Equal(new[] { "Cargo_A", "Cargo_B", "Cargo_C", "Cargo_D" }, Record(1).lstItems);
        Assert.Empty(Record(1).lstUnpiad);
        Assert.Equal(40 + 80, GameModel.usd);
    }

    [Fact]
    public void APorterPieceStaysUnpaidUntilItIsDeliveredWhatTheThiefUnloads()
    {
        var parts = Area(1, FIRST);
        Host.Step();
        var carried = NewCargo();
        parts.area.ModifyUnpaidList(carried, true);
        Assert.True(thief.TryDeposit(NewCargo(), false));
        Tick(parts.deposit);
        // Both pieces share a name, yet the thief's deposit must not strike the porter's entry
        // from the unpaid list.
        Assert.Equal(new[] { CARGO }, Record(1).lstUnpiad);

        Restart();
        Area(1, FIRST);
        Host.StepFrames(2);
        Assert.Empty(Record(1).lstUnpiad);
        Assert.Equal(new[] { CARGO, CARGO }, Record(1).lstItems);
        Assert.Equal(2 * PRICE, GameModel.usd);
    }

    [Fact]
    public void AnUnloadedPieceLeavesTheThiefAndFallsIntoTheArea()
    {
        var parts = Area(1, FIRST);
        Host.Step();
        var cargo = NewCargo();
        Assert.True(thief.TryDeposit(cargo, false));
        Tick(parts.deposit);
        Host.Run(1f);
        Assert.Equal(0, thief.volumeStorage!.Count);
        Assert.Same(parts.area.transform, cargo.transform.parent);
        Assert.True(Vector3.Distance(FIRST, cargo.transform.position) < 1f);
        Assert.False(cargo.GetComponent<ThiefTown.Platform.Physics.Rigidbody>()!.isKinematic);
    }

    [Fact]
    public void AFullAreaLeavesTheThiefHisStack()
    {
        var parts = Area(1, FIRST, maxCount: 1);
        Host.Step();
        Assert.True(thief.TryDeposit(NewCargo(), false));
        Assert.True(thief.TryDeposit(NewCargo(), false));
        Tick(parts.deposit);
        // With room for one piece, the second tick must leave the other on the thief's back.
        Tick(parts.deposit);
        Assert.Equal(1, thief.volumeStorage!.Count);
        Assert.Equal(0, parts.area.RemainingCapacity());
        Assert.True(parts.area.IsFull);
    }

    /// <summary>
    /// After the two levels and the dollars come the expected price, current value and next value
    /// of each ladder. At levels 1 and 2 both steps cost 300, so 1000 dollars allow an upgrade and
    /// 200 do not. At level 3 both ladders are finished: the price is -1, the texts are empty and
    /// even 9999 dollars change nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1000, 150, "0", "3", 150, "3", "4", true)]
    [InlineData(1, 2, 1000, 300, "1", "3", 300, "5.5", "7", true)]
    [InlineData(1, 2, 200, 300, "1", "3", 300, "5.5", "7", false)]
    [InlineData(3, 3, 9999, -1, "", "", -1, "", "", false)]
    public void TheRowsShowTheCountAndStrengthLadders(int countLevel, int strengthLevel, int usd,
        int countSpend, string countNow, string countTarget, int strengthSpend, string strengthNow, string strengthTarget, bool upgradeable)
    {
        GameModel.ModifyMonetary(UserData.MonetaryType.USD, usd);
        Record(1).lstStage[0] = countLevel;
        Record(1).lstStage[1] = strengthLevel;
        var parts = Area(1, FIRST);
        var rows = parts.area.GetAttributes(out bool can)!;
        Assert.Equal((0, countSpend, countNow, countTarget), (rows[0].style, rows[0].spend, rows[0].current, rows[0].target));
        Assert.Equal((1, strengthSpend, strengthNow, strengthTarget), (rows[1].style, rows[1].spend, rows[1].current, rows[1].target));
        Assert.Equal(upgradeable, can);
    }

    [Fact]
    public void AnAreaOpensItsFenceOnlyOnceBuilt()
    {
        var opened = new List<int>();
        // Subscribed before the area wakes, so that the 0 it raises while unbuilt is caught.
        MsgType.GAME_OPEN_AREA += opened.Add;
        Area(1, FIRST, built: false);
        Host.Step();
        Assert.Equal(new[] { 0 }, opened);

        Record(1).SetProgress(1f);
        Assert.Equal(new[] { 0, 1 }, opened);
    }

    [Fact]
    public void PromotionHiresPortersAndGivesThemTheLevelsStrength()
    {
        var parts = Area(2, SECOND, built: false);
        // Must be set before progress completes, because completing it hires a porter at once.
        Fields.Set(parts.area, "_agentPrefab", PorterTemplate());
        Host.Step();
        Assert.Equal(0, parts.area.porterCount);

        Record(2).SetProgress(1f);
        Assert.Equal(1, parts.area.porterCount);

        // Index 0 raises the porter count and index 1 their strength, which has to reach the
        // porter hired earlier too.
        parts.area.OnPromoted(0);
        parts.area.OnPromoted(1);
        Assert.Equal(new[] { 1, 1 }, Record(2).lstStage);
        var porters = parts.area.GetComponentsInChildren<ThiefPorter>(true);
        Assert.Equal(2, porters.Length);
        Assert.All(porters, p => Assert.Equal(5f, p.force));
        Assert.All(porters, p => Assert.Equal(0f, p.boothPoint.Y, 3));
    }

    /// <summary>
    /// Has no parent, so the search through the area's children finds the hired copies and not this
    /// template.
    /// </summary>
    private static GameObject PorterTemplate()
    {
        var go = Inactive("Porter");
        go.AddComponent<ThiefTown.Platform.Physics.BoxCollider>();
        go.AddComponent<ThiefPorter>();
        return go;
    }
}

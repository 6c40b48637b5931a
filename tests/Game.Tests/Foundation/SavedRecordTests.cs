/*
 * Checks the records that make up the saved game: the values a new one starts with, and the
 * setters that store a value and raise an event. Handlers are attached to a record and note both
 * the event argument and the record's state at that moment, which shows whether storing or
 * notifying comes first. Changing a default or that order changes what a new player starts with or
 * what listeners see.
 */
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.World;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class SavedRecordTests : EngineFixture
{
    [Fact]
    public void AFreshRootHoldsOneSceneUnderItsCurrentKeyAndTheStartingAccount()
    {
        var root = new GameData();

        Assert.Equal((0, 1, 1), (root.gameTime, root.version, root.currentScene));
        var scene = Assert.Single(root.dicScene);
        // The only scene sits under key 1, the same number as currentScene, so a lookup by the
        // current scene succeeds on a fresh save.
        Assert.Equal(1, scene.Key);
        Assert.Equal((1, 0, 0, 0, 0, 0), (root.user.level, root.user.usd, root.user.diamond, root.user.coupons, root.user.enterCount, root.user.bankId));
        Assert.Equal((-1, ProtableType.Household, ProtableType.None, AreaType.None), (scene.Value.parkIndex, scene.Value.currentType, scene.Value.gripType, scene.Value.areaType));
        Assert.NotNull(scene.Value.lorry);
        Assert.NotNull(scene.Value.cashier.lstCashiers);
        Assert.Empty(root.dicBankMoney);
    }

    [Fact]
    public void NewFacilityRecordsCarryTheirDefaults()
    {
        var room = new RoomData();
        Assert.Equal((1, 5, 0), (room.level, room.quantity, room.build.stage));
        Assert.True(new ExhibitData().lockState);
        // The stage lists are filled with zeros from the start, two for UnloadData and StoreData
        // and three for ConveyorBeltData, so their slots can be indexed without adding entries
        // first.
        Assert.Equal(new[] { 0, 0 }, new UnloadData().lstStage);
        Assert.Equal(new[] { 0, 0, 0 }, new ConveyorBeltData().lstStage);
        Assert.Equal(new[] { 0, 0 }, new StoreData().lstStage);
    }

    [Fact]
    public void ProgressOfExactlyOneCompletesTheStageBeforeTheProgressEvent()
    {
        var record = new ProgressData();
        // Two completions bring the stage to 2 and the third call leaves progress at 0.4. The
        // handlers are attached only afterwards, so these calls leave no events.
        record.SetProgress(1f);
        record.SetProgress(1f);
        record.SetProgress(0.4f);
        var events = new List<string>();
        // Reads the progress during the event: it is still 0.4, so the stage is announced before
        // the progress is reset to 0. A listener must not take the progress for the new stage's
        // value yet.
        record.onStageUpdate += s => events.Add($"stage {s}, progress still {record.progress}");
        record.onProgressUpdate += p => events.Add($"progress {p}");

        record.SetProgress(1f);

        Assert.Equal(new[] { "stage 3, progress still 0.4", "progress 0" }, events);
        Assert.Equal((3, 0f), (record.stage, record.progress));
    }

    /// <summary>
    /// Completion needs a value equal to 1. Even 0.9999999 and 1.5 are stored as given, without
    /// clamping or carry-over, and the stage stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9999999f, 0.9999999f)]
    [InlineData(1.5f, 1.5f)]
    public void OtherProgressValuesAreStoredAndCompleteNothing(float given, float stored)
    {
        var record = new ProgressData();
        int stageEvents = 0;
        var progressEvents = new List<float>();
        record.onStageUpdate += _ => stageEvents++;
        record.onProgressUpdate += progressEvents.Add;

        record.SetProgress(given);

        Assert.Equal((0, stored), (record.stage, record.progress));
        Assert.Equal(0, stageEvents);
        Assert.Equal(new[] { stored }, progressEvents);
    }

    /// <summary>
    /// Each handler notes the argument next to the field. Had the event come before the store,
    /// level would read "level 4 1", because a new room starts at level 1.
    /// </summary>
    [Fact]
    public void RoomSettersStoreThenRaiseTheirEvents()
    {
        var room = new RoomData();
        var seen = new List<string>();
        room.onReceived += v => seen.Add($"received {v} {room.received}");
        room.onLevelUpdate += v => seen.Add($"level {v} {room.level}");
        room.onQuantityUpdate += v => seen.Add($"quantity {v} {room.quantity}");
        room.onRoundTimeUpdate += v => seen.Add($"round {v} {room.roundTime}");

        room.SetReceived(true);
        room.SetLevel(4);
        room.SetQuantity(9);
        room.SetRoundTime(0.25f);

        Assert.Equal(new[] { "received True True", "level 4 4", "quantity 9 9", "round 0.25 0.25" }, seen);
    }

    [Fact]
    public void BankPropResetClearsEveryLevel()
    {
        // The three levels start different from zero, so a field the reset forgets would show.
        var props = new BankPropData { speedLv = 2, timeLv = 3, obstacleLv = 1 };
        props.ResetData();
        Assert.Equal((0, 0, 0), (props.speedLv, props.timeLv, props.obstacleLv));
    }
}

/*
 * Checks the life of a room that can be robbed: break-in, thefts, closing, countdown, refill and
 * repair of the saved list. Room builds the parts over a RoomData record, so a test can fill the
 * record first and then see how the room starts from it. The countdown lives in the record's
 * roomTime, while the roof's isOpen flag and the line object show whether the room is open.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.World.Town;

public class RoomTests : TownFixture
{
    private static RoomData Record(int id) => GameModel.GetRooms(id)!;

    [Fact]
    public void BreakingInActivatesTheRoomForGoodAndOpensTheRoof()
    {
        var parts = Room(1, 3);
        var porter = new GameObject("Porter").AddComponent<ThiefPorter>();
        Host.StepFrames(2);
        Assert.True(parts.pad.gameObject.activeSelf);
        Assert.False(parts.roof.GetBool("isOpen"));
        // Before the break-in no item may be offered to the porter; afterwards the first one in
        // the room is.
        Assert.False(parts.room.TryBeWacthed(porter, out _, out _));

        parts.pad.onTimerStart?.Invoke();

        Assert.True(Record(1).activated);
        Assert.False(parts.pad.gameObject.activeSelf);
        Assert.True(parts.roof.GetBool("isOpen"));
        Assert.True(parts.room.TryBeWacthed(porter, out var item, out _));
        Assert.Same(parts.items[0], item);
    }

    [Fact]
    public void TheLastItemClosesTheRoomOnlyOnceTheThiefHasLeft()
    {
        Record(1).activated = true;
        var parts = Room(1, 2, resetTime: 30);
        Area(1, new Vector3(-8f, 0f, 0f));
        Host.StepFrames(2);
        Walk(new Vector3(0f, 0f, 0f));

        foreach (var item in parts.items) Steal(item);
        Host.StepFrames(2);
        Assert.Equal(new[] { 0, 1 }, Record(1).lstIndex);
        Assert.Equal(2, Record(1).count);
        Assert.False(parts.line.activeSelf);

        // An empty room is not enough to close it: the countdown of 30 starts only when the thief
        // has walked away.
        Walk(new Vector3(0f, 0f, -20f));
        Assert.True(parts.line.activeSelf);
        Assert.False(parts.roof.GetBool("isOpen"));
        Assert.Equal(30, Record(1).roomTime);
    }

    [Fact]
    public void ACountdownResumesAfterARestartAndRefillsTheRoom()
    {
        var record = Record(1);
        record.activated = true;
        record.roomTime = 42;
        record.lstIndex.AddRange(new[] { 1, 0 });
        record.count = 2;
        var parts = Room(1, 2);
        Host.Step();
        Assert.Equal(42, Record(1).roomTime);
        Assert.True(parts.line.activeSelf);
        Assert.False(parts.roof.GetBool("isOpen"));
        Assert.All(parts.items, item => Assert.False(item.gameObject.activeSelf));

        // From 42 to 17 takes 25 s, inside the 30 s limit. Stopping partway proves that the
        // restarted room goes on from 17 and not from 42.
        for (int frame = 0; frame < 60 * 30 && Record(1).roomTime > 17; frame++) Host.Step();
        Assert.Equal(17, Record(1).roomTime);

        Restart();
        parts = Room(1, 2);
        Host.Step();
        Assert.Equal(17, Record(1).roomTime);
        Host.Run(17.1f);

        Assert.Equal(0, Record(1).roomTime);
        Assert.Empty(Record(1).lstIndex);
        // The refill empties the taken list but keeps the count.
        Assert.Equal(2, Record(1).count);
        Assert.False(parts.line.activeSelf);
        Assert.True(parts.roof.GetBool("isOpen"));
        Assert.All(parts.items, item => Assert.True(item.gameObject.activeSelf));
    }

    [Fact]
    public void ARoomSavedEmptyStartsAFullCountdownWithItsRoofShut()
    {
        var record = Record(1);
        record.activated = true;
        record.lstIndex.AddRange(new[] { 0, 1, 2 });
        var parts = Room(1, 3, resetTime: 30);
        Host.Step();

        Assert.True(parts.line.activeSelf);
        Assert.False(parts.roof.GetBool("isOpen"));
        Assert.Equal(30, Record(1).roomTime);
    }

    /// <summary>
    /// Correct drops indices out of range and repeats, then fills up with the lowest free ones.
    /// With count 3, { 7, 1 } and 5 items, 7 goes, 1 stays, and 0 and 2 are added. The expected
    /// count is the larger of the saved count and the raw list length, capped at the number of
    /// items: 2 with { 1, 1, 3 } gives 3, and 9 with 3 items gives 3.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 7, 1 }, 5, new[] { 1, 0, 2 }, 3)]
    [InlineData(0, new[] { 2, 4 }, 5, new[] { 2, 4 }, 2)]
    [InlineData(9, new int[0], 3, new[] { 0, 1, 2 }, 3)]
    [InlineData(2, new[] { 1, 1, 3 }, 4, new[] { 1, 3, 0 }, 3)]
    [InlineData(1, new[] { -1 }, 2, new[] { 0 }, 1)]
    public void CorrectRepairsTheTakenList(int count, int[] taken, int items, int[] expected, int expectedCount)
    {
        var record = Record(1);
        record.count = count;
        record.lstIndex.AddRange(taken);
        var parts = Room(1, items);
        parts.room.Correct();
        Assert.Equal(expected, Record(1).lstIndex);
        Assert.Equal(expectedCount, Record(1).count);
    }
}

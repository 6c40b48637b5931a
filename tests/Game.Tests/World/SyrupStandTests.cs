/*
 * Builds a syrup stand in code and checks that the game model's cup count agrees with the cups its
 * store really holds. Both tests get the stand from Stand, step the host once so it can start up,
 * then add cups directly or through the unlock progress. GameModel.syrup holds the count, and the
 * out parameter gives access to the store.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Tests.Characters;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Syrup;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.World;

public class SyrupStandTests : AiWorld
{
    private SyrupStand Stand(out TransformStorage cups)
    {
        // A lambda can't capture an out parameter, so the store leaves the Build callback through
        // this local.
        TransformStorage? store = null;
        var cup = new GameObject("Cup");
        var stand = Build("Stand", Vector3.Zero, go =>
        {
            store = Build("Cups", new Vector3(1f, 0f, 0f), c => Add<TransformStorage>(c, ("_capacity", 2)), go.transform).GetComponent<TransformStorage>();
            var queue = Build("Queue", new Vector3(0f, 0f, -1f), q => Add<QueueStorage>(q, ("_capacity", 3), ("_matirxSize", new Vector3Int(1, 1, 3))), go.transform);
            var timer = Add<TimerTrigger>(go);
            Add<SyrupStand>(go, ("_storage", store), ("_cupPrefab", cup), ("_timer", timer), ("_queue", queue.GetComponent<QueueStorage>()));
        }).GetComponent<SyrupStand>()!;
        cups = store!;
        return stand;
    }

    [Fact]
    public void ACupCountsOnlyWhenTheStoreOfTwoTakesItAndARefusedCupIsRemoved()
    {
        var stand = Stand(out var cups);
        Host.Step();
        // Three cups against a capacity of two: the third is refused, so both counts end at 2, not
        // 3.
        for (int i = 0; i < 3; i++) stand.CreateJuiceCup(false);
        Host.Step();
        Assert.Equal(2, GameModel.syrup!.count);
        Assert.Equal(2, cups.Count);
    }

    [Fact]
    public void BuildingTheStandMakesItsUnlockCupsAndNothingIsServedWithoutACup()
    {
        var stand = Stand(out var cups);
        Host.Step();
        Assert.False(stand.EnableCondition(true));
        GameModel.syrup!.SetProgress(1f);
        Assert.Equal(2, GameModel.syrup.count);
        Assert.Equal(2, cups.Count);
    }
}

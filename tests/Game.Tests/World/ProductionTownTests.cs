using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Pooling;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World;

/// <summary>The shipped town's production line: machine 101 fed from unloading area 1, delivery store 1 fed from the machine.</summary>
public class ProductionTownTests : EngineFixture
{
    // A lumper sets off once its stack is full: the machine's carry 10 at level 0, the store's 3.
    private const int PIECES = 10;
    private const int STORE_TRIPS = 3;
    private const int PRICE = 15;

    [Fact]
    public void LumpersCarryCargoFromTheUnloadingAreaThroughTheMachineIntoTheTruck()
    {
        // The start-up scene's core object drives the timers; it survives into the town.
        new GameObject("Core").AddComponent<ThiefTown.Game.Core.Core>();
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();
        var area = GameObject.FindObjectsOfType<UnloadArea>().First(a => a.GetID() == 1);
        var machine = GameObject.FindObjectOfType<ConveyorBelt>()!;
        var store = GameObject.FindObjectOfType<DeliveryStore>()!;
        var truck = store.GetComponentInChildren<TransportTruck>() ?? GameObject.FindObjectOfType<TransportTruck>()!;
        Assert.Single(store.lumpers);
        Assert.Empty(machine.lumpers);

        area.data!.SetProgress(1f);
        machine.data!.SetProgress(1f);
        machine.data.lstStage[0] = 1;
        machine.UpdateAttributes();
        Assert.Single(machine.lumpers);
        Host.Run(1f);
        for (int i = 0; i < PIECES; i++)
        {
            Assert.True(SpawnTable.TryCreateObject<CarriedCargo>(out var cargo, "Cargo_Vase", area.transform.position + Vector3.UnitY, default));
            Assert.True(area.TryDeposit(cargo, area.transform.position + Vector3.UnitY));
        }
        Host.Run(1f);
        Assert.Equal(PIECES, area.ItemsCount());

        int loaded = 0;
        for (int i = 0; i < 60 * 120 && loaded < STORE_TRIPS * 3; i++)
        {
            Host.Step();
            loaded = truck.storage!.Count;
        }
        Assert.True(loaded == STORE_TRIPS * 3, $"truck holds {loaded}; area {area.ItemsCount()}, machine in {machine.data.inputCount} out {machine.data.outputCount}, "
            + $"input stack {machine.transform.Find("Input/Stack")!.GetComponent<ThiefTown.Game.World.Storage.SimpleStorage>()!.Count} output full {machine.transform.Find("Output/Stack")!.GetComponent<ThiefTown.Game.World.Storage.GoodsStorage>()!.IsFull} "
            + $"processing {machine.processing} time {Time.time} stage {machine.data.stage} "
            + $"machine lumper at {machine.lumpers[0].transform.position}, store lumper at {store.lumpers[0].transform.position}");
        Assert.Equal(0, area.ItemsCount());
        // The tenth piece is still in or beside the machine, or on the store lumper's back.
        Assert.Equal(PIECES - loaded, machine.data.inputCount + machine.data.outputCount + store.lumpers[0].storage!.Count);
        Assert.Equal(loaded * PRICE, store.data!.coins);
        // what the machine used went back to the cargo's pool
        Assert.True(SpawnTable.TryGetObjectPrefab("Cargo_Vase", out var template));
        Assert.True(ObjectPools.TryGetPool(template, out var pool));
        Assert.True(pool.CountInactive >= loaded, $"{pool.CountInactive} pieces back in the pool");
        Assert.Empty(Errors);
    }
}

/*
 * Runs a conveyor machine and a delivery store with its truck in small worlds built in code.
 * Machine and Store assemble the object trees; Input, Output and Feed reach the machine's
 * storages, and the tests step frames until a condition holds or a time limit passes. Piece
 * counts, coins and upgrade levels live in GameModel under the config id, outside the scene
 * objects. A machine rebuilt with the same id therefore picks up the saved counts, and levels are
 * written before the object that uses them is built.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Tests.Characters;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Coins;
using ThiefTown.Game.World.Delivery;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Machines;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Tweening;

namespace ThiefTown.Game.Tests.World;

/// <summary>The conveyor machine, the delivery store and its truck, on the shipped config rows 101 and 1.</summary>
public class ProductionTests : AiWorld
{
    private const int MACHINE = 101;
    /// <summary>
    /// Seconds a piece needs to jump from the input into the machine: given to it in _inputParam
    /// and added again to the expected total.
    /// </summary>
    private const float JUMP = 0.4f;
    // The shipped row's processing time at level 0.
    private const float PROCESS = 2f;

    /// <summary>
    /// Used both as the machine's output prefab and, through Goods, as a finished piece to load on
    /// the truck.
    /// </summary>
    private static GameObject GoodsTemplate(int price)
    {
        var go = new GameObject("Goods");
        var goods = go.AddComponent<TradeGoods>();
        Fields.Set(goods, "_type", GoodsType.Wooden);
        goods.price = price;
        return go;
    }

    /// <summary>
    /// shareValue and shareDuration only fill _processingParam; the total processing time comes
    /// from the config row. Without an agent prefab the machine has no worker to hire.
    /// </summary>
    private static ConveyorBelt Machine(Vector3 at, float shareValue = 2f, float shareDuration = 1f, int outputCapacity = 5, int targetId = 0, GameObject? agent = null)
    {
        var goods = GoodsTemplate(15);
        return Build("Machine", at, go =>
        {
            // Both pads are built before the ConveyorBelt, whose fields point at them. Their names
            // matter too, since the Input and Output helpers find them by name. Positions already
            // include the machine's own place.
            var input = Build("Input", at + new Vector3(-2f, 0f, 0f), i => { Add<SimpleStorage>(i, ("_capacity", 10)); Add<SimpleArea>(i); }, go.transform);
            var output = Build("Output", at + new Vector3(2f, 0f, 0f), o => { Add<GoodsStorage>(o, ("_capacity", outputCapacity), ("_type", GoodsType.All)); Add<SimpleArea>(o); }, go.transform);
            var creator = Add<PoolCreator>(go, ("_prefab", goods));
            Add<ConveyorBelt>(go, ("_id", MACHINE), ("_targetId", targetId), ("_input", input.GetComponent<SimpleArea>()), ("_output", output.GetComponent<SimpleArea>()),
                ("_creator", creator), ("_outputPrefab", goods), ("_agentPrefab", agent),
                ("_inputParam", new TweenParameter<float, Ease>(1f, JUMP, Ease.Linear)),
                ("_processingParam", new TweenParameter<float, Ease>(shareValue, shareDuration, Ease.Linear)));
        }).GetComponent<ConveyorBelt>()!;
    }

    private static IStorage<Transform> Input(ConveyorBelt m) => m.transform.Find("Input")!.GetComponent<SimpleStorage>()!;

    private static IStorage<Transform> Output(ConveyorBelt m) => m.transform.Find("Output")!.GetComponent<GoodsStorage>()!;

    // A piece put straight on the input, counted as the input pad counts what lands on it.
    private static void Feed(ConveyorBelt machine)
    {
        machine.data!.inputCount++;
        Input(machine).TryDeposit(new GameObject("Piece").transform, true);
    }

    /// <summary>
    /// Returns simulated seconds in whole default frames. The condition is tested before the first
    /// step, so one that already holds gives 0. On a timeout it returns roughly the limit instead
    /// of failing, so the caller has to check the outcome itself.
    /// </summary>
    private float SecondsUntil(Func<bool> done, float limit)
    {
        float t = 0f;
        while (!done() && t < limit)
        {
            Host.Step();
            t += HeadlessHost.DEFAULT_FRAME;
        }
        return t;
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 0.5f)]
    public void AGoodsPieceComesOutTheConfigTimeAfterTheJumpWhateverTheShares(float value, float duration)
    {
        var machine = Machine(Vector3.Zero, value, duration);
        Host.Step();
        Feed(machine);
        float seconds = SecondsUntil(() => Output(machine).Count == 1, 10f);
        // 0.4 s of jump plus 2 s of processing make 2.4 s, give or take 0.1, for all three pairs
        // of shares.
        Assert.InRange(seconds, JUMP + PROCESS - 0.1f, JUMP + PROCESS + 0.1f);
        Assert.Equal((0, 1), (machine.data!.inputCount, machine.data.outputCount));
        Assert.Equal(0, Input(machine).Count);
    }

    [Fact]
    public void AFullOutputWaitsAndTakingOneOutStartsTheNextPieceAtOnce()
    {
        var machine = Machine(Vector3.Zero, outputCapacity: 1);
        Host.Step();
        Feed(machine);
        Feed(machine);
        SecondsUntil(() => Output(machine).Count == 1, 10f);
        // Three more seconds exceed the 2.4 s a piece takes, so the second piece would be through
        // by now if the full output did not hold it back.
        Host.Run(3f);
        Assert.False(machine.processing);
        Assert.Equal(1, Input(machine).Count);

        // No frame runs between this call and the checks: the withdrawal itself has to free the
        // place and start the waiting piece.
        Assert.True(machine.TryWithdraw(out var taken));
        Assert.NotNull(taken);
        Assert.True(machine.processing);
        Assert.Equal(0, Input(machine).Count);
        // A piece counts as output from the moment its processing starts, so the count falls to 0
        // with the withdrawal and is 1 again at once.
        Assert.Equal(1, machine.data!.outputCount);
    }

    [Fact]
    public void QuittingDuringProcessingRestoresAFinishedPieceAndNoInput()
    {
        var machine = Machine(Vector3.Zero);
        Host.Step();
        Feed(machine);
        // One second is past the 0.4 s jump but well before the end at 2.4 s, so the piece is
        // caught in the middle.
        Host.Run(1f);
        Assert.True(machine.processing);
        Assert.Equal((0, 1), (machine.data!.inputCount, machine.data.outputCount));

        // The frame after Destroy lets the first machine go before a second one with the same id
        // is built. The new one shares only the saved data with it.
        EngineObject.Destroy(machine.gameObject);
        Host.Step();
        var again = Machine(new Vector3(0f, 0f, 6f));
        Host.Step();
        // The saved counts were 0 in and 1 out, so the half-processed piece returns as a finished
        // one and is neither lost nor doubled.
        Assert.Equal(1, Output(again).Count);
        Assert.Equal(0, Input(again).Count);
        Assert.Equal(1, again.data!.outputCount);
    }

    [Fact]
    public void AMachineWhoseSourceIsNotRegisteredHiresNobodyAndSaysSoOnce()
    {
        // Level 1 in this stage brings a machine one lumper, so the empty list below is due to the
        // unknown source.
        GameModel.GetConveyorBeltData(MACHINE)!.lstStage[0] = 1;
        var agent = new GameObject("Agent");
        agent.AddComponent<Lumper>();
        var machine = Machine(Vector3.Zero, targetId: 999, agent: agent);
        Host.Step();
        // Asks for workers again after the first frame; the error naming 999 must not be logged a
        // second time.
        machine.UpdateAttributes();
        Assert.Empty(machine.lumpers);
        Assert.Single(Errors, e => e.Contains("999"));
    }

    // ---- the store and its truck ----

    private static DeliveryStore Store(Vector3 at, int profitLevel, out TransportTruck truck)
    {
        GameModel.GetStoreData(1)!.lstStage[1] = profitLevel;
        // A local holds the truck because C# does not let a lambda capture an out parameter.
        TransportTruck? made = null;
        var store = Build("Store", at, go =>
        {
            var start = Build("TruckStart", at + new Vector3(8f, 0f, 4f), _ => { }, go.transform);
            var end = Build("TruckEnd", at + new Vector3(9f, 0f, -3f), _ => { }, go.transform);
            var t = Build("Truck", at + new Vector3(0f, 0f, -3f), tr =>
            {
                var load = Build("Load", tr.transform.position, l => Add<TransformStorage>(l, ("_capacity", 10)), tr.transform);
                var nav = Add<NavAgent>(tr);
                nav.maxSpeed = 8f;
                made = Add<TransportTruck>(tr, ("_storage", load.GetComponent<TransformStorage>()), ("_startPoint", start.transform), ("_endPoint", end.transform),
                    ("_agent", nav), ("_distance", 0.8f));
            }, go.transform);
            var pile = Build("Coins", at + new Vector3(2f, 0f, 0f), c => Add<DollarMatrix>(c), go.transform);
            // Has to come after the truck is built: made is read here and passed on as a value.
            Add<DeliveryStore>(go, ("_id", 1), ("_truck", made), ("_matrix", pile.GetComponent<DollarMatrix>()));
        }).GetComponent<DeliveryStore>()!;
        truck = made!;
        return store;
    }

    private static Transform Goods(int price) => GoodsTemplate(price).transform;

    [Theory]
    [InlineData(7, 2, 10)]
    [InlineData(15, 0, 15)]
    [InlineData(15, 1, 18)]
    public void ALoadedPiecePaysItsPriceTimesTheProfitFactorTruncated(int price, int profitLevel, int income)
    {
        var store = Store(Vector3.Zero, profitLevel, out _);
        Host.Step();
        // The fraction is dropped, not rounded, and the coins are in the saved data as soon as the
        // call returns. A price of 15 pays 15 at level 0 and 18 at level 1.
        Assert.True(store.DepositToTruck(Goods(price)));
        Assert.Equal(income, GameModel.GetStoreData(1)!.coins);
    }

    [Fact]
    public void CollectingWhileCoinsStillLandLowersTheSavedCoinsByTheAmountOnly()
    {
        var store = Store(Vector3.Zero, 0, out _);
        Host.Step();
        store.DepositToTruck(Goods(15));
        store.DepositToTruck(Goods(15));
        // Acts as a pick-up of 10 coins with no frame run since the deposits. 15 + 15 - 10 leaves
        // 20: the amount is subtracted from the saved total, which is not replaced by what lies on
        // the pile.
        store.matrix!.onCollectCoins!.Invoke(10);
        Assert.Equal(20, GameModel.GetStoreData(1)!.coins);
    }

    [Fact]
    public void AFullTruckDrivesOffEmptiesAndParksAgainFacingEastAndTakesNothingMeanwhile()
    {
        var store = Store(Vector3.Zero, 0, out var truck);
        Host.Step();
        var park = truck.transform.position;
        // Ten pieces match the load capacity set in Store, and the tenth sends the truck off
        // without a frame in between.
        for (int i = 0; i < 10; i++) Assert.True(store.DepositToTruck(Goods(15)));
        Assert.True(truck.moving);
        Assert.False(store.CanLoad());
        Assert.False(store.DepositToTruck(Goods(15)));

        Assert.True(RunUntil(() => !truck.moving, 30f));
        Host.Run(1f);
        Assert.Equal(0, truck.storage!.Count);
        Assert.True(Vector3.Distance(park, truck.transform.position) < 1f);
        // A turn of 90 degrees about y, with a degree of tolerance either way.
        Assert.InRange(truck.transform.eulerAngles.Y, 89f, 91f);
        Assert.True(store.CanLoad());
        // 10 pieces at 15 each: the one refused while the truck was away paid nothing.
        Assert.Equal(150, GameModel.GetStoreData(1)!.coins);
    }
}

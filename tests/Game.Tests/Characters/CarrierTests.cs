/*
 * Checks what a thief can carry, how it slows him and how it is saved and restored. A test lays
 * the ground, calls Table for the templates and then Thief for a carrier with a cargo stack and a
 * goods storage. Take performs a finished pickup, and raising GamingWindow.onCreateUI triggers the
 * restore from GameModel. The saved transport list and knapsack have to follow what he carries, so
 * many tests check both sides.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Pooling;

namespace ThiefTown.Game.Tests.Characters;

public class CarrierTests : CharacterFixture
{
    /// <summary>
    /// Templates are parked here, away from the play area. The last test also uses the position to
    /// tell a template from the copies made of it.
    /// </summary>
    private static readonly Vector3 FAR = new(0f, -100f, 100f);

    /// <summary>A spawn table holding cargo templates of these weights and a wooden goods template.</summary>
    private static void Table(params (string name, float weight)[] cargo)
    {
        var templates = new List<GameObject>();
        foreach (var (name, weight) in cargo)
        {
            var go = new GameObject(name);
            go.transform.position = FAR;
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.3f, 0.5f);
            go.AddComponent<Rigidbody>().isKinematic = true;
            Set(go.AddComponent<CarriedCargo>(), "_weight", weight);
            templates.Add(go);
        }
        var wooden = new GameObject("Goods_Wooden");
        wooden.transform.position = FAR;
        var goods = Set(wooden.AddComponent<TradeGoods>(), "_type", GoodsType.Wooden);
        // The goods template gets its pool before the spawn table wakes and can be asked for
        // goods.
        ObjectPools.CreatePool(wooden);

        var table = new GameObject("SpawnTable");
        // The table is inactive while its lists are filled, so it wakes with its templates known.
        table.SetActive(false);
        var spawn = table.AddComponent<SpawnTable>();
        Set(spawn, "_lstObjects", templates);
        Set(spawn, "_lstGoods", new List<TradeGoods> { goods });
        table.SetActive(true);
    }

    /// <summary>
    /// Speed 5, force 10 and floor ratio 0.4 are the numbers behind the expected speeds: an
    /// empty-handed thief moves at 5 and the slowest at 2. He is activated only after his storages
    /// and fields are set.
    /// </summary>
    private static ThiefPlayer Thief(int cargoCapacity = 3, int goodsCapacity = 2)
    {
        var go = new GameObject("Thief");
        go.SetActive(false);
        var cc = go.AddComponent<CharacterController>();
        cc.center = new Vector3(0f, 1f, 0f);
        var controller = go.AddComponent<MoveController>();
        var stack = new GameObject("Stack");
        stack.transform.SetParent(go.transform, false);
        var volume = Set(stack.AddComponent<VolumeStorage>(), "_capacity", cargoCapacity);
        var hands = new GameObject("Hands");
        hands.transform.SetParent(go.transform, false);
        var goods = Set(hands.AddComponent<GoodsStorage>(), "_capacity", goodsCapacity);
        Set(goods, "_type", GoodsType.All);
        var thief = go.AddComponent<ThiefPlayer>();
        Set(thief, "_controller", controller);
        Set(thief, "_volumeStorage", volume);
        Set(thief, "_goodStorage", goods);
        Set(thief, "_speed", 5f);
        Set(thief, "_force", 10f);
        Set(thief, "_minSpeedRatio", 0.4f);
        go.SetActive(true);
        return thief;
    }

    private static BasicItem Item(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<BasicItem>();
    }

    /// <summary>
    /// Turns a cargo name into the item that yields it, so "Cargo_TV" becomes "Item_TV". The name
    /// must begin with "Cargo_", because that many characters are cut off unchecked.
    /// </summary>
    private static void Take(BasePorter porter, string cargoName) =>
        porter.OnPrepareComplete(Item("Item_" + cargoName["Cargo_".Length..], porter.transform.position + Vector3.UnitZ));

    /// <summary>
    /// The speed is 5 × 10 / (10 + weight), but never below 5 × 0.4 = 2. Weight 5 gives 3.33 and
    /// weight 15 gives exactly 2, while 1000 would give about 0.05 and is lifted to 2.
    /// </summary>
    public static TheoryData<float, float> BottomWeights => new()
    {
        { 0f, 5f },
        { 5f, 5f * 10f / 15f },
        { 15f, 2f },
        { 1000f, 2f },
    };

    [Theory]
    [MemberData(nameof(BottomWeights))]
    public void OnlyTheBottomPieceSlowsHimDownToTheFloorRatio(float bottomWeight, float speed)
    {
        Ground();
        Table(("Cargo_Bottom", bottomWeight), ("Cargo_Anvil", 500f));
        var thief = Thief();
        Take(thief, "Cargo_Bottom");
        float withBottom = thief.GetCurrentSpeed();
        // The 500 anvil lies on top of the first piece, so the speed must stay as it was.
        Take(thief, "Cargo_Anvil");

        Assert.Equal(speed, withBottom, 3);
        Assert.Equal(speed, thief.GetCurrentSpeed(), 3);
        Assert.Equal(speed, thief.controller!.moveSpeed, 3);
    }

    [Fact]
    public void APickupDuringAWindowsHoldFreesNothing()
    {
        Ground();
        Table(("Cargo_Box", 1f));
        var thief = Thief();
        var player = Joystick();
        // The window's hold brings the count to 1. The pickup must release only a hold of its own,
        // so the count is still 1 afterwards.
        ThiefTown.Game.Core.MsgType.GAME_IDLE_PLAYER_MOVABlE?.Invoke(false);

        Take(thief, "Cargo_Box");

        Assert.Equal(1, thief.volumeStorage!.Count);
        Assert.Equal((false, 1), (player.moveable, player.holdCount));
    }

    [Fact]
    public void SetForceIgnoresZeroButStillReappliesTheSpeed()
    {
        Ground();
        Table(("Cargo_Box", 10f));
        var thief = Thief();
        Take(thief, "Cargo_Box");
        // A wrong speed is planted so that the next call shows its effect: force 0 is ignored, yet
        // the speed returns to 5 × 10 / 20 = 2.5.
        thief.controller!.SetBaseSpeed(99f);

        thief.SetForce(0f);
        Assert.Equal((10f, 2.5f), (thief.force, thief.controller.moveSpeed));
        thief.SetForce(30f);
        Assert.Equal((30f, 5f * 30f / 40f), (thief.force, thief.controller.moveSpeed));
    }

    [Fact]
    public void CargoAndGoodsAreNeverCarriedTogether()
    {
        Ground();
        Table(("Cargo_Box", 1f));
        var thief = Thief();
        SpawnTable.TryCreateGoods(out var goods, GoodsType.Wooden, Vector3.Zero);

        Take(thief, "Cargo_Box");
        // With cargo on the stack the goods are refused; once TryTrade has emptied it, the same
        // goods are accepted.
        Assert.False(thief.TryDeposit(goods.transform));
        Assert.True(thief.TryTrade(out _));
        Assert.True(thief.TryDeposit(goods.transform));
        // One piece of goods fills only half the goods capacity of 2, but it already closes him to
        // cargo, so the next pickup adds nothing.
        Assert.False(thief.IsNotFull());
        Take(thief, "Cargo_Box");
        Assert.Equal(0, thief.volumeStorage!.Count);
        Assert.Equal(1, GameModel.GetKnapsack()![GoodsType.Wooden]);
        Assert.True(thief.TryWithdraw(GoodsType.All, out var back));
        Assert.Same(goods, back);
        Assert.Equal(0, GameModel.GetKnapsack()![GoodsType.Wooden]);
    }

    [Fact]
    public void AHandOverRemovesTheLastOccurrenceOfItsName()
    {
        Ground();
        Table(("Cargo_TV", 1f), ("Cargo_Sofa", 1f));
        var thief = Thief();
        // The restore runs on an empty saved list here, so the list afterwards holds just the
        // three pickups.
        GamingWindow.onCreateUI?.Invoke();
        Take(thief, "Cargo_TV");
        Take(thief, "Cargo_Sofa");
        Take(thief, "Cargo_TV");

        Assert.True(thief.TryTrade(out var top));
        Assert.Equal("Cargo_TV", top.name);
        // The top TV was the third entry, so the last one must go. Removing the first match would
        // leave Sofa, TV and change the order on a restart.
        Assert.Equal(new[] { "Cargo_TV", "Cargo_Sofa" }, GameModel.GetListTransport());
    }

    [Fact]
    public void ARestartRestoresCargoInOrderAndGoodsBeyondCapacity()
    {
        Ground();
        Table(("Cargo_TV", 1f), ("Cargo_Sofa", 2f));
        // "Cargo_Gone" has no template in the table. It is left out of the stack but stays in the
        // saved list.
        GameModel.GetListTransport()!.AddRange(new[] { "Cargo_Sofa", "Cargo_TV", "Cargo_Gone", "Cargo_TV" });
        var thief = Thief(cargoCapacity: 4, goodsCapacity: 1);

        GamingWindow.onCreateUI?.Invoke();

        var names = thief.volumeStorage!.items.Select(c => c.name).ToArray();
        Assert.Equal(new[] { "Cargo_Sofa", "Cargo_TV", "Cargo_TV" }, names);
        Assert.Equal(new[] { "Cargo_Sofa", "Cargo_TV", "Cargo_Gone", "Cargo_TV" }, GameModel.GetListTransport());
        // The restored sofa of weight 2 lies at the bottom, which gives 5 × 10 / 12, about 4.17.
        Assert.Equal(5f * 10f / 12f, thief.GetCurrentSpeed(), 3);

        // Saved and carried cargo are both cleared first, because goods are not taken while he
        // carries cargo.
        GameModel.GetListTransport()!.Clear();
        thief.volumeStorage.Clear();
        GameModel.GetKnapsack()![GoodsType.Wooden] = 3;
        GamingWindow.onCreateUI?.Invoke();
        // The capacity is 1, but a restore brings back all three saved goods so that none are
        // lost.
        Assert.Equal(3, thief.goodStorage!.Count);
        Assert.Equal(3, GameModel.GetKnapsack()![GoodsType.Wooden]);
    }

    [Fact]
    public void SavedCargoBeyondTheCapacityIsNotCreatedAndLeavesTheList()
    {
        Ground();
        Table(("Cargo_TV", 1f));
        GameModel.GetListTransport()!.AddRange(new[] { "Cargo_TV", "Cargo_TV", "Cargo_TV" });
        var thief = Thief(cargoCapacity: 2);

        GamingWindow.onCreateUI?.Invoke();

        Assert.Equal(2, thief.volumeStorage!.Count);
        Assert.Equal(new[] { "Cargo_TV", "Cargo_TV" }, GameModel.GetListTransport());
        // The template shares the cargo's name and is excluded by its position. Exactly two copies
        // means the third was never created, not created and then thrown away.
        Assert.Equal(2, GameObject.FindObjectsOfType<CarriedCargo>().Count(c => c.name == "Cargo_TV" && c.transform.position != FAR));
        Assert.Contains(Logs, l => l.Message.Contains("not restored"));
    }
}

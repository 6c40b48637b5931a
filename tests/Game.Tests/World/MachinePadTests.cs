/*
 * Checks how a SimpleArea pad moves cargo and goods between a thief and its storage, depending on
 * its TransportedType. Pad builds the thief, the registry and a pad with a sensor zone, a fill
 * zone and a shelf, and logs onModify events as text in _modified. The thief stays at z -5 while
 * the pad lies at z 5; Tick fires the sensor's timer callback by hand instead, so a test decides
 * when a transfer is attempted.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World;

public class MachinePadTests : WorldFixture
{
    private readonly List<string> _modified = new();
    private ThiefPlayer _thief = null!;

    /// <summary>
    /// Children are parented to the inactive root before they get components, so nothing starts
    /// until SetActive(true), when the fields are set. Use arrange for storage settings beyond the
    /// capacity, such as the accepted goods type; it runs before that activation.
    /// </summary>
    private SimpleArea Pad<TStorage>(TransportedType type, int capacity, Action<TStorage>? arrange = null) where TStorage : Behaviour, IStorage
    {
        Ground();
        _thief = Thief(new Vector3(0f, 0f, -5f));
        Registry(_thief.GetComponent<CharacterController>(), null, "Prefabs/Items/Cargo_Radio");
        _thief.gameObject.SetActive(true);
        var root = Inactive("pad", new Vector3(0f, 0f, 5f));
        var zone = new GameObject("Zone");
        zone.transform.SetParent(root.transform, false);
        zone.AddComponent<BoxCollider>().isTrigger = true;
        var sensor = zone.AddComponent<SensorTrigger>();
        var fill = new GameObject("Fill");
        fill.transform.SetParent(root.transform, false);
        fill.AddComponent<BoxCollider>().isTrigger = true;
        var uiZone = fill.AddComponent<MutualTrigger>();
        var shelf = new GameObject("Shelf");
        shelf.transform.SetParent(root.transform, false);
        var storage = With(shelf.AddComponent<TStorage>(), "_capacity", capacity);
        arrange?.Invoke(storage);
        var pad = root.AddComponent<SimpleArea>();
        With(pad, "_type", type);
        With(pad, "_trigger", sensor);
        With(pad, "_uiTrigger", uiZone);
        root.SetActive(true);
        pad.onModify += (item, added) => _modified.Add($"{((Component)item).name} {(added ? "in" : "out")}");
        Host.Step();
        return pad;
    }

    /// <summary>
    /// One call stands for one timer tick; it does nothing if no handler is attached.
    /// </summary>
    private static void Tick(SimpleArea pad) => pad.GetComponentInChildren<SensorTrigger>()!.onTimerUpdate?.Invoke();

    private void Carry(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var cargo = GameObject.Instantiate(Resources.Load<GameObject>("Prefabs/Items/Cargo_Radio")!).GetComponent<CarriedCargo>()!;
            // A fixed name, because _modified records items by name.
            cargo.name = "Cargo_Radio";
            cargo.SetPhysics(false);
            Assert.True(_thief.TryDeposit(cargo, true));
        }
    }

    private static TradeGoods Goods(string name, GoodsType type)
    {
        var goods = new GameObject(name).AddComponent<TradeGoods>();
        Fields.Set(goods, "_type", type);
        return goods;
    }

    [Fact]
    public void CargoStillJumpingCountsAgainstThePadsRoom()
    {
        var pad = Pad<SimpleStorage>(TransportedType.Deposit, 2);
        Carry(3);
        Tick(pad);
        Tick(pad);
        // Both places are already claimed by pieces in the air, so this third tick must leave the
        // last piece with the thief: 3 carried, 2 in flight, 1 left.
        Tick(pad);
        Assert.Equal(2, pad.inFlight);
        Assert.Equal(1, _thief.volumeStorage!.Count);
        // Gives both jumps time to land, which moves the 2 from the in-flight count to the stored
        // count.
        Wait(1f);
        Assert.Equal((0, 2), (pad.inFlight, pad.storage!.Count));
        Assert.Equal(new[] { "Cargo_Radio in", "Cargo_Radio in" }, _modified);
        Assert.All(pad.GetComponentsInChildren<Rigidbody>(), b => Assert.False(b.isKinematic));
    }

    [Fact]
    public void ADepositOnlyPadNeverHandsGoodsOut()
    {
        var pad = Pad<GoodsStorage>(TransportedType.Deposit, 1, s => Fields.Set(s, "_type", GoodsType.All));
        Assert.True(pad.TryDeposit(Goods("crate", GoodsType.Wooden).transform));
        // The thief's hands are empty, so he could take the crate; only the pad's Deposit type
        // keeps it there.
        Tick(pad);
        Assert.Equal(1, pad.storage!.Count);
        Assert.Equal(new[] { "crate in" }, _modified);
    }

    [Fact]
    public void ABothWayPadTakesGoodsThenGivesThemToAnEmptyHandedThief()
    {
        var pad = Pad<GoodsStorage>(TransportedType.All, 3, s => Fields.Set(s, "_type", GoodsType.All));
        Assert.True(_thief.TryDeposit(Goods("box", GoodsType.Branded).transform));
        Tick(pad);
        Assert.Equal(new[] { "box in" }, _modified);
        Assert.True(_thief.goodStorage!.IsEmpty);

        // Cargo on the thief blocks the hand-out: the next tick leaves the box on the pad and logs
        // nothing new.
        Carry(1);
        Tick(pad);
        Assert.Equal(1, pad.storage!.Count);
        Assert.Equal(new[] { "box in" }, _modified);

        // Emptying his hands is the only change before the next tick, which then gives him the
        // box.
        _thief.TryTrade(out var cargo);
        GameObject.Destroy(cargo.gameObject);
        Tick(pad);
        Assert.Equal(new[] { "box in", "box out" }, _modified);
        Assert.Equal(0, pad.storage!.Count);
        Assert.Equal(1, _thief.goodStorage!.Count);
    }

    [Fact]
    public void AGoodsPadAnswersWhatItsStorageAnswers()
    {
        var pad = Pad<GoodsStorage>(TransportedType.All, 3, s => Fields.Set(s, "_type", GoodsType.Wooden));
        // The storage accepts Wooden only. A refused deposit must also raise no onModify, which is
        // why the log ends up with the wooden piece alone.
        Assert.False(pad.TryDeposit(Goods("branded", GoodsType.Branded).transform));
        Assert.True(pad.TryDeposit(Goods("wooden", GoodsType.Wooden).transform));
        Assert.Equal(new[] { "wooden in" }, _modified);
    }
}

/*
 * Runs a ThiefPorter through its tree: from the booth to an item in a stealable room, on to the
 * unload area and home again. The constructor registers the cargo object, builds room, area and
 * porter, and ties them together with Init; Hire then starts the tree. Progress is read from the
 * porter, the item, the area's data and GameModel.usd. A second class loads the shipped character
 * templates and trees and expects no errors.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.World.Items;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Navigation;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The porter's own tree steals from a real room and unloads into a real area on a grid.</summary>
public class PorterTests : AiWorld
{
    private const int ROOM = 7;
    private const int PRICE = 25;
    private static readonly Vector3 AREA_AT = new(-8f, 0f, 0f);
    private static readonly Vector3 BOOTH_AT = new(-8f, 0f, -4f);

    private readonly FreightItem _item;
    private readonly UnloadArea _area;
    private readonly ThiefPorter _porter;
    private BehaviourTree? _tree;

    public PorterTests()
    {
        // Placed far below the scene and kinematic, so it neither falls nor gets in the way while
        // it serves as the table's entry.
        var cargo = Build("Cargo_Box", new Vector3(30f, -50f, 30f), go =>
        {
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.5f, 0.5f);
            go.AddComponent<Rigidbody>().isKinematic = true;
            Add<CarriedCargo>(go, ("_price", PRICE), ("_weight", 1f));
        });
        Build("Registry", Vector3.Zero, go => Add<SpawnTable>(go, ("_lstObjects", new List<GameObject> { cargo })));

        GameModel.GetRooms(ROOM)!.activated = true;
        FreightHeap? heap = null;
        FreightItem? item = null;
        Build("Room", new Vector3(6f, 0f, 6f), room =>
        {
            var heapObject = Build("Heap", new Vector3(6f, 0f, 6f), h =>
            {
                var itemObject = Build("Item_Box", new Vector3(6f, 0.25f, 6f), i => item = Add<FreightItem>(i, ("time", 0.5f)), h.transform);
                // Build runs its callback before it returns, so item is already set when this list
                // is made.
                heap = Add<FreightHeap>(h, ("_lstItems", new List<BasicItem> { item! }));
            }, room.transform);
            Add<StealableRoom>(room, ("_id", ROOM), ("_lstHeaps", new List<FreightHeap> { heap! }));
        });
        _item = item!;

        _area = Build("Area", AREA_AT, go =>
        {
            var deposit = Build("Deposit", AREA_AT, d => Add<SensorTrigger>(d), go.transform).GetComponent<SensorTrigger>();
            Add<UnloadArea>(go, ("_id", ROOM), ("_maxCount", 1), ("_depositTrigger", deposit));
        }).GetComponent<UnloadArea>()!;
        _area.data!.SetProgress(1f);

        _porter = Build("Porter", BOOTH_AT, go =>
        {
            var stack = Build("Stack", BOOTH_AT + new Vector3(0f, 1.5f, 0f), s => Add<VolumeStorage>(s, ("_capacity", 1)), go.transform);
            go.AddComponent<NavAgent>();
            Add<ThiefPorter>(go, ("_volumeStorage", stack.GetComponent<VolumeStorage>()), ("_boothDistance", 1.5f));
        }).GetComponent<ThiefPorter>()!;
        Host.Step();
        // The room is looked up by its id, so it has to be built first; a failed lookup would pass
        // null to Init.
        _porter.Init(BOOTH_AT, StealableRoom.TryGetRoomById(ROOM, out var r) ? r : null, _area);
    }

    private void Hire() => _tree = RunTree(_porter.gameObject, "Porter");

    [Fact]
    public void APorterStealsUnloadsIsPaidOnceAndGoesHome()
    {
        int before = GameModel.usd;
        Hire();
        Assert.True(RunUntil(() => _porter.isTransport, 20f), "the porter never took the item");
        Assert.True(Vector3.Distance(_porter.transform.position, _item.transform.position) < 1.5f);
        Assert.False(_item.gameObject.activeSelf);
        // Taking the item adds one entry to lstUnpiad; the entry is gone once the cargo is
        // unloaded and its price of 25 has been added to usd.
        Assert.Single(_area.data!.lstUnpiad);
        Assert.True(RunUntil(() => _area.ItemsCount() == 1, 20f), "the porter never unloaded");
        Assert.Equal(before + PRICE, GameModel.usd);
        Assert.Empty(_area.data!.lstUnpiad);
        Assert.True(RunUntil(() => Vector3.Distance(_porter.transform.position, BOOTH_AT) < 1.5f, 20f), "the porter never went home");
        // Three more seconds would show a second payment or delivery.
        Host.Run(3f);
        Assert.Equal(before + PRICE, GameModel.usd);
        Assert.Equal(1, _area.ItemsCount());
        Assert.Empty(Errors);
    }

    [Fact]
    public void APorterLosesTheItemThePlayerTakesAndNeverTakesIt()
    {
        Hire();
        Assert.True(RunUntil(() => _porter.temporaryTarget == _item, 2f));
        Host.Run(0.5f);
        var thief = new GameObject("thief").AddComponent<BasePorter>();
        // Drops the porter's claim in mid-walk so that the other BasePorter can take it.
        _item.CancelPreselected();
        _item.TryPreselected(thief, out _);
        Host.Run(6f);
        Assert.Null(_porter.temporaryTarget);
        Assert.False(_porter.isTransport);
        Assert.True(_item.gameObject.activeSelf);
        Assert.Same(thief, _item.porter);
        // State 0 with no target means the porter gave up, and the claim is still with thief.
        Assert.Equal(0, _porter.state);
    }

    [Fact]
    public void APorterWaitsWhileItsAreaIsFull()
    {
        // One entry reaches the _maxCount of 1, so the area is full without a delivery.
        _area.data!.lstItems.Add("Cargo_Box");
        Hire();
        Host.Run(3f);
        Assert.Null(_item.porter);
        // Still Running and not failed, so the porter can set out once the list is cleared, with
        // no new Hire.
        Assert.Equal(TreeStatus.Running, _tree!.Root!.Status);
        Assert.True(Vector3.Distance(_porter.transform.position, BOOTH_AT) < 0.1f);
        _area.data!.lstItems.Clear();
        Assert.True(RunUntil(() => _porter.isTransport, 20f));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.4f, false)]
    [InlineData(1.5f, true)]
    [InlineData(3f, true)]
    public void APorterIsSentHomeOnlyFromItsBoothDistanceOn(float away, bool sent)
    {
        _porter.transform.position = BOOTH_AT + new Vector3(away, 0f, 0f);
        // The limit itself is included: 1.4 answers false and 1.5 true. The booth position is
        // filled in either way, so the return value alone tells whether to walk.
        Assert.Equal(sent, _porter.TryGetValue(out Vector3 home, 3));
        Assert.Equal(BOOTH_AT, home);
    }

    [Fact]
    public void UnknownQuestionsAndAStopDistanceWithoutAnItemAnswerFalse()
    {
        Assert.False(_porter.TryGetValue(out float _));
        Assert.False(_porter.TryGetValue(out bool _, 7));
        Assert.False(_porter.TryGetValue(out Vector3 _, 9));
        // Order matters: point 1 picks the item as target, after which the float question refused
        // above answers 1.
        Assert.True(_porter.TryGetValue(out Vector3 _, 1));
        Assert.True(_porter.TryGetValue(out float stop));
        Assert.Equal(1f, stop);
    }
}

/// <summary>The shipped character templates and trees load whole.</summary>
public class AiContentTests : ThiefTown.Platform.Tests.EngineFixture
{
    [Theory]
    [InlineData("Prefabs/Characters/Porter")]
    [InlineData("Prefabs/Characters/Lumper")]
    [InlineData("Prefabs/Characters/Customer")]
    public void TheTemplatesLoadWithTheirTrees(string path)
    {
        var template = ThiefTown.Platform.Content.Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        Assert.NotNull(template!.GetComponent<BehaviourTree>()!.tree);
        // A load may return an object and still record errors, so a non-null result is not enough.
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Porter")]
    [InlineData("Lumper")]
    [InlineData("Customer")]
    public void TheShippedTreesAreWhole(string tree)
    {
        // Loads the tree by its bare name without a template, so a failure here points at the tree
        // itself.
        Assert.NotNull(BehaviourTreeAsset.Load(tree));
        Assert.Empty(Errors);
    }
}

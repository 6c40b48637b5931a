/*
 * Exercises the shop's sample room without loading a scene: crates fill four display spots,
 * surplus goes into a store, and customers lock and take objects. Room wires up a SampleRoom from
 * small helper objects, Stock delivers crates through that room's own creator, and the tests then
 * compare the shown list, the free list, the store and the exhibit's count. Locking and returning
 * go through static SampleRoom calls keyed by category, so a test must step the host once after
 * building the room and before it stocks or locks anything.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Tests.Characters;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Crates;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Navigation;

namespace ThiefTown.Game.Tests.World.Shop;

/// <summary>A sample room with the shipped Household models (four display spots each) and crates.</summary>
public class SampleRoomTests : AiWorld
{
    private const ProtableType TYPE = ProtableType.Household;

    /// <summary>
    /// Built is applied to the exhibit before the room object exists, so the room starts out
    /// finished; with built false a test can watch the moment of completion itself. The panel,
    /// store and creator are made first because SampleRoom receives references to them.
    /// </summary>
    private static SampleRoom Room(int enableStage, bool enableStorage = true, bool built = true)
    {
        if (built) GameModel.GetExhibit(TYPE)!.SetProgress(1f);
        return Build("Room", Vector3.Zero, go =>
        {
            var model = Build("RoomModel", Vector3.Zero, _ => { }, go.transform);
            // The store has room for two boxes, which lets three stored boxes prove that the
            // capacity is exceeded.
            var store = Build("Store", new Vector3(-2f, 0f, 0f), s => Add<PropsStorage>(s, ("_type", ProtableType.All), ("_capacity", 2),
                ("_matirxSize", new Vector3Int(1, 2, 1))), go.transform);
            var creator = Build("Creator", new Vector3(0f, 0.5f, -2f), c =>
            {
                var pool = c.AddComponent<PoolCreator>();
                var crate = Resources.Load<GameObject>("Prefabs/Crates/Crate_Household")!.GetComponent<Crate>()!;
                Add<CrateCreator>(c, ("_creator", pool), ("_lstPrefabs", new List<Crate> { crate }));
            }, go.transform);
            var panel = Build("UpgradePad", new Vector3(2f, 0f, -2f), p => p.AddComponent<BaseMutualArea>(), go.transform);
            // The private fields are filled by name, so renaming one in SampleRoom breaks this
            // set-up. The prices and the model prefabs are lists in upgrade order: 200 leads from
            // the first level, 500 from the second.
            Add<SampleRoom>(go, ("_panel", panel.GetComponent<BaseMutualArea>()), ("_type", TYPE), ("_enableStorage", enableStorage), ("_enableStage", enableStage),
                ("_lstPrice", new List<int> { 200, 500 }),
                ("_lstPrefabs", new List<GameObject> { Resources.Load<GameObject>("Town/Showroom/Household1")!, Resources.Load<GameObject>("Town/Showroom/Household2")! }),
                ("_roomModel", model.transform), ("_storage", store.GetComponent<PropsStorage>()), ("_creator", creator.GetComponent<CrateCreator>()));
        }).GetComponent<SampleRoom>()!;
    }

    /// <summary>Hands in <paramref name="boxes"/> crates and lets them land.</summary>
    private void Stock(SampleRoom room, int boxes)
    {
        // Crates come from the room's own creator, so they carry the category that the room takes.
        var creator = Fields.Get<CrateCreator>(room, "_creator");
        for (int i = 0; i < boxes; i++)
        {
            Assert.True(creator.TryBale(TYPE, out var crate));
            room.Deposit(crate!.transform);
        }
        Host.Run(1f);
    }

    private static int Stored(SampleRoom room) => Fields.Get<PropsStorage>(room, "_storage").Count;

    /// <summary>
    /// The exhibit's count covers shown, locked and stored objects together. Locking leaves it
    /// alone; it falls when a customer's goods are returned.
    /// </summary>
    private static int Count => GameModel.GetExhibit(TYPE)!.count;

    /// <summary>
    /// The three states an object can be in when its customer comes to take it; NeverLocked is
    /// played by a new object the room has never seen.
    /// </summary>
    public enum Taken { Locked, LockedThenDestroyed, NeverLocked }

    /// <summary>
    /// Four spots, all filled, two of them locked by customers, and some boxes stored: a customer takes what he
    /// came for. A locked object that still stands frees its spot, and the last stored box jumps onto it;
    /// anything else only lowers the count.
    /// </summary>
    [Theory]
    [InlineData(Taken.Locked, 2, 3, 0, 1)]
    [InlineData(Taken.Locked, 0, 2, 1, 0)]
    [InlineData(Taken.LockedThenDestroyed, 2, 2, 0, 2)]
    [InlineData(Taken.NeverLocked, 2, 2, 0, 2)]
    public void ACustomerTakingHisObjectFreesItsSpotForTheLastStoredBox(Taken taken, int stored, int shownAfter, int freeAfter, int storedAfter)
    {
        var room = Room(enableStage: 1);
        Host.Step();
        Stock(room, 4 + stored);
        // With two stored boxes this reads four shown, none free, two stored and a count of six.
        Assert.Equal((4, 0, stored, 4 + stored), (room.shown.Count, room.free.Count, Stored(room), Count));
        Assert.True(SampleRoom.TryLockFreight(TYPE, out var first));
        Assert.True(SampleRoom.TryLockFreight(TYPE, out var second));
        Assert.Equal(2, room.shown.Count);

        GameObject? key = taken switch
        {
            Taken.Locked => first,
            Taken.LockedThenDestroyed => first,
            _ => new GameObject("stranger"),
        };
        // Destroying the locked object first leaves a key that the room did lock but whose spot
        // can no longer be refilled.
        if (taken == Taken.LockedThenDestroyed) EngineObject.DestroyImmediate(first!);
        SampleRoom.ReturnFreight(TYPE, key);
        Host.Run(1f);

        // Worked through for Locked with two stored: four shown less two locked is two, and the
        // refilled spot makes three; the store drops from two to one, and the count from six to
        // five. With nothing stored the spot goes to the free list instead, giving two shown and
        // one free.
        Assert.Equal((shownAfter, freeAfter, storedAfter, 3 + stored), (room.shown.Count, room.free.Count, Stored(room), Count));
        Assert.All(room.shown, o => Assert.True(o.activeSelf));
        // The spot's own object is reused: it is visible again when a box landed on it and hidden
        // when the store had none to give.
        if (taken == Taken.Locked) Assert.Equal(stored > 0, first!.activeSelf);
        Assert.True(second!.activeSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The room starts at level 1, so a store enabled at level 2 does not help yet. In the open
    /// case seven crates arrive for four spots and three end up stored, though the capacity is two.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]  // no store at all
    [InlineData(true, 2, true)]   // a store, but not at this level: the clerk keeps his boxes
    [InlineData(true, 1, false)]  // boxes beyond the spots go into the store, past its capacity
    public void ARoomWithEverySpotFilledTakesMoreOnlyWithAStoreAtItsLevel(bool enableStorage, int enableStage, bool full)
    {
        var room = Room(enableStage, enableStorage);
        Host.Step();
        Stock(room, 3);
        Assert.False(room.IsFull());
        Stock(room, 1);
        Assert.Equal(full, room.IsFull());
        if (full) return;
        Stock(room, 3);
        Assert.Equal(3, Stored(room));
        Assert.Equal(7, Count);
    }

    [Fact]
    public void AnUpgradeKeepsTheShownCountOnTheNewModelAndForgetsWhatCustomersLockedOnTheOld()
    {
        var room = Room(enableStage: 2);
        Host.Step();
        Stock(room, 3);
        Assert.True(SampleRoom.TryLockFreight(TYPE, out var locked));
        // The pad's event is raised directly, which opens the upgrade window without anyone
        // standing on the pad.
        Fields.Get<BaseMutualArea>(room, "_panel").onTimerStart?.Invoke();
        // The three numbers are the category less one, the zero-based level and the price of the
        // next upgrade.
        Assert.Equal(new Vector3Int((int)TYPE - 1, 0, 200), RoomWindow._config);

        SampleRoom.UpgradeRoom(TYPE);
        Host.Step();
        Assert.Equal(2, GameModel.GetExhibit(TYPE)!.stage);
        var model = Fields.Get<Transform>(room, "_roomModel").GetChild(0);
        // Three were stocked and one locked, so two stay shown and the other two of the four spots
        // become free; the locked object's spot is not held for its customer.
        Assert.Equal(2, room.shown.Count);
        Assert.All(room.shown, o => Assert.True(o.activeSelf && o.transform.IsChildOf(model)));
        Assert.Equal(2, room.free.Count);
        // A destroyed engine object compares equal to null, although the variable still holds the
        // reference that is handed in below.
        Assert.True(locked == null, "the old model stays");

        // The customer who locked an object of the old model still takes his goods: only the count falls.
        SampleRoom.ReturnFreight(TYPE, locked);
        // The count was still three after the upgrade, since the locked object is counted until it
        // is returned.
        Assert.Equal(2, Count);
        Assert.Equal(2, room.shown.Count);
        Fields.Get<BaseMutualArea>(room, "_panel").onTimerStart?.Invoke();
        Assert.Equal(new Vector3Int((int)TYPE - 1, 1, 500), RoomWindow._config);
    }

    [Fact]
    public void TheWallsOfARoomBuiltDuringPlayAreNoLongerWalkersGround()
    {
        var room = Room(enableStage: 2, built: false);
        Host.Step();
        var grid = Pathfinder.active!.Graph;
        // This point lies on the line of the back wall. It is walkable while the room is
        // unfinished and must be blocked as soon as the progress reaches 1, with no frame in
        // between.
        var backWall = room.transform.position + new Vector3(0f, 0f, 1.45f);
        Assert.True(grid.IsWalkable(grid.CellOf(backWall, out _)));
        GameModel.GetExhibit(TYPE)!.SetProgress(1f);
        Assert.False(grid.IsWalkable(grid.CellOf(backWall, out _)));
        // The ground in front of the room stays open, which shows that the change is confined to
        // the walls.
        Assert.True(grid.IsWalkable(grid.CellOf(room.transform.position + new Vector3(0f, 0f, -2f), out _)));
    }
}

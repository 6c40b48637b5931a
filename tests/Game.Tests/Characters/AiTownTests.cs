/*
 * Runs the game's own "Game" and "Workers" scenes instead of hand-built objects and checks what
 * the characters do in them. Progress is made by writing to GameModel records, and frames are then
 * stepped so that the scene can react. Long waits are loops that stop as soon as the awaited state
 * appears and give up after a fixed number of frames. Running and room1Heaps only feed the failure
 * messages, which report where a customer or porter got stuck.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Rooms;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The town places the booth, the map, the customer pool and room 2's props room, and they start.</summary>
public class AiTownTests : EngineFixture
{
    [Fact]
    public void TheTownStartsItsCustomersBoothMapAndLockedPropsRoom()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Run(2f);
        Assert.Empty(Errors);
        var pool = GameObject.FindObjectOfType<HatchingPool>()!;
        Assert.Equal(4, pool.wanderers.Count);
        Assert.NotNull(GameObject.FindObjectOfType<PorterArea>());
        Assert.NotNull(PorterPanel.inst);
        var props = GameObject.FindObjectOfType<PropsRoom>()!;
        Assert.False(props.isUnlock);
        Assert.True(StealableRoom.TryGetRoomById(2, out var room));
        // While the props room is locked its heaps must be missing from room 2's list; they join
        // it once the room is unlocked.
        Assert.DoesNotContain(room!.heaps, h => h.transform.IsChildOf(props.transform));
    }

    [Fact]
    public void TheTownsCustomersShopInTheOpenedSampleRoomAndRoomTwosPropsRoomOpensWhenPaid()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Run(0.5f);
        // Full progress opens the Household exhibit first, since the sample room looked up next
        // belongs to it.
        GameModel.GetExhibit(ThiefTown.Game.World.ProtableType.Household)!.SetProgress(1f);
        // Two boxes handed in stock two of the room's display spots.
        ThiefTown.Game.World.Shop.SampleRoom.TryGetRoom(ThiefTown.Game.World.ProtableType.Household, out var stocked, out _);
        var creator = ThiefTown.Game.Tests.World.Fields.Get<ThiefTown.Game.World.Crates.CrateCreator>(stocked!, "_creator");
        for (int i = 0; i < 2; i++)
        {
            Assert.True(creator.TryBale(ThiefTown.Game.World.ProtableType.Household, out var crate));
            stocked!.Deposit(crate!.transform);
        }
        var pool = GameObject.FindObjectOfType<HatchingPool>()!;
        // The empty room's wait points took customers of their own.
        var everyone = pool.wanderers.Concat(pool.WaitingOf(ThiefTown.Game.World.ProtableType.Household)).ToList();
        bool queued = false;
        // The cap is 1800 frames, which is 30 seconds at sixty frames a second.
        for (int i = 0; i < 60 * 30 && !queued; i++)
        {
            Host.Step();
            // Newcomers are added but nobody is dropped, so a customer who leaves the wanderers on
            // the way to the till is still watched.
            everyone.AddRange(pool.wanderers.Where(c => !everyone.Contains(c)));
            queued = everyone.Any(c => c != null && c.status == CustomerStatus.BillQueue);
        }
        var shop = GameObject.FindObjectOfType<ThiefTown.Game.World.Shop.SampleRoom>()!;
        bool full = ThiefTown.Game.World.Shop.SalesCenter.IsFull(out var ctr);
        // The message is built even when the assert passes, so everything it reads, such as the
        // shop's data, must exist at this point.
        Assert.True(queued, $"no customer of the town queued: {string.Join(",", everyone.Where(c => c != null).Select(c => c.status + "@" + c.transform.position))} shown {shop.shown.Count} stage {shop.data!.stage} full {full} core {ThiefTown.Game.Core.Core.inst != null} timers {ThiefTown.Game.Core.TimeManager.Count}");

        var props = GameObject.FindObjectOfType<PropsRoom>()!;
        // Full progress on child room 1 stands for its payment, and the two seconds that follow
        // give the props room time to unlock.
        GameModel.GetRooms(2)!.dicChildRoom[1].SetProgress(1f);
        Host.Run(2f);
        Assert.True(props.isUnlock);
        Assert.True(StealableRoom.TryGetRoomById(2, out var room));
        Assert.Contains(room!.heaps, h => h.transform.IsChildOf(props.transform));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Walks the tree depth first and yields a parent's path before those of its children. Children
    /// are visited even when their parent is not running, so a running task below an idle one is
    /// still reported.
    /// </summary>
    private static IEnumerable<string> Running(ThiefTown.Platform.BehaviourTrees.TreeTask t)
    {
        if (t.IsRunning) yield return t.Path;
        if (t is ThiefTown.Platform.BehaviourTrees.ParentTask p) foreach (var c in p.Children) foreach (var r in Running(c)) yield return r;
    }

    private static string room1Heaps() => StealableRoom.TryGetRoomById(1, out var r) ? $"{r!.heaps.Count} heaps, {r.data!.activated}" : "none";

    [Fact]
    public void AHiredPorterInTheTownStealsFromRoomOneAndIsPaid()
    {
        // The start-up scene's core object drives the timers; it survives into the town.
        new GameObject("Core").AddComponent<ThiefTown.Game.Core.Core>();
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();
        GameModel.GetRooms(1)!.activated = true;
        var area = GameObject.FindObjectsOfType<UnloadArea>().First(a => a.GetID() == 1);
        var record = area.data!;
        // The order matters: the area is completed, its first stage entry is raised to 1, and
        // UpdateAttributes then applies both. Only after that is the porter looked up among the
        // area's children.
        record.SetProgress(1f);
        record.lstStage[0] = 1;
        area.UpdateAttributes();
        var porter = area.GetComponentInChildren<ThiefPorter>()!;
        Assert.NotNull(porter);
        int before = GameModel.usd;
        // The loop ends on the frame the first item arrives, which is why exactly one is expected
        // below. It gives up after 2400 frames.
        for (int i = 0; i < 60 * 40 && area.ItemsCount() == 0; i++) Host.Step();
        var tree = porter.GetComponent<ThiefTown.Platform.BehaviourTrees.BehaviourTree>()!;
        string running = "";
        tree.Root!.GetType();
        foreach (var t in Running(tree.Root!)) running += t + ";";
        Assert.True(area.ItemsCount() == 1, $"porter at {porter.transform.position} target {porter.temporaryTarget} state {porter.state} transport {porter.isTransport} full {area.IsFull} running {running} room {room1Heaps()}");
        Assert.True(GameModel.usd > before);
        Assert.Empty(Errors);
    }
}

/// <summary>The workers' demo scene: customers wander the shop square.</summary>
public class WorkersSceneTests : EngineFixture
{
    [Fact]
    public void CustomersWanderTheSquareOfTheDemoScene()
    {
        Assert.True(SceneManager.LoadScene("Workers"));
        Host.Step();
        var pool = GameObject.FindObjectOfType<HatchingPool>()!;
        // ToList fixes the starting positions now; a lazy query would read the later positions and
        // measure no movement.
        var start = pool.wanderers.Select(c => c.transform.position).ToList();
        Host.Run(8f);
        Assert.Equal(4, pool.wanderers.Count);
        // Customers are paired with their starts by index, which relies on the pool keeping its
        // order. One customer more than a unit away is enough.
        Assert.Contains(pool.wanderers.Select((c, i) => Vector3.Distance(c.transform.position, start[i])), d => d > 1f);
        Assert.Empty(Errors);
    }
}

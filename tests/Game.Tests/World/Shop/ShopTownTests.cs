/*
 * Plays the shop side in the real scenes, from boxes arriving in the yard to a paid customer
 * leaving, and the hire pad that opens the cashier dialog. The clerk is not steered by input:
 * Stand moves a shared point and hands it to SwitchTrigger, and the host then runs until the
 * effect shows. The stages of the long test depend on each other, because customers can only pay
 * after the room has been stocked. Failure messages print the state of queues and positions, since
 * a stalled stage is otherwise hard to trace.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Switch;
using ThiefTown.Game.World.Unloading;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World.Shop;

/// <summary>The town's shop side: the clerk stocks the Household room, customers queue and pay at the first counter.</summary>
public class ShopTownTests : EngineFixture
{
    /// <summary>
    /// Each test creates this after loading its scene, and Stand must not be called before that.
    /// </summary>
    private Transform _point = null!;

    private void Stand(Vector3 at)
    {
        _point.position = at;
        SwitchTrigger.SwicthPlayer(AreaType.Sale, _point);
    }

    /// <summary>
    /// Steps the host until the condition holds or the given simulated seconds are used up. The
    /// condition is checked before each frame and once more at the end, so success on the last
    /// frame still counts and a condition already true costs no frame.
    /// </summary>
    private bool RunUntil(Func<bool> done, float seconds)
    {
        for (float t = 0f; t < seconds && !done(); t += HeadlessHost.DEFAULT_FRAME) Host.Step();
        return done();
    }

    [Fact]
    public void TheClerkStocksTheHouseholdRoomAndCustomersPayAtTheFirstCounter()
    {
        new GameObject("Core").AddComponent<ThiefTown.Game.Core.Core>();
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Run(0.5f);
        _point = new GameObject("point").transform;
        // The room is completed first, so that the six boxes put in the yard below have somewhere
        // to go.
        GameModel.GetExhibit(ProtableType.Household)!.SetProgress(1f);
        Stand(new Vector3(-4.4f, 0f, -5f));
        UnloadZone.AddToUnload(ProtableType.Household, 6);
        Host.Run(4f);
        var clerk = ClerkPlayer.inst!;
        Assert.True(clerk.storage!.Count > 0, $"target {ThiefTown.Game.Tests.World.Fields.Get<object?>(UnloadZone.inst!, "_targetStorage")} clerk carries {clerk.storage.Count}; yard {UnloadZone.PropsCount()} at {clerk.transform.position}");
        Stand(new Vector3(-3.5f, 0f, -11f));
        Host.Run(4f);
        SampleRoom.TryGetRoom(ProtableType.Household, out var room, out var deposit);
        // Four is the number of display spots, so the room has to be fully stocked from the six
        // boxes.
        Assert.True(room!.shown.Count == 4, $"shown {room.shown.Count}, clerk carries {clerk.storage.Count}, deposit {deposit}, clerk at {clerk.transform.position}");
        Stand(new Vector3(-2.5f, 0f, -12.8f));
        var center = GameObject.FindObjectOfType<SalesCenter>()!;
        var first = center.counters[0];
        bool paid = false;
        Customer? front = null;
        // At most 3600 frames are stepped, and the loop ends as soon as the cashier's count rises.
        for (int i = 0; i < 60 * 60 && !paid; i++)
        {
            // The head of the queue is noted before the step, because the frame in which he pays
            // may also take him out of the queue.
            if (first.queued.Count > 0) front = first.queued[0] as Customer;
            Host.Step();
            paid = GameModel.cashier!.count > 0;
        }
        var pool = GameObject.FindObjectOfType<HatchingPool>()!;
        Assert.True(paid, $"nobody paid: slots {string.Join(",", Enumerable.Range(0, 4).Select(i => Fields.Get<ThiefTown.Game.World.Storage.Storage<Transform>>(first, "_queue").GetWorldPosition(i)))} at {string.Join(",", first.queued.Select(m => m.transform.position))} timer {first.running} queued {first.queued.Count} wander {first.wanderers.Count} ready {first.readyCount} shown {room.shown.Count} pool {string.Join(",", pool.wanderers.Select(c => c.status + "@" + c.transform.position))}");
        Assert.True(GameModel.cashier!.lstCashiers[0].coins > 0);
        Assert.Equal(CustomerStatus.Leave, front!.status);
        // The customer's object is destroyed when he has left, and from then on it compares equal
        // to null.
        Assert.True(RunUntil(() => front == null, 30f), "the served customer never left the town");
        Assert.False(center.counters[1].gameObject.activeSelf);

        // A hired cashier serves on his own once the clerk has gone.
        SalesCenter.EmployCashier();
        Stand(new Vector3(0.5f, 0f, -11.5f));
        Assert.True(first.employed);
        // The count is taken after the clerk has been moved off, so a later rise is credited to
        // the hired cashier.
        int served = GameModel.cashier!.count;
        Assert.True(RunUntil(() => GameModel.cashier!.count > served, 60f), "the cashier served nobody");
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheClerkOnTheHirePadOpensTheCashierDialogAtTheFirstCashiersPrice()
    {
        Assert.True(SceneManager.LoadScene("Start"));
        // The start scene needs its frames to reach the gaming window, which must be open before
        // the clerk is moved.
        Host.StepFrames(600);
        Assert.True(WindowManager.IsOpened(WindowId.GAMING));
        _point = new GameObject("point").transform;
        var center = GameObject.FindObjectOfType<SalesCenter>()!;
        // The pad's position is read from the sales center itself, so moving the pad in the scene
        // does not break this test.
        var pad = Fields.Get<Component>(center, "_area");
        Stand(pad.transform.position);
        Assert.True(RunUntil(() => WindowManager.IsOpened(WindowId.CASHIER), 10f), $"the cashier dialog never opened: {string.Join(" | ", Errors)}");
        Assert.Equal(200, CashierWindow.price);
        Assert.Empty(Errors);
    }
}

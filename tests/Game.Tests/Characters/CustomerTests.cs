/*
 * Runs customers through wandering, waiting, shopping, queueing, paying and leaving, together with
 * the pool, rooms, counters and sales center that steer them. The builders Pool, Room, Counter and
 * Center make the scene objects, and a host step or run then lets them start and act. Progress,
 * queue counts and payments are shared through GameModel, so tests change them there and read
 * results from the same place. Tests of a single customer switch its behaviour tree off and call
 * its actions by hand, while the later ones let the tree run the whole course.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.World;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Spawning;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>Customers, their pool and the shop's counters and sample rooms, with the shipped customer template.</summary>
public class CustomerTests : AiWorld
{
    /// <summary>
    /// Lies well away from the rooms, counters and stray points, so a customer found within half a
    /// unit of it has only just been hatched.
    /// </summary>
    private static readonly Vector3 BIRTH = new(0f, 0f, -18f);

    /// <summary>
    /// Builds a pool whose stray points stand 2 units apart from x = -8, so nine of them reach x =
    /// 8. The wanderer numbers in these tests fit half the points rounded down: 9 and 8 give four,
    /// 2 gives one and 1 gives none.
    /// </summary>
    private HatchingPool Pool(int strayPoints, float interval = 0.5f)
    {
        var template = Resources.Load<GameObject>("Prefabs/Characters/Customer")!;
        return Build("Pool", Vector3.Zero, go =>
        {
            var birth = Build("Birth", BIRTH, _ => { }, go.transform).transform;
            var points = new List<Transform>();
            for (int i = 0; i < strayPoints; i++)
                points.Add(Build($"Stray{i}", new Vector3(-8f + i * 2f, 0f, -12f), _ => { }, go.transform).transform);
            // The creator comes first because the pool needs a reference to it.
            var creator = Add<BaseCreator>(go, ("_prefab", template));
            Add<HatchingPool>(go, ("_interval", interval), ("_creator", creator), ("_birth", birth), ("_lstPoint", points));
        }).GetComponent<HatchingPool>()!;
    }

    private static SampleRoom Room(ProtableType type, Vector3 at, int goods, int waitPoints, bool open)
    {
        // Progress is set before the room exists, so an open room finds itself open on starting.
        // With open false, a test can raise the progress later and watch the room react to the
        // change.
        if (open) GameModel.GetExhibit(type)!.SetProgress(1f);
        return Build($"Room{type}", at, go =>
        {
            var shown = new List<GameObject>();
            for (int i = 0; i < goods; i++) shown.Add(Build($"Goods{i}", at + new Vector3(i, 0.5f, 0f), _ => { }, go.transform));
            var waits = new List<Transform>();
            for (int i = 0; i < waitPoints; i++) waits.Add(Build($"Wait{i}", at + new Vector3(i, 0f, -2f), _ => { }, go.transform).transform);
            Add<SampleRoom>(go, ("_type", type), ("_lstGoods", shown), ("_lstPoints", waits));
        }).GetComponent<SampleRoom>()!;
    }

    /// <summary>
    /// Builds a counter with a three-place queue in a single line and a half-second serving timer.
    /// Without a cashier it serves as the starting point for the hiring test.
    /// </summary>
    private static SaleCounter Counter(string name, Vector3 at, bool employed = true)
    {
        var counter = Build(name, at, go =>
        {
            var queue = Build("Queue", at + new Vector3(0f, 0f, -1f), q => Add<QueueStorage>(q, ("_capacity", 3), ("_matirxSize", new Vector3Int(1, 1, 3))), go.transform);
            var timer = Add<TimerTrigger>(go, ("_definiteTime", 0.5f));
            Add<SaleCounter>(go, ("_lockDist", 1.5f), ("_arrivalDist", 0.6f), ("_queue", queue.GetComponent<QueueStorage>()), ("_timer", timer));
        }).GetComponent<SaleCounter>()!;
        Fields.Set(counter, "_employ", employed);
        return counter;
    }

    /// <summary>
    /// Order matters: the first counter passed is the one behind lstCashiers[0], and the second
    /// stays inactive until the cashier progress reaches 1. Only Household and Restaurant get a
    /// price, which the test with Arcade goods relies on.
    /// </summary>
    private static SalesCenter Center(params SaleCounter[] counters) =>
        Build("Sales", Vector3.Zero, go => Add<SalesCenter>(go, ("_lstSales", counters.ToList()), ("_interval", 0.5f),
            ("_lstPrice", new List<SalePrice> { new() { type = ProtableType.Household, price = 30 }, new() { type = ProtableType.Restaurant, price = 45 } }))).GetComponent<SalesCenter>()!;

    // ---- the pool ----

    [Fact]
    public void NineStrayPointsKeepFourWanderersAndServedCustomersMayRaiseThatNumber()
    {
        var pool = Pool(9);
        Host.Step();
        // Four wanderers hold a point each, which leaves 9 - 4 = 5 free.
        Assert.Equal(4, pool.wanderers.Count);
        Assert.Equal(5, pool.freePoints.Count);
        Assert.All(pool.wanderers, c => Assert.Equal(CustomerStatus.Stray, c.status));

        // A customer fetched outside the pool's own filling becomes a fifth wanderer when
        // returned, and takes one of the five free points.
        var extra = HatchingPool.GetCustomer(true, BIRTH)!;
        HatchingPool.ReturnCustomer(extra);
        Assert.Equal(5, pool.wanderers.Count);
        Assert.Equal(4, pool.freePoints.Count);
        Assert.Same(pool.transform, extra.transform.parent);
    }

    [Fact]
    public void ARoomOpenedEmptyFillsEveryWaitPointOnceAndARoomWithGoodsNone()
    {
        var pool = Pool(8);
        var stocked = Room(ProtableType.Restaurant, new Vector3(6f, 0f, -4f), goods: 1, waitPoints: 2, open: false);
        var empty = Room(ProtableType.Household, new Vector3(-6f, 0f, -4f), goods: 0, waitPoints: 2, open: false);
        Host.Step();
        GameModel.GetExhibit(ProtableType.Restaurant)!.SetProgress(1f);
        // The open room has goods on show, so nobody is sent to wait there.
        Assert.Empty(pool.WaitingOf(ProtableType.Restaurant));

        GameModel.GetExhibit(ProtableType.Household)!.SetProgress(1f);
        var waiting = pool.WaitingOf(ProtableType.Household);
        Assert.Equal(2, waiting.Count);
        Assert.All(waiting, c => Assert.Equal(CustomerStatus.Wait, c.status));
        // The waiting customers do not reduce the wanderers: there are still four besides the two
        // at the wait points.
        Assert.Equal(4, pool.wanderers.Count);
        // Reporting the same progress again must not send a second pair to points that are already
        // taken.
        GameModel.GetExhibit(ProtableType.Household)!.SetProgress(1f);
        Assert.Equal(2, pool.WaitingOf(ProtableType.Household).Count);
        _ = stocked;
        _ = empty;
    }

    [Fact]
    public void APassSendsOneCustomerPerCategoryToTheCounterWithFewerAndReplacesTheWanderersTaken()
    {
        var pool = Pool(8, interval: 0.5f);
        var busy = Counter("Busy", new Vector3(-6f, 0f, -8f));
        var free = Counter("Free", new Vector3(6f, 0f, -8f));
        // Gives the first counter a head start of one, so the other has the lower count when the
        // pass begins.
        busy.SetReadyCount(1);
        GameModel.cashier!.SetProgress(1f); // the second counter is built
        Center(busy, free);
        Room(ProtableType.Household, new Vector3(-3f, 0f, -4f), goods: 2, waitPoints: 0, open: true);
        Room(ProtableType.Restaurant, new Vector3(3f, 0f, -4f), goods: 2, waitPoints: 0, open: true);
        Host.Step();
        var before = pool.wanderers.ToList();
        // One interval long, so exactly one pass is covered; a longer run could send more
        // customers and spoil the counts below.
        Host.Run(0.5f);
        // Both customers of the pass go to the same counter, taking it from 0 to 2 while the busy
        // one stays at 1.
        Assert.Equal(2, free.readyCount);
        Assert.Equal(1, busy.readyCount);
        var shoppers = before.Where(c => c.status == CustomerStatus.Shop).ToList();
        Assert.Equal(2, shoppers.Count);
        // Sorting by category makes the check independent of which wanderer was picked for which
        // goods.
        Assert.Equal([ProtableType.Restaurant, ProtableType.Household], shoppers.OrderByDescending(c => c.type).Select(c => c.type));
        Assert.All(shoppers, c => Assert.Same(free, c.counter));
        Assert.Equal(4, pool.wanderers.Count);
        // The two wanderers taken were replaced by new ones, recognised by still standing at the
        // birth point.
        Assert.Equal(2, pool.wanderers.Count(c => Vector3.Distance(c.transform.position, BIRTH) < 0.5f));
    }

    [Fact]
    public void WithNobodyToSendTheGoodsGoBackOnShowAndAWaitPointStaysFree()
    {
        // A single stray point yields no wanderers, so the center finds goods to sell but nobody
        // to send.
        var pool = Pool(1);
        Center(Counter("Counter", new Vector3(6f, 0f, -8f)));
        var room = Room(ProtableType.Household, new Vector3(-3f, 0f, -4f), goods: 1, waitPoints: 0, open: true);
        var late = Room(ProtableType.Restaurant, new Vector3(3f, 0f, -4f), goods: 0, waitPoints: 1, open: false);
        // Long enough for two passes of 0.5 seconds, so the goods have to be back on show after
        // repeated failures too.
        Host.Run(1.1f);
        Assert.Empty(pool.wanderers);
        Assert.Single(room.shown);
        GameModel.GetExhibit(ProtableType.Restaurant)!.SetProgress(1f);
        Assert.Empty(pool.WaitingOf(ProtableType.Restaurant));
        // Locking succeeds only if the failed attempt to fill the room did not leave its one wait
        // point locked.
        Assert.True(late.TryLockWaitPoint(out var point, out _));
        Assert.Equal("Wait0", point!.name);
        Assert.Empty(Errors);
    }

    // ---- one customer ----

    private Customer Standing(HatchingPool pool)
    {
        // The step lets the pool hatch its wanderers; before it the list has nothing to take.
        Host.Step();
        var c = pool.wanderers[0];
        // With the tree off, the status changes only through the calls a test makes, not through
        // the customer's own decisions.
        c.GetComponent<BehaviourTree>()!.DisableBehavior();
        return c;
    }

    /// <summary>
    /// Signs 3, 1 and 6 answer false while the customer is still in Shop, Stray and Syrup, and 3
    /// turns true once the status is Hold. Sign -1 is true for Leave but false for Stray. A
    /// shopping customer gets true for 7 and -2.
    /// </summary>
    [Theory]
    [InlineData(CustomerStatus.Shop, 3, false)]
    [InlineData(CustomerStatus.Hold, 3, true)]
    [InlineData(CustomerStatus.Stray, 1, false)]
    [InlineData(CustomerStatus.Syrup, 6, false)]
    [InlineData(CustomerStatus.Leave, -1, true)]
    [InlineData(CustomerStatus.Stray, -1, false)]
    [InlineData(CustomerStatus.Shop, 7, true)]
    [InlineData(CustomerStatus.Shop, -2, true)]
    public void StatesAnswerWhetherTheCustomerHasLeftThem(CustomerStatus status, int sign, bool answer)
    {
        var c = Standing(Pool(2));
        c.SetState(c.transform.position, status);
        Assert.Equal(answer, c.GetState(sign));
    }

    [Fact]
    public void AStoppedCustomerHasArrivedAndATargetKeepsItsOwnHeight()
    {
        var c = Standing(Pool(2));
        c.SetState(new Vector3(3f, 4f, -5f), CustomerStatus.Stray);
        Assert.False(c.GetState(0));
        // The requested height of 4 is dropped in favour of the customer's own, so a target above
        // or below the floor cannot keep it from arriving.
        Assert.Equal(c.transform.position.Y, c.target.Y);
        c.MoveToPosition(false, c.target);
        Host.Run(0.5f);
        // Sign 0 answers from whether the customer is still moving, not from the distance, which
        // is over 1 unit here.
        Assert.True(c.GetState(0));
        Assert.True(Vector3.Distance(c.transform.position, c.target) > 1f);
    }

    [Fact]
    public void WanderingOnFreesTheOldPointFirstAndWithoutAFreePointStaysPut()
    {
        var pool = Pool(2);
        var c = Standing(pool);
        var old = c.lockPoint;
        Assert.NotNull(old);
        // Takes the only other free point. The customer can then find one only by giving up its
        // own first, and so gets the same one back.
        HatchingPool.TryStrayPoint(out _);
        c.SetAction(0);
        Assert.Same(old, c.lockPoint);
        Assert.Equal(CustomerStatus.Stray, c.status);

        // Both points are now taken, so this customer has none to free and none to find, and must
        // stop instead of straying.
        var loner = HatchingPool.GetCustomer(true, BIRTH)!;
        loner.GetComponent<BehaviourTree>()!.DisableBehavior();
        Assert.Empty(pool.freePoints);
        loner.SetAction(0);
        Assert.Equal(CustomerStatus.Stop, loner.status);
        Assert.False(loner.autoSearch);
        Assert.Null(loner.lockPoint);
    }

    [Fact]
    public void TakingGoodsRaisesTheQueueCountByOneAndLowersTheRoomsCountEvenForUnlockedGoods()
    {
        var pool = Pool(2);
        var counter = Counter("Counter", new Vector3(6f, 0f, -8f));
        Center(counter);
        var room = Room(ProtableType.Household, new Vector3(-3f, 0f, -4f), goods: 2, waitPoints: 0, open: true);
        var c = Standing(pool);
        // Category and counter are set by hand because no sales pass has sent this customer.
        c.type = ProtableType.Household;
        c.counter = counter;
        int before = GameModel.GetExhibit(ProtableType.Household)!.count;
        c.SetAction(1);
        c.SetAction(1);
        // Two pickups give two queued entries and two fewer in the exhibit's count.
        Assert.Equal(2, GameModel.cashier!.lstCashiers[0].dicQueue[ProtableType.Household]);
        Assert.Equal(before - 2, GameModel.GetExhibit(ProtableType.Household)!.count);
        Assert.Equal(CustomerStatus.Hold, c.status);
        Assert.NotNull(c.GetComponentInChildren<ThiefTown.Game.World.Crates.Crate>());
        // The customer never locked any goods, so both pieces stay on show although the counts
        // have moved.
        Assert.Equal(2, room.shown.Count);
    }

    [Fact]
    public void AQueuedCustomerIsNotTakenTwiceAndOneWithoutACounterIgnoresTheQueue()
    {
        var pool = Pool(2);
        var counter = Counter("Counter", new Vector3(6f, 0f, -8f));
        var c = Standing(pool);
        // Without a counter the queue action has nowhere to go and leaves the status alone.
        c.SetAction(2);
        Assert.NotEqual(CustomerStatus.BillQueue, c.status);
        c.counter = counter;
        c.SetAction(2);
        Assert.Equal(CustomerStatus.BillQueue, c.status);
        // Joining the queue takes one off the ready count. No pass raised it beforehand, so it
        // goes from 0 to -1; for a customer that was sent it returns to 0.
        Assert.Equal(-1, counter.readyCount);
        // Repeating the action while queued must neither lower the count again nor add a second
        // entry.
        c.SetAction(2);
        Assert.Equal(-1, counter.readyCount);
        Assert.Single(counter.wanderers);
    }

    /// <summary>
    /// A heading of 361 lies outside a full turn and means no turning, so the walker keeps its 90
    /// degrees. Heading 0 is a real direction and turns it to 0.
    /// </summary>
    [Theory]
    [InlineData(361f, 90f)]
    [InlineData(0f, 0f)]
    public void AHeadingOf361NeverTurnsAndAnyOtherTurnsOnArrival(float heading, float expected)
    {
        var walker = Build("walker", Vector3.Zero, go => go.AddComponent<Marchers>()).GetComponent<Marchers>()!;
        walker.transform.eulerAngles = new Vector3(0f, 90f, 0f);
        // The target is the walker's own position, so it arrives at once and only the turning is
        // left to observe.
        walker.MoveToPosition(true, walker.transform.position, heading);
        Host.Run(1f);
        Assert.False(walker.autoSearch);
        Assert.Equal(expected, walker.transform.eulerAngles.Y, 1);
    }

    // ---- the whole life ----

    [Fact]
    public void ACustomerWandersShopsQueuesPaysOnceAndLeaves()
    {
        var pool = Pool(2, interval: 1f);
        var counter = Counter("Counter", new Vector3(6f, 0f, -8f));
        Center(counter);
        var room = Room(ProtableType.Household, new Vector3(-3f, 0f, -4f), goods: 1, waitPoints: 0, open: true);
        Host.Step();
        // Picked before the first pass; as the only wanderer of a two-point pool it is the one
        // that will be sent.
        var c = pool.wanderers[0];
        Assert.True(RunUntil(() => c.status == CustomerStatus.Shop, 3f), "nobody was sent shopping");
        Assert.True(RunUntil(() => c.status == CustomerStatus.Hold, 15f), "the customer never took the goods");
        // The goods must be gone both from the shown list and from view.
        Assert.False(room.shown.Any() || Fields.Get<List<GameObject>>(room, "_lstGoods")[0].activeSelf);
        Assert.Equal(1, GameModel.cashier!.lstCashiers[0].dicQueue[ProtableType.Household]);
        Assert.True(RunUntil(() => c.status == CustomerStatus.BillQueue, 2f), "the customer never queued");
        Assert.True(RunUntil(() => c.status == CustomerStatus.Leave, 20f), "the customer was never served");
        Assert.Equal(0, GameModel.cashier!.lstCashiers[0].dicQueue[ProtableType.Household]);
        Assert.Equal(1, GameModel.cashier!.count);
        // The variable is never reassigned, so this turns true through the engine's equality once
        // the customer has been destroyed.
        Assert.True(RunUntil(() => c == null, 20f), "the customer never left");
        // Counted again after the departure, to show that leaving books no second payment.
        Assert.Equal(1, GameModel.cashier!.count);
        Assert.Equal(0, counter.readyCount);
        Assert.Empty(Errors);
    }
    [Fact]
    public void ACustomerWhoseGoodsHaveNoPriceIsBookedOffAndLeavesWithoutPaying()
    {
        var pool = Pool(2, interval: 1f);
        var counter = Counter("Counter", new Vector3(6f, 0f, -8f));
        Center(counter);
        // Arcade is missing from the price list, yet its goods can still be picked up and queued
        // for.
        Room(ProtableType.Arcade, new Vector3(-3f, 0f, -4f), goods: 1, waitPoints: 0, open: true);
        Host.Step();
        var c = pool.wanderers[0];
        Assert.True(RunUntil(() => c.status == CustomerStatus.BillQueue, 20f), "the customer never queued");
        Assert.True(RunUntil(() => c.status == CustomerStatus.Leave, 20f), "the customer was never sent off");
        var record = GameModel.cashier!.lstCashiers[0];
        // The queue entry is cleared as for a paying customer, but neither coins nor the payment
        // count move.
        Assert.Equal((0, 0, 0), (record.dicQueue[ProtableType.Arcade], record.coins, GameModel.cashier.count));
    }

    [Fact]
    public void ACashierHiredForAnUnbuiltCounterStartsWhenItIsBuiltAndAfterARestartOnlyOnBuiltOnes()
    {
        SaleCounter first = Counter("First", new Vector3(-6f, 0f, -8f), employed: false), second = Counter("Second", new Vector3(6f, 0f, -8f), employed: false);
        var center = Center(first, second);
        Host.Step();
        SalesCenter.EmployCashier();
        // The second hiring has no built counter to go to. It must be remembered without starting
        // or activating the unbuilt one.
        SalesCenter.EmployCashier();
        Assert.True(first.employed);
        Assert.False(second.employed);
        Assert.False(second.gameObject.activeSelf);

        EngineObject.Destroy(center.gameObject);
        EngineObject.Destroy(first.gameObject);
        EngineObject.Destroy(second.gameObject);
        // Lets the destruction complete before counters of the same names are built, as after a
        // restart.
        Host.Step();
        first = Counter("First", new Vector3(-6f, 0f, -8f), employed: false);
        second = Counter("Second", new Vector3(6f, 0f, -8f), employed: false);
        Center(first, second);
        Host.Step();
        // The new counters were made without a cashier, so this one comes from the remembered
        // hirings.
        Assert.True(first.employed);
        Assert.False(second.employed);

        // Building the second counter both activates it and puts the waiting cashier to work.
        GameModel.cashier!.SetProgress(1f);
        Assert.True(second.gameObject.activeSelf);
        Assert.True(second.employed);
    }
}

/*
 * Builds sale counters and a sales centre in code to check how customers are assigned and how a
 * counter's serve timer behaves. Counter and Center wire the components; the choice is then asked
 * of SalesCenter's static methods, which report a full shop when there is no centre. The timer
 * test plays the clerk by firing the cashier zone's stay and exit callbacks, so no character has
 * to walk.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Tests.Characters;
using ThiefTown.Game.World.Shop;
using ThiefTown.Game.World.Storage;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Game.Tests.World.Shop;

/// <summary>Which counter a new customer is sent to, and the serve timer of a counter.</summary>
public class CounterTests : AiWorld
{
    private const float SERVE = 1f;

    private static SaleCounter Counter(string name, float x, int capacity = 2) =>
        Build(name, new Vector3(x, 0f, -8f), go =>
        {
            // The capacity is also the depth of the one-column matrix, so there is a place in line
            // for each customer the queue can hold.
            var queue = Build("Queue", new Vector3(x, 0f, -10f), q => Add<TransformStorage>(q, ("_unTween", true), ("_capacity", capacity),
                ("_matirxSize", new Vector3Int(1, 1, capacity))), go.transform);
            var cashier = Build("Cashier", new Vector3(x, 0f, -7f), c =>
            {
                c.AddComponent<BoxCollider>().isTrigger = true;
                c.AddComponent<MutualTrigger>();
            }, go.transform);
            var timer = Add<TimerTrigger>(go, ("_definiteTime", SERVE));
            Add<SaleCounter>(go, ("_arrivalDist", 0.6f), ("_queue", queue.GetComponent<TransformStorage>()), ("_timer", timer),
                ("_trigger", cashier.GetComponent<MutualTrigger>()));
        }).GetComponent<SaleCounter>()!;

    private static SalesCenter Center(List<SaleCounter> counters) =>
        Build("Sales", Vector3.Zero, go => Add<SalesCenter>(go, ("_lstSales", counters))).GetComponent<SalesCenter>()!;

    /// <summary>
    /// Counters in build order: which stand ("1" built), how many customers each already counts (sent and
    /// still shopping), and the counter chosen (-1: every counter refuses, so the shop is full).
    /// </summary>
    [Theory]
    [InlineData("11", "0,0", 0)]   // equal counts: the earlier counter
    [InlineData("11", "1,0", 1)]   // a strictly smaller count wins
    [InlineData("11", "0,1", 0)]
    [InlineData("111", "1,0,0", 1)] // ties after the first candidate keep the earlier one
    [InlineData("01", "0,0", 1)]   // a counter not built is skipped
    [InlineData("110", "1,1,0", 0)]
    [InlineData("11", "2,1", 1)]   // customers still shopping fill a counter whose queue is empty
    [InlineData("11", "2,2", -1)]
    [InlineData("00", "0,0", -1)]
    public void ACustomerGoesToTheBuiltCounterWithRoomAndTheFewestCustomers(string built, string counts, int expected)
    {
        var ready = counts.Split(',').Select(int.Parse).ToArray();
        var counters = ready.Select((_, i) => Counter($"Counter{i}", i * 4f)).ToList();
        Center(counters);
        // This frame runs with all counters active; they are switched off and given counts only
        // afterwards, so the choice has to follow their state at the time of the call.
        Host.Step();
        for (int i = 0; i < counters.Count; i++)
        {
            counters[i].gameObject.SetActive(built[i] == '1');
            counters[i].SetReadyCount(ready[i]);
        }
        // One call both answers and picks: false comes with a counter, true with null. At capacity
        // 2, counts of 2,1 leave only the second counter and 2,2 leave none, although the queues
        // themselves are empty.
        bool full = SalesCenter.IsFull(out var chosen);
        Assert.Equal(expected < 0, full);
        Assert.Same(expected < 0 ? null : counters[expected], chosen);
    }

    [Fact]
    public void WithoutASalesCenterTheShopIsFull()
    {
        // With no centre built, the static calls must still answer: full, no counter, and a price
        // of 0.
        Assert.True(SalesCenter.IsFull(out var chosen));
        Assert.Null(chosen);
        Assert.Equal(0, SalesCenter.GetPrice(ThiefTown.Game.World.ProtableType.Household));
    }

    [Fact]
    public void TheClerkLeavingAt90PercentThrowsTheTimeAwayAndTheCustomerTakesAWholeTurnAgain()
    {
        var counter = Counter("Counter", 0f);
        var trigger = Fields.Get<MutualTrigger>(counter, "_trigger");
        var queue = Fields.Get<TransformStorage>(counter, "_queue");
        // Built on the queue's first place, so the walker has arrived and is queued after a single
        // frame.
        var walker = Build("walker", queue.GetWorldPosition(0), go => go.AddComponent<Marchers>()).GetComponent<Marchers>()!;
        Assert.True(counter.TryQueue(walker));
        Host.Step();
        Assert.Single(counter.queued);

        void Stay(float seconds)
        {
            // Sends one stay signal per frame, like somebody standing in the zone. It may
            // overshoot by part of a frame, hence the ranges in the progress checks.
            for (float t = 0f; t < seconds; t += HeadlessHost.DEFAULT_FRAME)
            {
                trigger.onTriggerStay?.Invoke();
                Host.Step();
            }
        }

        Stay(0.9f * SERVE);
        Assert.True(counter.running);
        Assert.InRange(counter.progress, 0.85f, 0.95f);
        trigger.onTriggerExit?.Invoke();
        Assert.False(counter.running);
        // A timer still running from 0.9 s would pass the 1 s serve time in this half second and
        // serve the customer.
        Host.Run(0.5f);
        Assert.Single(counter.queued);

        // Progress begins again at zero. Had the earlier 0.9 s been kept, this half second would
        // already finish the serve; instead it takes the next 0.6 s, 1.1 s in all.
        Stay(0.5f * SERVE);
        Assert.InRange(counter.progress, 0.45f, 0.55f);
        Assert.Single(counter.queued);
        Stay(0.6f * SERVE);
        Assert.Empty(counter.queued);
        Assert.False(counter.running);
    }
}

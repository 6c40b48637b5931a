/*
 * Checks how a FormationBase line admits walkers and serves its front one. The constructor builds
 * a line with a three-slot queue child, and each test puts walkers at measured offsets from a
 * slot. Walkers enter through TryQueue, which leaves them waiting as wanderers until a Host.Step
 * admits one, or through Deposit, which queues them at once. Having no agent, they move only when
 * a test moves them, so the distances stay exact.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Tests.World;
using ThiefTown.Game.World.Storage;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>Admission into a queue's slots and serving its front, with walkers that stand where they are put.</summary>
public class FormationTests : AiWorld
{
    /// <summary>A formation whose protected steps the test calls.</summary>
    private sealed class Line : FormationBase
    {
        public readonly List<Marchers> served = new();

        public bool Deposit(Marchers m) => TryDeposit(m);

        public void Serve() => ClearingBills();

        protected override void OnClearingBills(Marchers m) => served.Add(m);
    }

    private readonly Line _line;

    public FormationTests()
    {
        // Three slots one metre apart along z; the line faces north (heading 0, still a turn on arrival).
        _line = Build("Line", Vector3.Zero, go =>
        {
            var queue = Build("Queue", Vector3.Zero, q => Add<QueueStorage>(q, ("_capacity", 3), ("_matirxSize", new Vector3Int(1, 1, 3))), go.transform);
            queue.transform.localPosition = new Vector3(0f, 0f, 1f);
            Add<Line>(go, ("_lockDist", 1.5f), ("_arrivalDist", 0.5f), ("_queue", queue.GetComponent<QueueStorage>()));
        }).GetComponent<Line>()!;
    }

    /// <summary>
    /// Asks the line's own _queue for the position, so tests measure from the real slots and not
    /// from repeated numbers.
    /// </summary>
    private Vector3 Slot(int i) => Fields.Get<QueueStorage>(_line, "_queue").GetWorldPosition(i);

    /// <summary>A walker without an agent: it stays where the test puts it.</summary>
    private static Marchers Walker(string name, Vector3 at) => Build(name, at, go => go.AddComponent<Marchers>()).GetComponent<Marchers>()!;

    [Fact]
    public void AnEmptyLineTakesTheFirstWandererUnlessANearerOneWithinTheLockDistanceComesLater()
    {
        var far = Walker("far", Slot(0) + new Vector3(9f, 0f, 0f));
        var near = Walker("near", Slot(0) + new Vector3(0.5f, 0f, 0f));
        Assert.True(_line.TryQueue(far));
        Assert.True(_line.TryQueue(near));
        // Admission happens in the step: near, 0.5 m from slot 0, is within the 1.5 m lock
        // distance and goes ahead of far at 9 m, though far asked first.
        Host.Step();
        Assert.Equal([near], _line.queued);
        Assert.Equal([far], _line.wanderers);

        var alone = Walker("alone", Slot(0) + new Vector3(0f, 0f, -20f));
        var line2 = _line;
        Assert.False(line2.TryQueue(near));
        Assert.False(line2.TryQueue(far));
        Assert.True(line2.TryQueue(alone));
        // Queued walkers and wanderers share the three places: near is queued, far and alone wait,
        // so a fourth is refused.
        Assert.False(line2.TryQueue(Walker("fourth", Vector3.Zero)));
    }

    [Fact]
    public void AWandererExactlyTheLockDistanceAwayWaitsAndTheNearestWins()
    {
        _line.Deposit(Walker("front", Slot(0)));
        // At exactly 1.5 m edge stays a wanderer, so the lock distance itself is already too far.
        var edge = Walker("edge", Slot(1) + new Vector3(1.5f, 0f, 0f));
        Assert.True(_line.TryQueue(edge));
        Host.Step();
        Assert.Single(_line.queued);
        var a = Walker("a", Slot(1) + new Vector3(1f, 0f, 0f));
        var b = Walker("b", Slot(1) + new Vector3(0.4f, 0f, 0f));
        _line.TryQueue(a);
        // The walkers front, edge and a already fill the three places, so b is refused although it
        // stands nearest to slot 1.
        Assert.False(_line.TryQueue(b));
        Host.Step();
        Assert.Equal("a", _line.queued[1].name);
        Assert.False(_line.Deposit(a));
    }

    [Fact]
    public void ServingNeedsTheFrontWalkerInPlaceAndMovesEveryoneUp()
    {
        _line.Serve();
        Assert.Empty(_line.served);

        // 0.6 m is beyond the 0.5 m arrival distance, so nobody is served or moved up; exactly 0.5
        // m, set further down, counts as arrived.
        var first = Walker("first", Slot(0) + new Vector3(0.6f, 0f, 0f));
        var second = Walker("second", Slot(1));
        _line.Deposit(first);
        _line.Deposit(second);
        _line.Serve();
        Assert.Empty(_line.served);
        Assert.Equal(2, _line.queued.Count);

        first.transform.position = Slot(0) + new Vector3(0.5f, 0f, 0f);
        var waiting = Walker("waiting", Slot(2) + new Vector3(5f, 0f, 0f));
        _line.TryQueue(waiting);
        // No step has run since TryQueue, so waiting is still a wanderer; serving sends second to
        // slot 0 and waiting towards slot 1 without adding it to queued.
        _line.Serve();
        Assert.Equal([first], _line.served);
        Assert.False(first.autoSearch);
        Assert.Equal([second], _line.queued);
        Assert.Equal(Slot(0), second.target);
        Assert.True(second.autoSearch);
        Assert.Equal(Slot(1), waiting.target);
        Assert.Equal(0f, Fields.Get<ThiefTown.Game.Core.TweenParameter<float, ThiefTown.Platform.Tweening.Ease>>(second, "_rotate").value, 3);
        Assert.Equal(0f, Fields.Get<ThiefTown.Game.Core.TweenParameter<float, ThiefTown.Platform.Tweening.Ease>>(waiting, "_rotate").value, 3);
    }
}

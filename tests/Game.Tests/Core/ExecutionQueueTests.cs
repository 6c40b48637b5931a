/*
 * Exercises the job queue component, which takes work from any thread through a static Enqueue and
 * runs it when the host steps a frame. Each test creates the queue first, enqueues jobs that write
 * to the shared list of runs, then steps the host and compares the order.
 */
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class ExecutionQueueTests : EngineFixture
{
    private readonly List<string> _runs = new();

    private MoxExectionQueue MakeQueue() => new GameObject("Queue").AddComponent<MoxExectionQueue>();

    [Fact]
    public void MainThreadWorkRunsInOrderAndOtherThreadWorkFollowsOnTheMainThread()
    {
        MakeQueue();
        int mainThread = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var worker = new Thread(() => MoxExectionQueue.Enqueue(() => { _runs.Add("other"); ranOn.Add(Environment.CurrentManagedThreadId); }));
        worker.Start();
        // Joining guarantees that the worker's job is enqueued first, so its last place in the
        // result proves that main-thread work goes ahead of it.
        worker.Join();
        MoxExectionQueue.Enqueue(() => _runs.Add("a"));
        MoxExectionQueue.Enqueue(null);
        MoxExectionQueue.Enqueue(() => _runs.Add("b"));
        MoxExectionQueue.Enqueue(() => _runs.Add("c"));
        // Enqueue only stores the job, even when called on the main thread, and the null is
        // dropped without an error.
        Assert.Empty(_runs);

        Host.Step();
        Assert.Equal(new[] { "a", "b", "c", "other" }, _runs);
        Assert.Equal(new[] { mainThread }, ranOn);
    }

    [Fact]
    public void WorkBeyondTheRealTimeBudgetWaitsForLaterFramesInOrder()
    {
        MakeQueue();
        for (int i = 0; i < 5; i++)
        {
            // The loop variable is shared by all the closures, so each job needs its own copy to
            // keep its number.
            int n = i;
            // Each job takes 10 ms of real time.
            MoxExectionQueue.Enqueue(() => { _runs.Add("job" + n); Host.Clock.Advance(0.010); });
        }
        Host.Step();
        // job1 starts with 10 ms used and job2 is held back at 20 ms, so the budget is checked
        // before a job starts and never interrupts one.
        Assert.Equal(new[] { "job0", "job1" }, _runs); // job1 started inside the budget and finished
        Host.Step();
        Assert.Equal(4, _runs.Count);
        Host.Step();
        Assert.Equal(new[] { "job0", "job1", "job2", "job3", "job4" }, _runs);
    }

    [Fact]
    public void AThrowingJobEndsTheFramesWorkAndTheRestRunsNextFrame()
    {
        MakeQueue();
        MoxExectionQueue.Enqueue(() => throw new InvalidOperationException("boom"));
        MoxExectionQueue.Enqueue(() => _runs.Add("after"));
        Host.Step();
        Assert.Empty(_runs);
        Assert.Single(Errors, e => e.Contains("boom"));
        Host.Step();
        Assert.Equal(new[] { "after" }, _runs);
    }

    [Fact]
    public void ASecondQueueDestroysItselfAndTheFirstKeepsWorking()
    {
        var first = MakeQueue();
        var second = MakeQueue();
        Host.Step();
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // treats a destroyed component as null.
        Assert.True(second == null);
        Assert.Same(first, MoxExectionQueue.inst);
        MoxExectionQueue.Enqueue(() => _runs.Add("x"));
        Host.Step();
        Assert.Equal(new[] { "x" }, _runs);
    }
}

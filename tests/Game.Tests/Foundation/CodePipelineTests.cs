/*
 * Tests the two ways to hand work to the main thread, CodePipeline and MoxMainThreadDispatcher.
 * The pipeline tests push actions, from the test's own thread or from workers, and then call
 * OnMainThreadUpdate themselves to drain the queue; the dispatcher test steps the host instead.
 * Frame budget is measured on the fixture's host clock, so an action uses it up by advancing that
 * clock rather than by sleeping.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class CodePipelineTests : EngineFixture
{
    public CodePipelineTests() => CodePipeline.Init(Environment.CurrentManagedThreadId);

    [Fact]
    public void WorkPushedFromAWorkerRunsOnTheMainThreadAtTheNextDrain()
    {
        int mainId = Environment.CurrentManagedThreadId;
        var ranOn = new List<int>();
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 50; i++) CodePipeline.Push4Invoke(() => ranOn.Add(Environment.CurrentManagedThreadId));
        });
        worker.Start();
        worker.Join();

        Assert.Empty(ranOn);
        CodePipeline.OnMainThreadUpdate();
        Assert.Equal(50, ranOn.Count);
        Assert.All(ranOn, id => Assert.Equal(mainId, id));
    }

    [Fact]
    public void PushesFromManyThreadsAreAllRunOnceInPerThreadOrder()
    {
        const int threads = 4, each = 500;
        var seen = new List<(int thread, int index)>();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < each; i++)
            {
                // The loop variable is shared by the closures, so without this copy a late action
                // would record a later index; t is a lambda parameter and needs no copy.
                int index = i;
                CodePipeline.Push4Invoke(() => seen.Add((t, index)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        // Drain while the workers are still pushing.
        while (workers.Any(w => w.IsAlive)) CodePipeline.OnMainThreadUpdate();
        // A worker can push after the last drain in the loop and then end; this call picks up what
        // is left.
        CodePipeline.OnMainThreadUpdate();

        Assert.Equal(threads * each, seen.Count);
        for (int t = 0; t < threads; t++)
            Assert.Equal(Enumerable.Range(0, each), seen.Where(s => s.thread == t).Select(s => s.index));
    }

    [Fact]
    public void DrainStopsAtTheFrameBudgetAndKeepsPushOrderAcrossFrames()
    {
        var order = new List<int>();
        for (int i = 0; i < 100; i++)
        {
            int index = i;
            // Each action costs 1 ms of host time, so 16 to 17 of them fill one frame's budget.
            // The last frame is left out of the check below because it takes the remainder, such
            // as 4 after six frames of 16.
            CodePipeline.Push4Invoke(() => { order.Add(index); Host.Clock.Advance(0.001); });
        }

        var perFrame = new List<int>();
        while (order.Count < 100)
        {
            int before = order.Count;
            Host.Step();
            CodePipeline.OnMainThreadUpdate();
            perFrame.Add(order.Count - before);
        }

        Assert.All(perFrame.Take(perFrame.Count - 1), n => Assert.InRange(n, 16, 17));
        Assert.Equal(Enumerable.Range(0, 100), order);
    }

    [Fact]
    public void ALongActionIsFinishedAndTheRestWaitForTheNextFrame()
    {
        var ran = new List<string>();
        // 50 ms exceeds the whole budget, yet the action is not cut short: time is checked between
        // actions. The next call starts with a new budget, even without a host step.
        CodePipeline.Push4Invoke(() => { ran.Add("long"); Host.Clock.Advance(0.05); });
        CodePipeline.Push4Invoke(() => ran.Add("next"));

        CodePipeline.OnMainThreadUpdate();
        Assert.Equal(new[] { "long" }, ran);
        CodePipeline.OnMainThreadUpdate();
        Assert.Equal(new[] { "long", "next" }, ran);
    }

    [Fact]
    public void AnActionPushedDuringTheDrainRunsInTheSameDrain()
    {
        var ran = new List<string>();
        CodePipeline.Push4Invoke(() => { ran.Add("first"); CodePipeline.Push4Invoke(() => ran.Add("pushed inside")); });
        CodePipeline.Push4Invoke(() => ran.Add("second"));

        CodePipeline.OnMainThreadUpdate();

        Assert.Equal(new[] { "first", "second", "pushed inside" }, ran);
    }

    [Fact]
    public void ADrainStartedByAnActionGoesOnFromTheNextActionAndRunsEachOnce()
    {
        var ran = new List<string>();
        // The inner drain takes "second" and "third", and the outer one then finds nothing. This
        // needs an action to leave the queue before it is run; otherwise "outer" would call itself
        // without end.
        CodePipeline.Push4Invoke(() => { ran.Add("outer"); CodePipeline.OnMainThreadUpdate(); });
        CodePipeline.Push4Invoke(() => ran.Add("second"));
        CodePipeline.Push4Invoke(() => ran.Add("third"));

        CodePipeline.OnMainThreadUpdate();

        Assert.Equal(new[] { "outer", "second", "third" }, ran);
        Assert.Equal(0, CodePipeline.pendingCount);
    }

    [Fact]
    public void AFailingActionIsLoggedAndTheQueueGoesOnInTheNextFrame()
    {
        var ran = new List<string>();
        // The exception is logged, not passed to the caller, and it ends this drain; the failed
        // action is gone and is not retried.
        CodePipeline.Push4Invoke(() => throw new InvalidOperationException("job failed"));
        CodePipeline.Push4Invoke(() => ran.Add("after"));

        CodePipeline.OnMainThreadUpdate();
        Assert.Contains(Errors, e => e.Contains("@CodePipeline") && e.Contains("job failed"));
        Assert.Empty(ran);

        CodePipeline.OnMainThreadUpdate();
        Assert.Equal(new[] { "after" }, ran);
        Assert.Equal(0, CodePipeline.pendingCount);
    }

    [Fact]
    public void PushesBeforeTheMainThreadIsKnownStillRunAtTheNextDrain()
    {
        CodePipeline.ResetForTests();
        Assert.False(CodePipeline.isMainThread);
        bool ran = false;
        CodePipeline.Push4Invoke(() => ran = true);
        // An action is waiting although the count is 0, so before Init a zero does not mean there
        // is no work.
        Assert.Equal(0, CodePipeline.pendingCount);

        CodePipeline.OnMainThreadUpdate();

        Assert.True(ran);
    }
}

public class MoxMainThreadDispatcherTests : EngineFixture
{
    [Fact]
    public void WorkEnqueuedFromAWorkerRunsInALaterFrameOnTheMainThreadOnceStarted()
    {
        var dispatcher = new ThiefTown.Platform.Engine.GameObject("dispatcher").AddComponent<MoxMainThreadDispatcher>();
        Assert.Same(dispatcher, MoxMainThreadDispatcher.inst);
        bool early = false;
        // Enqueued before the component's first frame, this action has not run after one step, so
        // callers should not count on work handed over that early.
        dispatcher.Enqueue(() => early = true);
        Host.Step();
        Assert.False(early);

        int mainId = Environment.CurrentManagedThreadId, ranOn = 0;
        var worker = new Thread(() => { dispatcher.Enqueue(() => ranOn = Environment.CurrentManagedThreadId); dispatcher.Enqueue(null); });
        worker.Start();
        worker.Join();
        Host.Step();

        Assert.Equal(mainId, ranOn);
        Assert.Empty(Errors);
    }
}

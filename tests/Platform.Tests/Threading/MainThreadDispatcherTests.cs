/*
 * Checks that queued jobs run during a frame step, on the thread that steps the host and in the
 * order queued, and that a failing job is logged without stopping the next.
 */
using ThiefTown.Platform.Threading;

namespace ThiefTown.Platform.Tests.Threading;

public class MainThreadDispatcherTests : EngineFixture
{
    [Fact]
    public void WorkFromOtherThreadsRunsInTheFrameOnTheMainThreadInOrder()
    {
        Host.Step();
        int mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int job, int thread)>();
        MainThreadDispatcher.Enqueue(() => ran.Add((0, Environment.CurrentManagedThreadId)));
        var worker = new Thread(() =>
        {
            // Each job needs its own copy of i. The loop variable is shared, so without n the jobs
            // would report 4, its value after the loop.
            for (int i = 1; i <= 3; i++) { int n = i; MainThreadDispatcher.Enqueue(() => ran.Add((n, Environment.CurrentManagedThreadId))); }
        });
        worker.Start();
        // Waiting here makes sure the three jobs are queued before the checks, and always after
        // job 0.
        worker.Join();
        Assert.Empty(ran);

        Host.Step();
        Assert.Equal(new[] { 0, 1, 2, 3 }, ran.Select(r => r.job));
        Assert.All(ran, r => Assert.Equal(mainThread, r.thread));
        Assert.True(MainThreadDispatcher.IsMainThread);
    }

    [Fact]
    public void AJobQueuedByAJobWaitsForTheNextFrameAndFailuresAreLogged()
    {
        int runs = 0;
        // Queues itself again while running. A step that drained the queue until it was empty
        // would never return.
        void Again() { runs++; MainThreadDispatcher.Enqueue(Again); }
        MainThreadDispatcher.Enqueue(() => throw new InvalidOperationException("job failed"));
        MainThreadDispatcher.Enqueue(Again);
        Host.Step();
        Assert.Equal(1, runs);
        Host.Step();
        Assert.Equal(2, runs);
        Assert.Contains(Errors, e => e.Contains("job failed"));
    }
}

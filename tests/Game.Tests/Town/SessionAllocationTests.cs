using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// The town as a long session leaves it (every pad, terminal row, lumper and cashier bought; porters stealing,
/// lumpers carrying, customers shopping), the thief walking: a frame allocates nothing unless something happens
/// in it (a piece taken or paid, a timer set, a walk started), and then a little. The periodic save's frames
/// are left out.
/// </summary>
public sealed class SessionAllocationTests : EngineFixture
{
    private const int FRAMES = 1200;
    private const int EVENT_FRAME_LIMIT = 4096;
    private const double AVERAGE_LIMIT = 64;

    [Fact]
    public void AFullSessionsFramesAllocateNothingButAtEvents()
    {
        Rand.InitState(26);
        FullSession.Build(Host, settleSeconds: 30f);
        Host.StepFrames(600); // the pools and path buffers grow to the session's size
        var run = WalkingAllocations.Measure(Host, FRAMES);
        Assert.True(run.SaveFrames > 0, "the periodic save never ran");
        string seen = run.Describe();
        // A per-frame allocation anywhere in the town shows in nearly every frame.
        Assert.True(run.Allocating().Count() <= run.SteadyFrames * 15 / 100, seen);
        Assert.True(run.SteadyBytes <= run.SteadyFrames * AVERAGE_LIMIT, seen);
        Assert.All(run.Allocating(), a => Assert.True(a.bytes <= EVENT_FRAME_LIMIT, seen));
        Assert.Empty(Errors);
    }
}

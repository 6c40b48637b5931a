using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// The shipped start-up and town, the thief walking to and fro in front of the first room: a frame of the
/// running town allocates nothing. Only the frame of the periodic save (it serialises the whole game data) and
/// the odd frame in which a character starts a walk or an item changes hands may allocate, and those a little.
/// </summary>
public sealed class TownAllocationTests : EngineFixture
{
    private const int FRAMES = 600;

    private const int EVENT_FRAME_LIMIT = 4096;

    [Fact]
    public void SteadyTownFramesAllocateNothing()
    {
        Rand.InitState(26); // the customers' walks repeat
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(900); // start-up, cutscene, first-entry guide, caches warm
        var run = WalkingAllocations.Measure(Host, FRAMES);
        Assert.True(run.SaveFrames > 0, "the periodic save never ran");
        string seen = run.Describe();
        // A per-frame allocation anywhere in the town shows in every frame; events are rare and small.
        Assert.True(run.Allocating().Count() <= FRAMES / 10, seen);
        Assert.All(run.Allocating(), a => Assert.True(a.bytes <= EVENT_FRAME_LIMIT, seen));
    }
}

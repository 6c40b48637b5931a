using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// The shipped start-up and town, the thief walking to and fro in front of the first room: a frame of the
/// running town allocates nothing. Only the frame of the periodic save (it serialises the whole game data) and
/// the odd frame in which a character starts a walk or an item changes hands may allocate, and those a little.
/// </summary>
public sealed class TownAllocationTests : EngineFixture
{
    private const int FRAMES = 600;

    // A path request allocates about 1.3 KB, and the path queue's budget runs on the real-time clock, so under
    // load two requests can finish in one frame.
    private const int EVENT_FRAME_LIMIT = 4096;

    [Fact]
    public void SteadyTownFramesAllocateNothing()
    {
        Rand.InitState(26); // the customers' walks repeat
        Assert.True(SceneManager.LoadScene("Start"));
        Host.StepFrames(900); // start-up, cutscene, first-entry guide, caches warm
        var allocating = new List<string>();
        int saves = 0;
        for (int i = 0; i < FRAMES; i++)
        {
            bool east = (i / 40) % 2 == 0;
            InputState.FeedKey(KeyCode.D, east);
            InputState.FeedKey(KeyCode.A, !east);
            int written = GameManager.inst!.savesWritten;
            long before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (GameManager.inst.savesWritten != written) saves++;
            else if (bytes > 0) allocating.Add($"frame {i}: {bytes} B");
        }
        Assert.True(saves > 0, "the periodic save never ran");
        // A per-frame allocation anywhere in the town shows in every frame; events are rare and small.
        Assert.True(allocating.Count <= FRAMES / 10, $"{allocating.Count} of {FRAMES} frames allocated: {string.Join(", ", allocating.Take(20))}");
        Assert.All(allocating, a => Assert.True(long.Parse(a[(a.IndexOf(':') + 2)..^2]) <= EVENT_FRAME_LIMIT, a));
    }
}

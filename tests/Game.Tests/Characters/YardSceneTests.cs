/*
 * Plays the Yard scene with simulated keys and checks where the thief, the crates and the stolen
 * cargo end up. Load gives the scene three frames to start and requires that they log no errors.
 * Hold presses a key for a stretch of simulated time and releases it, after which the tests
 * compare positions with ranges, since movement is stepped in frames.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Game.Tests.Characters;

/// <summary>The shipped yard: the thief rides, runs under the keys, jumps, pushes and steals.</summary>
public class YardSceneTests : CharacterFixture
{
    private ThiefPlayer Load()
    {
        Assert.True(SceneManager.LoadScene("Yard"));
        Host.StepFrames(3, FRAME);
        Assert.Empty(Errors);
        return ThiefPlayer.inst!;
    }

    private void Hold(KeyCode key, float seconds)
    {
        InputState.FeedKey(key, true);
        Host.Run(seconds, FRAME);
        InputState.FeedKey(key, false);
        // One more frame lets the release take effect before the test reads positions.
        Host.Step(FRAME);
    }

    [Fact]
    public void HeRidesFromTheStartAndTheKeysRunHimAwayFromTheCamera()
    {
        var thief = Load();
        Assert.Equal(1, VehiclesSystem.inst!.index);
        Assert.Equal(thief.transform, GameObject.Find("Scooter")!.transform.parent);

        Hold(KeyCode.W, 0.5f);
        // Half a second forward covers between 2 and 2.6 units along Z, with almost no sideways
        // drift.
        Assert.InRange(thief.transform.position.Z, 2f, 2.6f);
        Assert.InRange(MathF.Abs(thief.transform.position.X), 0f, 0.05f);

        float z = thief.transform.position.Z;
        Hold(KeyCode.S, 0.6f);
        Assert.True(thief.transform.position.Z < z - 1f);
    }

    [Fact]
    public void SpaceJumpsWhileHeRuns()
    {
        var thief = Load();
        InputState.FeedKey(KeyCode.W, true);
        Host.Run(0.2f, FRAME);
        InputState.FeedKey(KeyCode.Space, true);
        // Six frames are enough to be well off the ground; the later one-second run covers the
        // landing.
        Host.StepFrames(6, FRAME);
        Assert.True(thief.transform.position.Y > 0.5f, $"at {thief.transform.position}");
        InputState.FeedKey(KeyCode.Space, false);
        Host.Run(1f, FRAME);
        Assert.InRange(thief.transform.position.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void HePushesTheLooseCrateButNotTheFixedOne()
    {
        var thief = Load();
        var loose = GameObject.Find("LooseCrate")!.transform;
        var fixedCrate = GameObject.Find("FixedCrate")!.transform;
        var looseStart = loose.position;
        var fixedStart = fixedCrate.position;
        // Places him by hand so that the run forward brings him to the crates.
        thief.transform.position = new Vector3(-3f, 0f, 3f);
        Hold(KeyCode.W, 1.5f);

        Assert.True(loose.position.Z > looseStart.Z + 0.3f, $"loose crate at {loose.position}");
        // The fixed crate is compared exactly, so even a slight push would fail the test.
        Assert.Equal(fixedStart, fixedCrate.position);
    }

    [Fact]
    public void AtTheHeapItemsStackOnHisBackAndTheFirstSlowsHim()
    {
        var thief = Load();
        Hold(KeyCode.W, 2.2f);
        Host.Run(4f, FRAME);

        var stack = thief.volumeStorage!;
        Assert.Equal(3, stack.Count);
        Assert.Equal("Cargo_YardTV", stack.items[0].name);
        // The expected speed is 5 × 10 / 22, about 2.273, although three items are stacked.
        Assert.Equal(5f * 10f / 22f, thief.controller!.moveSpeed, 3);
    }
}

/*
 * Drives a character with simulated key presses and checks where it ends up, which trigger and
 * collision reports it causes, and how the camera follows. Hold feeds the key state and lets the
 * host run, so movement passes through the same frame and physics steps as real input. Legs of a
 * walk build on each other, so changing one duration shifts the positions the later checks expect.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>A character walked with keys through a trigger zone and into a wall.</summary>
public sealed class WalkingTests : SceneTestFixture
{
    /// <summary>
    /// Keeps the key down for the given seconds, then releases it and runs one more frame so that
    /// the release is processed before the caller checks anything.
    /// </summary>
    private void Hold(KeyCode key, float seconds)
    {
        InputState.FeedKey(key, true);
        Host.Run(seconds);
        InputState.FeedKey(key, false);
        Host.Step();
    }

    [Fact]
    public void KeysWalkTheThiefThroughAZoneAndAlongAWall()
    {
        Load("Alley");
        var thief = Object("Thief");
        var walker = thief.GetComponent<KeyWalker>()!;

        Hold(KeyCode.W, 1f); // 5 m: inside the zone
        Assert.InRange(thief.transform.position.Z, 4.8f, 5.2f);
        // Only entries with an argument contain a bracket, so this keeps trigger reports and drops
        // plain ones such as Awake.
        Assert.Equal(["Zone.Enter(Thief)"], CallsOf("Zone").Where(c => c.Contains('(')));
        Assert.Equal(["Thief.Enter(Zone)"], CallsOf("Thief").Where(c => c.Contains('(')));

        Time.timeScale = 0f;
        Hold(KeyCode.W, 1f); // paused: no steps
        Assert.InRange(thief.transform.position.Z, 4.8f, 5.2f);
        Time.timeScale = 1f;

        Hold(KeyCode.W, 1f); // out the other side
        Assert.Contains("Zone.Exit(Thief)", CallsOf("Zone"));
        Assert.Contains("Thief.Exit(Zone)", CallsOf("Thief"));

        Hold(KeyCode.D, 2f); // into the wall, which stops it
        Assert.InRange(thief.transform.position.X, 3.9f, 4.1f);
        // One entry despite two seconds of pushing: the wall is recorded on first contact, not on
        // each step.
        Assert.Equal(["Wall"], walker.bumped);
        AssertNoFaults();
    }

    [Fact]
    public void TheCameraRigKeepsTheWalkingThiefInTheMiddleOfTheScreen()
    {
        Load("Alley");
        var thief = Object("Thief");
        Hold(KeyCode.W, 0.5f);
        Hold(KeyCode.A, 0.5f);

        var camera = Camera.main!;
        Assert.Equal(thief.transform.position + new Vector3(0, 8, -8), camera.transform.position);
        var onScreen = camera.WorldToScreenPoint(thief.transform.position);
        Assert.Equal(Screen.width / 2f, onScreen.X, 1f);
        Assert.Equal(Screen.height / 2f, onScreen.Y, 1f);
        AssertNoFaults();
    }
}

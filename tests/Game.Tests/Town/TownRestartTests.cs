/*
 * Plays the town, crosses the gate, saves, resets the engine and loads the start scene again, once
 * from each side. StartTown and Restart alternate: the save made before the reset is what the next
 * start reads. After each restart the active character must belong to the side he was left on, and
 * AssertStandsClear checks his position.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Switch;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>What the shipped town shows when the game starts again after the player crossed the gate.</summary>
public sealed class TownRestartTests : EngineFixture
{
    /// <summary>
    /// Returns when the game window is open, a character is active and nothing holds the joystick,
    /// so walking can begin at once; it fails after 30 seconds.
    /// </summary>
    private RoadDriver StartTown()
    {
        var driver = new RoadDriver(Host);
        Assert.True(SceneManager.LoadScene("Start"));
        Assert.True(driver.StandUntil(() => WindowManager.IsOpened(WindowId.GAMING) && SwitchTrigger.player != null
            && JoystickPlayer.inst is { holdCount: 0 }, 30), "the town is up: " + driver.Where);
        return driver;
    }

    /// <summary>
    /// The save must come before the reset, or the area just entered would be lost. The host's
    /// clock is passed on to the reset engine.
    /// </summary>
    private void Restart()
    {
        GameModel.Save(true);
        EngineRuntime.Reset(Host.Clock);
    }

    [Fact]
    public void AfterCrossingTheGateEachSideRestartsWithItsOwnCharacterOnItsOwnSideClearOfWalls()
    {
        var driver = StartTown();
        Assert.True(driver.TryWalkTo(0f, -2.5f), "the thief walks through the gate: " + driver.Where);
        Assert.Equal(AreaType.Sale, GameModel.areaType);

        Restart();
        // The driver and the characters are fetched afresh, as those from before the reset belong
        // to the old scene.
        driver = StartTown();
        var clerk = ClerkPlayer.inst;
        Assert.True(clerk != null && SwitchTrigger.player == clerk.transform, "the clerk is the one who plays after the restart");
        Assert.False(ThiefPlayer.inst != null && ThiefPlayer.inst.gameObject.activeInHierarchy, "the thief waits on his side");
        AssertStandsClear(clerk!.transform, shopSide: true);

        // Back through the gate: the thief again, and after a restart on his own side.
        Assert.True(driver.TryWalkTo(0f, 2.5f), "the clerk walks back through the gate: " + driver.Where);
        Assert.Equal(AreaType.Stealing, GameModel.areaType);
        Restart();
        StartTown();
        var thief = ThiefPlayer.inst;
        Assert.True(thief != null && SwitchTrigger.player == thief.transform, "the thief plays after the restart");
        AssertStandsClear(thief!.transform, shopSide: false);
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));
    }

    /// <summary>
    /// The shop lies at negative Z and the thief's side at positive Z; the 0.5 margin keeps the
    /// gate itself out of both.
    /// </summary>
    private static void AssertStandsClear(Transform character, bool shopSide)
    {
        var at = character.position;
        Assert.True(shopSide ? at.Z < -0.5f : at.Z > 0.5f, $"{character.name} starts on his own side of the gate, beyond it (at {at})");
        // The sphere spans 0.3 to 0.9 above the character's position, clear of the floor.
        // Triggers, bodies with a rigidbody and characters are dropped, leaving fixed colliders
        // such as walls.
        var walls = Physics.OverlapSphere(at + new Vector3(0f, 0.6f, 0f), 0.3f)
            .Where(c => !c.isTrigger && c.attachedRigidbody == null && c.GetComponentInParent<MoveController>() == null)
            .Select(c => c.name).ToList();
        Assert.True(walls.Count == 0, $"{character.name} starts inside {string.Join(", ", walls)} (at {at})");
    }
}

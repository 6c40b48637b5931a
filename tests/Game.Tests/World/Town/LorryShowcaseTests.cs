/*
 * Runs the lorry's demonstration scene until it asks to quit, then inspects what is left in the
 * world. The scene does the driving; the test only steps the host and compares the end state with
 * the values the LorryShowcase object exposes, such as its park point and the list of states it
 * saw.
 */
using System.Numerics;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.World.Areas;
using ThiefTown.Game.World.Lorries;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.World.Town;

/// <summary>The lorry's developer scene, played headless from the start-up to its end.</summary>
public sealed class LorryShowcaseTests : EngineFixture
{
    [Fact]
    public void TheLorryPlacedBesideTheBrokenRoomDrivesToItsSpotTurnsAndOpensItsPadForTheThief()
    {
        Assert.True(SceneManager.LoadScene("LorryShowcase"));
        // Stops at the quit request or after 90 seconds of steps; the log line checked below shows
        // that the tour really finished.
        for (int i = 0; i < 60 * 90 && !Application.QuitRequested; i++) Host.Step();

        Assert.Empty(Errors);
        Assert.Contains(Logs, l => l.Message == "@LorryShowcase done");
        var tour = GameObject.FindObjectOfType<LorryShowcase>()!;
        Assert.Equal(new[] { LorryState.Unload, LorryState.Going, LorryState.Load }, tour.seen);
        Assert.True(GameModel.GetRooms(1) is { activated: true });

        var lorry = GameObject.FindObjectOfType<Lorry>()!;
        var pad = lorry.GetComponentInChildren<BaseMutualArea>()!;
        Assert.Equal(LorryState.Load, lorry.state);
        Assert.True(Vector3.Distance(lorry.transform.position, tour.parkPoint) < 0.5f, $"parked at {lorry.transform.position}");
        Assert.Equal(tour.parkedYaw, lorry.transform.eulerAngles.Y, 1);
        Assert.True(pad.trigger!.gameObject.activeSelf && pad.trigger.staying && lorry.enterArea);
        Assert.True(lorry.uiPoint != null && lorry.uiPoint.gameObject.activeSelf);
        Assert.Equal(0, GameModel.lorry!.count);
    }
}

using ThiefTown.Game.Characters;
using ThiefTown.Game.Characters.Guide;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Game.World.Switch;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>A first start played by someone who moves with the keys and only follows the guide's marker.</summary>
public sealed class NewcomerTests : EngineFixture
{
    [Fact]
    public void TheGuideLeadsANewcomerFromTheFirstBreakInToTheFirstPadWithinTwoMinutesAndOnToTheFirstPorter()
    {
        var driver = new RoadDriver(Host);
        Assert.True(SceneManager.LoadScene("Start"));
        Assert.True(driver.StandUntil(() => WindowManager.IsOpened(WindowId.GAMING) && GamingWindow.panel is { compTips.alpha: 1f }, 30),
            "the start tip shows once the first-entry scene is over");

        // The guide's tree measures distances from the active character.
        var tree = GameObject.FindObjectOfType<GuideCenter>()!.GetComponent<BehaviourTree>()!;
        Assert.Same(SwitchTrigger.player, tree.GetVariable(GuideCenter.PLAYER_VARIABLE)!.GetValue());

        // Standing, the tip stays (after the first-entry scene he lands and the guide's camera hands him back);
        // the first key move takes it away, as a drag does.
        Assert.True(driver.StandUntil(() => JoystickPlayer.inst is { holdCount: 0 }, 10));
        driver.Stand(3f);
        Assert.Equal(1f, GamingWindow.panel!.compTips.alpha);
        driver.HoldKey(KeyCode.W, () => false, seconds: 0.3f);
        Assert.Equal(0f, GamingWindow.panel!.compTips.alpha);

        float start = Time.time;
        var room = GameModel.GetRooms(1)!;
        Assert.True(driver.FollowMarker(() => room.activated, 60), "the marker leads to the first break-in: " + driver.Where);
        float brokenIn = Time.time;
        var area = GameModel.GetUnloadData(1)!;
        Assert.True(driver.FollowMarker(() => area.stage >= 1, 120), $"the marker leads to the first pad within two minutes of the break-in: {driver.Where}");
        Assert.True(Time.time - start <= 120, $"from the first move to the first pad took {Time.time - start:0} s ({brokenIn - start:0} s to the break-in)");

        // After the first unload the marker leads back to the room's other heap, then to the unloading spot
        // again, until he has earned the first porter; then to the terminal.
        Assert.True(driver.FollowMarker(() => GameModel.usd >= 150, 120), $"the marker leads him to the first porter's price: {driver.Where}");
        Assert.True(driver.StandUntil(() => GuideCenter.lead is var lead && lead != null && lead.name == "Point4Terminal", 5),
            "the marker moves on to the terminal");
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));
    }
}

/*
 * Loads the real Game scene and checks that its ad objects are wired as the code expects. The
 * first test reads the ad centre's settings, its timer and the ad camera; the second follows a
 * completed money offer through to the player's balance. Both need frames stepped after loading
 * before they look at the objects.
 */
using System.Numerics;
using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Screens;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Scenes;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdContentTests : EngineFixture
{
    [Fact]
    public void TheTownHoldsTheInPlayAdCenterAndTheAdCameraOnItsMainCamera()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.Step();

        Assert.Equal(new Vector2(1.5f, 60f), GameAdCenter.GetSpeedParam());
        Assert.Same(Camera.main, AdCamera.FetchMainCamera());
        var center = GameObject.FindObjectOfType<GameAdCenter>()!;
        var timer = center.GetComponent<TimerTrigger>()!;
        Assert.Equal(60f, timer.definiteTime);
        Assert.True(timer.timeable);
        Assert.Empty(Errors);
    }

    [Fact]
    public void InTheTownTheBoostPropsSenseTheThiefAndACompletedMoneyBoxFliesCoinsToHim()
    {
        Assert.True(SceneManager.LoadScene("Game"));
        Host.StepFrames(3);
        var thief = GameObject.Find("Characters/Thief")!;
        var center = GameObject.FindObjectOfType<GameAdCenter>()!;
        var zones = center.GetComponentsInChildren<SensorTrigger>(true);
        // Inactive children are included, so boost props that are hidden at the start are found
        // too.
        Assert.Equal(2, zones.Length);
        Assert.All(zones, z => Assert.Same(thief.GetComponent<Collider>(), z.target));

        int before = GameModel.usd;
        // Raises the event that a finished offer video raises, with no ad shown; the balance must
        // grow by exactly moneyBoxAmount.
        AdWindow.onVideoClose?.Invoke(AdWindow.OFFER_MONEY, true);
        Assert.Equal(before + center.moneyBoxAmount, GameModel.usd);
        Assert.True(center.moneyBoxAmount > 0);
        // The coin effect must end at the thief.
        Assert.Same(thief, GameObject.FindObjectOfType<ParticleEndPosFixer>(true)!.objEnd);
        Assert.Empty(Errors);
    }
}

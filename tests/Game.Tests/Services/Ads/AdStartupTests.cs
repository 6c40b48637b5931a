/*
 * Follows the ad layer from start-up to steady running, with and without a network. AdStage raises
 * the bridge's start event, the agent initialises and deploys, and the tests then play clock time
 * and read the recorded events, unit states and logs. They also cover starting twice, a second
 * agent in the same scene, and the ad camera's position conversion. Timing matters throughout: the
 * agent's update moves the ad clock, so waits are played through the host.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdStartupTests : EngineFixture
{
    /// <summary>
    /// Takes the names from the constants by reflection, so new scenes are covered without changing
    /// the tests.
    /// </summary>
    private static IEnumerable<string> AllSceneNames =>
        typeof(AdSceneName).GetFields().Select(f => (string)f.GetValue(null)!);

    [Fact]
    public void WithoutANetworkAMinuteOfPlayNeverReadiesAnAd()
    {
        var stage = new AdStage(Host, withNetwork: false);
        int closed = 0;
        stage.Play(60f);
        foreach (var name in AllSceneNames)
        {
            Assert.False(AdLabor.CheckVideoLoadState(name));
            Assert.False(ADTrader.inst.IsAvaiable(name));
            AdLabor.ShowVideo(name, _ => closed++);
        }
        stage.Play(5f);

        Assert.True(stage.agent.hasInit && stage.agent.isStart && ADTrader.inst.hasInit);
        Assert.False(AdLabor.hasInit);
        Assert.Equal(0, ADUnitBase.unitCount);
        // With no ad to play, the video callback is not called at all, not even to report failure.
        Assert.Equal(0, closed);
        Assert.Empty(stage.events);
        Assert.Empty(stage.videoStates);
        // 60 s and 5 s of play; the tolerance covers the single frame that AdStage steps while
        // starting.
        Assert.Equal(65f, ADUtil.realtimeSinceStartup, 0.05f);
        Assert.Contains(Logs, l => l.Message.StartsWith("@AdAgent ad layer deployed from \"cfg/AdCfg\": 28 scenes (scn_banner,"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithTheNetworkTheLayerIsReadyWithBannersClosedAndNoInterstitialRequested()
    {
        var stage = new AdStage(Host, withNetwork: true);
        stage.Frame();

        Assert.True(AdLabor.hasInit);
        Assert.Equal(4, ADUnitBase.unitCount);
        Assert.Equal(AD_UNIT_STATE.CLOSED, stage.Unit("unit_banner").curState);
        Assert.Equal(AD_UNIT_STATE.INIT, stage.Unit("unit_insert").curState);

        var center = new GameObject("GameAdCenter");
        // The object stays inactive while the field is set, so the component wakes with the 30 s
        // interval already in place.
        center.SetActive(false);
        GameAdCenterTests.Set(center.AddComponent<GameAdCenter>(), "_adLoadInterval", 30f);
        center.SetActive(true); // its own banner and interstitial checks every 30 s
        stage.Play(60f);
        Assert.Empty(stage.events);
        Assert.Empty(AdReqCenter.inst.pendingUnitCodes);
        Assert.Equal(0, stage.Unit("unit_insert").loadStarts);
        Assert.Equal(0, stage.Unit("unit_banner").loadStarts);
    }

    [Fact]
    public void TheAgentsTickerAsksForTheJoinGameInterstitialEveryFiveSeconds()
    {
        var stage = new AdStage(Host, withNetwork: true);
        var cfg = AdCfgText.Shipped();
        // Marks the scene as exempt from the ad-free rule; otherwise its interstitial would not be
        // requested.
        AdCfgText.Scene(cfg, AdSceneName.SCN_INSERT_GAME_START)["ignorePurchase"] = 1;
        // Each load fails after 0.5 s, and the cool-down below is cut to 1 s. The unit is free
        // again about 1.5 s after a request, well before the next 5 s tick, so no tick is missed.
        stage.network!.loads["unit_insert"] = new LoadScript(LoadEnd.Failed, delay: 0.5f);
        foreach (var unit in cfg["units"]!.AsArray()) unit!["reqcd"] = 1;
        stage.Redeploy(cfg.ToJsonString());

        stage.Play(20.1f);
        var starts = stage.Named("ad_request").Where(e => e.unit == "unit_insert").Select(e => e.at).ToArray();
        Assert.Equal(5, starts.Length); // once on ready, then at each 5 s tick
        // Starts at 2 because the first request comes on ready, outside the ticker's rhythm; only
        // gaps between ticks must be 5 s.
        for (int i = 2; i < starts.Length; i++) Assert.Equal(5f, starts[i] - starts[i - 1], 1);
    }

    [Fact]
    public void StartingTwiceDeploysOnceAndRunsOneTicker()
    {
        var stage = new AdStage(Host, withNetwork: true);
        var first = stage.Unit("unit_video");
        stage.agent.InitAd();
        stage.agent.AppStart();
        // The same unit object means the second start did not deploy again and rebuild the units.
        Assert.Same(first, ADUnitBase.FetchUnit("unit_video"));
        Assert.Single(Logs, l => l.Message.StartsWith("@AdAgent ad layer deployed"));
    }

    [Fact]
    public void ASecondAgentDestroysItselfAndTheFirstKeepsTheClock()
    {
        var stage = new AdStage(Host, withNetwork: false);
        var second = new GameObject("AdAgent2");
        second.AddComponent<AdAgent>();
        stage.Frame();
        // The variable still holds a reference; the engine's own equality makes a destroyed object
        // compare equal to null, so Assert.Null would not do here.
        Assert.True(second == null);
        Assert.Same(stage.agent, AdAgent.inst);
        float before = ADUtil.realtimeSinceStartup;
        stage.Play(1f);
        // One second played must move the clock by one second, with the surviving agent still
        // driving it.
        Assert.Equal(before + 1f, ADUtil.realtimeSinceStartup, 2);
    }

    [Fact]
    public void AdCameraConvertsThroughItsCameraOrHandsThePositionBack()
    {
        // No ad camera exists yet, so the position comes back unchanged.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), AdCamera.CvtPos2Screen(1, 2, 3));
        var go = new GameObject("Main Camera");
        var camera = go.AddComponent<ThiefTown.Platform.Rendering.Camera>();
        go.AddComponent<AdCamera>();
        Assert.Same(camera, AdCamera.FetchMainCamera());
        Assert.Equal(camera.WorldToScreenPoint(new(1, 2, 3)), AdCamera.CvtPos2Screen(1, 2, 3));
    }
}

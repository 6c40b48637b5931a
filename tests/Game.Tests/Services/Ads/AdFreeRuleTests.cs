/*
 * Checks that the ad-free rule stops interstitials, banners and natives while leaving videos
 * alone. The first test starts the whole layer through AdStage, forces the units to look loaded
 * and then calls each way of showing them. The second works below the agent: it fills the request
 * limit, queues further requests and calls ADCenter.EnterAdFree directly to see what is left.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdFreeRuleTests : EngineFixture
{
    [Fact]
    public void LoadedInterstitialsBannersAndNativesNeverShowWhileTheAdFreeRuleHolds()
    {
        var stage = new AdStage(Host, withNetwork: true);
        stage.Play(61f); // past the interstitials' shared cool-down
        // Forcing the loaded state removes the plain reason for not showing, that no ad is ready,
        // so only the rule can hold them back.
        foreach (var code in new[] { "unit_insert", "unit_banner", "unit_native" }) stage.Unit(code).Force(AD_UNIT_STATE.LOADED);

        int closes = 0;
        var natives = new List<INativeWrapper?>();
        ADTrader.inst.Show(AdSceneName.SCN_INSERT_GAME_START, () => closes++);
        ADTrader.inst.Show(AdSceneName.SCN_INSERT_BANK);
        ADTrader.inst.ShowNative(AdSceneName.SCN_NATIVE_SETTLE, natives.Add);
        ADTrader.inst.ShowNative("scn_missing", natives.Add);
        ADTrader.inst.Load(AdSceneName.SCN_BANNER);
        ADTrader.inst.ShowBanner(AdSceneName.SCN_BANNER);
        AdLabor.ItstJoinGame();
        stage.Play(5f);

        Assert.True(ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_GAME_START)); // availability alone ignores the rule
        Assert.Equal(0, stage.Unit("unit_insert").showCount);
        Assert.Equal(0, stage.Unit("unit_banner").showCount + stage.Unit("unit_banner").loadStarts);
        Assert.Empty(((ScriptedBannerUnit)stage.Unit("unit_banner")).bannerCalls);
        Assert.Equal(0, ((ScriptedNativeUnit)stage.Unit("unit_native")).nativesPopped);
        Assert.Equal(0, closes);
        // Of the two ShowNative calls just one calls back, and it hands over null.
        Assert.Equal([null], natives);
        Assert.Equal(0, AdMonitor.InterstitialShowedCnt);
    }

    [Fact]
    public void StartingTheLayerDropsEverySubscriptionAndPendingRequestButTheVideos()
    {
        var network = ScriptedAdNetwork.Install();
        // Posted actions run at once here, so there is no queue to drain.
        ADUtil.Init(a => a(), () => null);
        var cfg = AdCfgText.Shipped();
        string[] fillers = ["f1", "f2", "f3", "f4", "f5", "f6"];
        foreach (var code in fillers) cfg["units"]!.AsArray().Add(AdCfgText.Unit(code, "reward.video"));
        ADTrader.inst.Deploy(cfg.ToJsonString());
        foreach (var code in new[] { "unit_insert", "unit_banner", "unit_video" }) ADCenter.Subscribe("grp", code);
        // Loads that never answer keep their places taken for the whole test.
        foreach (var code in fillers) network.loads[code] = new LoadScript(LoadEnd.Hangs);
        foreach (var code in fillers) AdReqCenter.inst.LoadAd(code); // the limit is full
        // With no place free these three stay pending, which gives EnterAdFree something to drop.
        foreach (var code in new[] { "unit_insert", "unit_banner", "unit_video" }) AdReqCenter.inst.LoadAd(code);

        ADCenter.EnterAdFree();

        Assert.Equal(AD_UNIT_STATE.CLOSED, network.Unit("unit_banner").curState);
        // The banner and the interstitial leave the queue; the video request stays.
        Assert.Equal(["unit_video"], AdReqCenter.inst.pendingUnitCodes);
        Assert.True(ADCenter.HasSubscribe("grp", "unit_video"));
        Assert.False(ADCenter.HasSubscribe("grp", "unit_insert") || ADCenter.HasSubscribe("grp", "unit_banner"));
    }
}

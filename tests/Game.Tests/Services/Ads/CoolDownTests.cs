/*
 * Pins down when ad groups may show or load: cool-down classes shared through AdMonitor, scenes
 * that pass over a cooling group, and daily limits. The first test moves the layer clock by hand
 * with ADUtil.OnUpdate and asks AdMonitor directly. The others go through ADTrader.inst on an
 * AdStage, where Play advances the clock and lets scripted loads and shows finish.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Tests.Services.Ads.AdCfgText;

namespace ThiefTown.Game.Tests.Services.Ads;

public class CoolDownTests : EngineFixture
{
    [Fact]
    public void AClassCoolsUntilTwiceItsValueThenFromTheLaterOfShowAndClose()
    {
        // Registered at 5, the class of 30 cools until the clock reads 60, not until 65: the end
        // is twice the value on the clock itself.
        ADUtil.OnUpdate(5f);
        AdMonitor.OnGroupInit(30);
        ADUtil.OnUpdate(59.9f);
        Assert.True(AdMonitor.InGlobalGroupShowCD(30));
        ADUtil.OnUpdate(60.1f);
        Assert.False(AdMonitor.InGlobalGroupShowCD(30));

        // Shown at 100 and closed at 130, the class is free at 160. Counting from the show would
        // have freed it at 130.
        ADUtil.OnUpdate(100f);
        AdMonitor.OnGroupShow(30);
        ADUtil.OnUpdate(130f);
        AdMonitor.OnGroupClose(30);
        ADUtil.OnUpdate(159.9f);
        Assert.True(AdMonitor.InGlobalGroupShowCD(30));
        ADUtil.OnUpdate(160.1f);
        Assert.False(AdMonitor.InGlobalGroupShowCD(30));

        // The clock is set back on purpose. A class that was not registered cools until the clock
        // reaches its own value, with 20 itself already free, and the value 0 does not cool.
        ADUtil.OnUpdate(19.9f);
        Assert.True(AdMonitor.InGlobalGroupShowCD(20)); // never registered
        ADUtil.OnUpdate(20f);
        Assert.False(AdMonitor.InGlobalGroupShowCD(20));
        Assert.False(AdMonitor.InGlobalGroupShowCD(0));
    }

    [Fact]
    public void GroupsOfOneCoolDownValueShareItAndAScenePassesACoolingGroupOver()
    {
        var stage = new AdStage(Host, withNetwork: true);
        const string first = AdSceneName.SCN_INSERT_START, second = AdSceneName.SCN_INSERT_NOCD;
        stage.Redeploy(Doc([Unit("i1", "interstitial"), Unit("i2", "interstitial"), Unit("i3", "interstitial")],
            [Group("g1", 30, "i1"), Group("g2", 30, "i2"), Group("g3", 0, "i3")],
            [SceneOf(first, 1, ("g1", 1, 0), ("g3", 1, 0)), SceneOf(second, 1, ("g2", 1, 0))]));
        ADTrader.inst.Load(first);
        ADTrader.inst.Load(second);
        // Scripted loads take one second by default, so the units requested above are loaded after
        // this.
        stage.Play(1.1f);

        Assert.False(ADTrader.inst.IsAvaiable(second)); // its class was registered at deployment
        Assert.True(ADTrader.inst.IsAvaiable(first));
        int closes = 0;
        ADTrader.inst.Show(first, () => closes++);
        // g1 is still cooling from its deployment, so the scene falls through to g3, whose value
        // is 0.
        Assert.Equal((0, 1), (stage.Unit("i1").showCount, stage.Unit("i3").showCount));

        // Takes the clock past 60, twice the value of the class that g1 and g2 share.
        stage.Play(60f);
        Assert.True(ADTrader.inst.IsAvaiable(second));
        ADTrader.inst.Show(second, () => closes++);
        float shownAt = ADUtil.realtimeSinceStartup;
        Assert.False(ADTrader.inst.IsAvaiable(first)); // g1 shares g2's class; g3's unit was used
        stage.Play(2.1f);
        Assert.Equal(2, closes);

        // The close comes 2 s after the show and cooling lasts 30 s from there. This stops at 29.8
        // s, and the next 0.3 s crosses the end. Subtracting the current clock keeps earlier frame
        // overshoot out of the sum.
        stage.Play(shownAt + 2f + 29.8f - ADUtil.realtimeSinceStartup);
        Assert.False(ADTrader.inst.IsAvaiable(first));
        stage.Play(0.3f);
        Assert.True(ADTrader.inst.IsAvaiable(first));
    }

    [Fact]
    public void AShowWithNoSuitableGroupAnswersEveryVideoCallerFalseAndDropsTheCloseCallback()
    {
        var stage = new AdStage(Host, withNetwork: true);
        var heard = new List<bool>();
        // Nothing has been loaded, so no group can serve the scene. Callers that take a bool hear
        // false, while the plain close callback is not run.
        ADTrader.inst.Show(AdSceneName.SCN_VIDEO_DOLLAR, heard.Add);
        ADTrader.inst.Show(AdSceneName.SCN_VIDEO_DOLLAR, heard.Add);
        int closes = 0;
        ADTrader.inst.Show(AdSceneName.SCN_VIDEO_DOLLAR, () => closes++);
        stage.Play(1f);
        Assert.Equal([false, false], heard);
        Assert.Equal(0, closes);
    }

    [Fact]
    public void ADailyLimitedReferenceLoadsAloneUntilItsLimitIsReached()
    {
        var stage = new AdStage(Host, withNetwork: true);
        stage.Redeploy(Doc([Unit("v1", "reward.video"), Unit("v2", "reward.video")], [Group("g1", 0, "v1"), Group("g2", 0, "v2")],
            [SceneOf(AdSceneName.SCN_VIDEO_SAFE, 1, ("g1", 2, 3), ("g2", 1, 0))]));
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_SAFE);
        // g1 carries a daily limit of 3, and while it has shows left, v2 is not loaded beside it.
        Assert.Equal((1, 0), (stage.Unit("v1").loadStarts, stage.Unit("v2").loadStarts));

        var asked = new List<string>();
        // Reporting 3 shows reaches g1's limit, so the next load moves on to g2. The counter is
        // asked once, under scene and group name joined; g2 has limit 0 and causes no query.
        ADUtil.calleeDailyShowCnt = key => { asked.Add(key); return 3; };
        stage.Play(1.1f);
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_SAFE);
        Assert.Equal(1, stage.Unit("v2").loadStarts);
        Assert.Equal(["scn_video_safe_g1"], asked);
    }
}

/*
 * Feeds ad documents of varying quality to ADTrader.Deploy and reads the result back from the
 * scene, group and unit tables. Unreadable text must be refused without touching what is deployed,
 * while readable text with missing or odd parts must deploy with those parts empty. Other tests
 * cover repeated codes, a second deployment over the first, and country overrides. The rest check
 * the ADUtil helpers that turn names into channels and formats and decide when a load has run too
 * long.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdConfigurationTests : EngineFixture
{
    private const string GOOD = """{"units":[],"groups":[],"scenes":[{"code":"scn_a","groups":[],"ignorePurchase":1}]}""";

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    public void AnUnreadableDocumentIsLoggedAndDeploysNothing(string text)
    {
        // A good document goes in first, so the scene list can show that the failed deployment
        // left it in place.
        Assert.True(ADTrader.inst.Deploy(GOOD));
        Assert.False(ADTrader.inst.Deploy(text));
        Assert.Equal(["scn_a"], ADSceneBase.sceneNames);
        Assert.NotEmpty(Errors);
    }

    /// <summary>
    /// The number is how many scenes must survive: null entries are dropped, but a scene without a
    /// code still counts as one.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"scenes": null, "groups": [null], "units": null}""", 0)]
    [InlineData("""{"scenes": [null, {"code": "s", "groups": null, "countries": [null]}]}""", 1)]
    [InlineData("""{"scenes": [{"code": "s", "groups": "oops", "ignorePurchase": "yes"}]}""", 1)]
    [InlineData("""{"scenes": [{"groups": [{"group": null}]}], "groups": [{"units": [null, {"unit": null}]}]}""", 1)]
    [InlineData("""{"units": [{"code": "u", "weight": 1e40, "reqcd": "soon", "format": 3}], "scenes": [{"code": "s", "interval": -1e99}]}""", 1)]
    public void MissingOrOddPartsDeployAsEmpty(string text, int scenes)
    {
        Assert.True(ADTrader.inst.Deploy(text));
        Assert.Equal(scenes, ADSceneBase.sceneNames.Count);
        // Loading and showing the damaged scenes must not throw, and none of them may claim to
        // have an ad.
        foreach (var name in ADSceneBase.sceneNames)
        {
            var heard = new List<bool>();
            ADTrader.inst.Load(name);
            ADTrader.inst.Show(name, heard.Add);
            Assert.False(ADTrader.inst.IsAvaiable(name));
        }
    }

    [Fact]
    public void ARepeatedCodeKeepsItsFirstRecordAndIsLogged()
    {
        Assert.True(ADTrader.inst.Deploy("""
            {"units": [{"code": "u", "weight": 1}, {"code": "u", "weight": 2}],
             "groups": [{"code": "g", "cooldown": 5}, {"code": "g", "cooldown": 9}],
             "scenes": [{"code": "s", "ignorePurchase": 1}, {"code": "s", "ignorePurchase": 0}]}
            """));
        Assert.Equal(1, ADCenter.unitInfos["u"].weight);
        Assert.Equal(5, ADGroup.FetchGroup("g")!.info.cooldown);
        Assert.Equal(1, ADSceneBase.FetchScene("s")!.info!.ignorePurchase);
        // One message for each table: the unit, the group and the scene are each repeated once.
        Assert.Equal(3, Logs.Count(l => l.Message.Contains("repeated") && l.Message.Contains("later record is skipped")));
    }

    [Fact]
    public void RedeployingReplacesScenesOfTheSameNameAndKeepsTheOthers()
    {
        ADTrader.inst.Deploy("""{"scenes": [{"code": "a", "ignorePurchase": 0}, {"code": "b"}]}""");
        var oldA = ADSceneBase.FetchScene("a")!;
        ADTrader.inst.Deploy("""{"scenes": [{"code": "a", "ignorePurchase": 1}]}""");
        Assert.Equal(1, ADSceneBase.FetchScene("a")!.info!.ignorePurchase);
        // The replaced scene object loses its info, so code that still holds the old reference
        // can't go on using stale settings.
        Assert.Null(oldA.info);
        Assert.NotNull(ADSceneBase.FetchScene("b"));
    }

    [Fact]
    public void TheCountryOverrideWithTheBridgesEmptyCodeApplies()
    {
        ADTrader.inst.Deploy("""
            {"scenes": [{"code": "s", "interval": 5, "ignorePurchase": 0, "groups": [{"group": "x"}],
              "countries": [{"code": "us", "interval": 1}, {"code": "", "interval": 60, "ignorePurchase": 1, "groups": [{"group": "y"}]}]}]}
            """);
        var info = ADSceneBase.FetchScene("s")!.info!;
        // Interval, purchase flag and groups come from the second override, not from "us" or the
        // scene's own values. The code stays "s", since the override must not rename the scene.
        Assert.Equal((60, 1, "y", "s"), (info.interval, info.ignorePurchase, info.groups[0].group, info.code));
        Assert.Empty(info.countries!);
    }

    [Theory]
    [InlineData("AdMob", AD_CHANNEL.GOOGLE)]
    [InlineData("ADMOB", AD_CHANNEL.GOOGLE)]
    [InlineData("google", AD_CHANNEL.GOOGLE)]
    [InlineData("", AD_CHANNEL.GOOGLE)]
    [InlineData("MaxAppLovin", AD_CHANNEL.MAXAPPLOVIN)]
    [InlineData("quorlith", AD_CHANNEL.QUORLITH)]
    public void ChannelNamesIgnoreCaseAndDefaultToGoogle(string name, AD_CHANNEL channel) =>
        Assert.Equal(channel, ADUtil.Name2AD_CHANNEL(name));

    /// <summary>
    /// The full dotted name is needed for video: "video" alone gives NONE.
    /// </summary>
    [Theory]
    [InlineData("Reward.Video", AD_TYPE.VIDEO)]
    [InlineData("video", AD_TYPE.NONE)]
    [InlineData("native.banner", AD_TYPE.NATIVE_BANNER)]
    [InlineData("BANNER", AD_TYPE.BANNER)]
    public void FormatNamesIgnoreCase(string name, AD_TYPE type) => Assert.Equal(type, ADUtil.Name2AD_TYPE(name));

    /// <summary>
    /// With a stand time of 0 or below, the limit acts as 60 s: 70.5 - 10 = 60.5 is overtime,
    /// exactly 60 is not. A positive value replaces it: 55.5 - 10 = 45.5 is over 45. A start of 0
    /// is never overtime, even at clock 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 70.5f, true)]
    [InlineData(0f, 0f, 1000f, false)]
    [InlineData(0f, 10f, 70f, false)]
    [InlineData(45f, 10f, 55.5f, true)]
    [InlineData(-3f, 10f, 70.5f, true)]
    public void ALoadIsOvertimeOnlyAfterMoreThanTheOvertime(float standLoadSec, float start, float clock, bool overtime)
    {
        ADTrader.inst.Deploy($$"""{"unitStandLoadSec": {{standLoadSec}}}""");
        // Sets the ad layer's clock, against which the start time is measured.
        ADUtil.OnUpdate(clock);
        Assert.Equal(overtime, ADUtil.IsUnitLoadOvertime(start));
    }
}

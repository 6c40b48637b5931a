/*
 * Tests how a group moves from a failed unit to its next one. Deploy sets up one group whose first
 * unit, A, fails after a second; tests load the scene, play past that failure and look at which
 * unit started loading and whether the group reported itself in _failed. Further tests cover
 * banner groups, which rebuild a failed unit, and a unit that belongs to two groups.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Tests.Services.Ads.AdCfgText;

namespace ThiefTown.Game.Tests.Services.Ads;

public class WaterfallTests : EngineFixture
{
    private const string SCENE = AdSceneName.SCN_VIDEO_DOLLAR;
    private readonly AdStage _stage;
    private readonly List<string> _failed = new();

    public WaterfallTests()
    {
        _stage = new AdStage(Host, withNetwork: true);
    }

    private void Deploy(string format, params string[] units)
    {
        _stage.Redeploy(Doc(units.Select(u => Unit(u, format)).ToArray(), [Group("g", 0, units)], [SceneOf(SCENE, 1, ("g", 1, 0))]));
        // Must follow the redeployment, which creates the group this callback is attached to.
        ADGroup.FetchGroup("g")!.calleeFailed = _failed.Add;
        _stage.network!.loads["A"] = new LoadScript(LoadEnd.Failed, delay: 1f);
    }

    /// <summary>
    /// Read the rows as a walk from B to C after A fails. A cooling unit is passed over, a free one
    /// is requested, and one that is loading, loaded or showing ends the walk without a request.
    /// The group reports failure when both are cooling.
    /// </summary>
    public static TheoryData<AD_UNIT_STATE, bool, AD_UNIT_STATE, bool, string, bool> Falls => new()
    {
        // state of B, B cooling down, state of C, C cooling down, unit requested next, waterfall ran out
        { AD_UNIT_STATE.INIT, false, AD_UNIT_STATE.INIT, false, "B", false },
        { AD_UNIT_STATE.ERROR, true, AD_UNIT_STATE.INIT, false, "C", false },
        { AD_UNIT_STATE.ERROR, true, AD_UNIT_STATE.LOADING, false, "", false },
        { AD_UNIT_STATE.LOADING, false, AD_UNIT_STATE.INIT, false, "", false },
        { AD_UNIT_STATE.LOADED, false, AD_UNIT_STATE.INIT, false, "", false },
        { AD_UNIT_STATE.IMPRESSION, false, AD_UNIT_STATE.INIT, false, "", false },
        { AD_UNIT_STATE.ERROR, true, AD_UNIT_STATE.ERROR, true, "", true },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void AFailedUnitMovesTheWaterfallOnToTheNextFreeUnit(AD_UNIT_STATE b, bool bCooling, AD_UNIT_STATE c, bool cCooling,
        string requested, bool ranOut)
    {
        Deploy("reward.video", "A", "B", "C");
        ADTrader.inst.Load(SCENE);
        Assert.Equal(1, _stage.Unit("A").loadStarts);
        float now = ADUtil.realtimeSinceStartup;
        // Forced after A's load has begun, so these states are met when A fails and not when the
        // scene picks its first unit.
        _stage.Unit("B").Force(b, bCooling ? now : -1f);
        _stage.Unit("C").Force(c, cCooling ? now : -1f);

        _stage.Play(1.1f);

        // Force does not count as a load start, so a unit put into LOADING still has to show 0
        // here.
        foreach (var code in new[] { "B", "C" }) Assert.Equal(code == requested ? 1 : 0, _stage.Unit(code).loadStarts);
        Assert.Equal(ranOut ? ["g"] : Array.Empty<string>(), _failed);
    }

    [Fact]
    public void TheLastUnitFailingWithNothingLoadedTellsTheGroupOnce()
    {
        Deploy("reward.video", "A");
        ADTrader.inst.Load(SCENE);
        // Runs well past the failure at 1 s, so a second report would show up in the list.
        _stage.Play(2f);
        Assert.Equal(["g"], _failed);
    }

    /// <summary>
    /// With two banners the failed A is rebuilt and returns to INIT while B loads; a lone banner
    /// stays in ERROR.
    /// </summary>
    [Theory]
    [InlineData(2, AD_UNIT_STATE.INIT)]
    [InlineData(1, AD_UNIT_STATE.ERROR)]
    public void ABannerGroupOfSeveralUnitsRebuildsTheFailedOne(int units, AD_UNIT_STATE after)
    {
        Deploy("banner", new[] { "A", "B" }.Take(units).ToArray());
        Assert.IsType<BannerGroup>(ADGroup.FetchGroup("g"));
        ADTrader.inst.Load(SCENE);
        _stage.Play(1.1f);
        Assert.Equal(after, _stage.Unit("A").curState);
        if (units == 2) Assert.Equal(1, _stage.Unit("B").loadStarts);
    }

    [Fact]
    public void AUnitSharedByTwoGroupsIsReplacedInTheGroupThatDidNotShowIt()
    {
        // A is the sole unit of g1 and the second of g2, behind B.
        _stage.Redeploy(Doc([Unit("A", "reward.video"), Unit("B", "reward.video")], [Group("g1", 0, "A"), Group("g2", 0, "B", "A")],
            [SceneOf(SCENE, 1, ("g1", 1, 0)), SceneOf(AdSceneName.SCN_VIDEO_SAFE, 1, ("g2", 1, 0))]));
        ADTrader.inst.Load(SCENE);
        _stage.Play(1.1f);
        ADTrader.inst.Load(AdSceneName.SCN_VIDEO_SAFE); // g2 finds A loaded and waits on it
        // B comes first in g2, yet it is not requested while A is already loaded.
        Assert.Equal(0, _stage.Unit("B").loadStarts);

        var rewarded = new List<bool>();
        ADTrader.inst.Show(SCENE, rewarded.Add);
        _stage.Play(2.1f);

        Assert.Equal([true], rewarded);
        // Showing A through g1 took away the unit g2 was counting on, so g2 has to load B without
        // a new Load call.
        Assert.Equal(1, _stage.Unit("B").loadStarts);
    }
}

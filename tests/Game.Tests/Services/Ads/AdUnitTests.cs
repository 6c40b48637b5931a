/*
 * Tests the bookkeeping in ADUnitBase by itself: states, request cool-down, reported events and
 * notices to handlers. ManualUnit turns the network's answers into plain calls, so each test
 * decides what arrives and when. Notices are not run at once but collected in _posted, and Drain
 * plays the part of the main-thread queue. Time moves only through ADUtil.OnUpdate.
 */
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class AdUnitTests : EngineFixture
{
    /// <summary>A unit whose network answers only when the test says so.</summary>
    private sealed class ManualUnit : ADUnitBase
    {
        public ManualUnit(float reqcd = 30f) =>
            InitUint(new AdUnitRawData { code = "u", unit = "id", reqcd = reqcd, adChannel = AD_CHANNEL.TIKTOK, adType = AD_TYPE.VIDEO });

        public void Requested() => OnRequest();
        public void Loaded() => OnLoaded();
        public void Failed(string message) => OnError(message);
        public void Rewarded() => OnVideoReward();
        public void Paid(long micros) => OnPaid(1, micros);
        public void Closed() => OnClose();
    }

    private readonly List<Action> _posted = new();
    /// <summary>
    /// Keeps just the event fields the tests compare, in the order reported.
    /// </summary>
    private readonly List<(string name, string source, string reason, double loadSec, double paid)> _events = new();

    public AdUnitTests()
    {
        ADUtil.Init(_posted.Add, () => null);
        ADUtil.calleeADDataCollect = (e, source, unit, reason, loadSec, game, fcnt, ftotal, scene, group, adType, paidType, paidValue) =>
            _events.Add((e, source, reason, loadSec, paidValue));
    }

    private void Drain()
    {
        // Copies and clears before running, so a job that posts another adds it to the next drain
        // and doesn't disturb this loop.
        var jobs = _posted.ToArray();
        _posted.Clear();
        foreach (var job in jobs) job();
    }

    [Fact]
    public void AFailedLoadCoolsDownForItsRequestCoolDownOnly()
    {
        var unit = new ManualUnit(reqcd: 30f);
        Assert.False(unit.onReqCD);
        ADUtil.OnUpdate(100f);
        unit.Failed("");
        Assert.Empty(_events); // an empty message reports nothing
        // Failed at 100 with a 30 s cool-down: still cooling at 129.9, free at exactly 130.
        ADUtil.OnUpdate(129.9f);
        Assert.True(unit.onReqCD);
        ADUtil.OnUpdate(130f);
        Assert.False(unit.onReqCD);
    }

    [Fact]
    public void ALoadAnsweredWithoutATimedStartReportsNoLoadEvent()
    {
        var unit = new ManualUnit();
        // OnRequest alone records no start time, so the load that follows has no duration to
        // report. LoadAd below does start the timing.
        unit.Requested();
        unit.Loaded();
        Assert.Equal(AD_UNIT_STATE.LOADED, unit.curState);
        Assert.Empty(_events);

        unit.LoadAd();
        ADUtil.OnUpdate(2f);
        unit.Loaded();
        Assert.Equal(["ad_request", "ad_loaded"], _events.Select(e => e.name));
        Assert.Equal("tiktok", _events[0].source);
        // The clock went from 0 to 2 between request and answer.
        Assert.Equal(2.0, _events[1].loadSec, 3);
    }

    [Fact]
    public void PaidValuesArriveInCurrencyUnits()
    {
        // The network pays in millionths: 2,500,000 / 1,000,000 = 2.5.
        new ManualUnit().Paid(2_500_000);
        Assert.Equal(2.5, Assert.Single(_events).paid);
    }

    [Fact]
    public void APostedNoticeCallsTheHandlersTheUnitHadWhenPosting()
    {
        var unit = new ManualUnit();
        var heard = new List<string>();
        unit.calleeFail += _ => heard.Add("first");
        unit.Failed("no fill");
        // Added after the failure was posted but before the drain, so it must not hear that
        // failure.
        unit.calleeFail += _ => heard.Add("late");
        Drain();
        Assert.Equal(["first"], heard);

        unit.calleeFail = null;
        unit.Failed("again");
        // With no handler there is nothing to tell, so nothing is even queued.
        Assert.Empty(_posted);
    }

    [Fact]
    public void ACloseWithoutACloseHandlerKeepsTheRewardAndTheShowUntilTheNextShow()
    {
        var unit = new ManualUnit();
        unit.Loaded();
        unit.Show();
        unit.Rewarded();
        unit.Closed();
        // No close handler has taken the reward, so the flag stays set after the close.
        Assert.True(unit.canBeRewared);
        Assert.Empty(_posted);
        Assert.Equal(1, AdMonitor.VideoRwdCnt);

        // The handler must still see the reward while it runs; the flag is cleared only
        // afterwards.
        unit.calleeClose += u => Assert.True(u.canBeRewared);
        unit.Show();
        // A new show wipes the reward left over from the previous one, so it can't be paid out for
        // this show.
        Assert.False(unit.canBeRewared);
        unit.Rewarded();
        unit.Closed();
        Drain();
        Assert.False(unit.canBeRewared);
    }
}

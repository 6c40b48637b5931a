/*
 * Checks how AdReqCenter holds back unit loads once enough are running, and in which order waiting
 * codes start. The constructor deploys weighted units whose loads hang, so running loads keep
 * their places unless a test scripts an answer. Tests fill the queue with h1 to h7, move the
 * clock, make another request and read maxCnt, curLoadingCnt and the pending codes.
 */
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;
using static ThiefTown.Game.Tests.Services.Ads.AdCfgText;

namespace ThiefTown.Game.Tests.Services.Ads;

public class RequestQueueTests : EngineFixture
{
    private readonly AdStage _stage;

    public RequestQueueTests()
    {
        _stage = new AdStage(Host, withNetwork: true);
        // h1 to h7 weigh the same and more than h8, h9 and w1, so h7 leads the queue in the
        // overtime test; w5 and x5 form a tie.
        var weights = new Dictionary<string, int>
        {
            ["h1"] = 3, ["h2"] = 3, ["h3"] = 3, ["h4"] = 3, ["h5"] = 3, ["h6"] = 3, ["h7"] = 3, ["h8"] = 2, ["h9"] = 2,
            ["w1"] = 1, ["w9"] = 9, ["w5"] = 5, ["x5"] = 5,
        };
        _stage.Redeploy(Doc(weights.Select(w => Unit(w.Key, "reward.video", w.Value)).ToArray(), [], []));
        foreach (var code in weights.Keys) _stage.network!.loads[code] = new LoadScript(LoadEnd.Hangs);
    }

    private void Request(string code) => ADUnitBase.FetchUnit(code)!.Request();

    private void FillWithHungLoads()
    {
        foreach (var code in new[] { "h1", "h2", "h3", "h4", "h5", "h6", "h7" }) Request(code);
    }

    /// <summary>
    /// Plays to an absolute clock value, so frame overshoot from earlier waits does not add up.
    /// </summary>
    private void PlayUntil(float clock) => _stage.Play(clock - ADUtil.realtimeSinceStartup);

    [Fact]
    public void HungLoadsFillTheLimitAndEachOvertimePeriodAdmitsOneMore()
    {
        // The script must be in place before the request, because a unit reads it when its load
        // starts.
        _stage.network!.loads["h1"] = new LoadScript(LoadEnd.Loaded, delay: 150f);
        FillWithHungLoads();
        float sixthStart = ADUtil.realtimeSinceStartup;
        // Six loads run while maxCnt reads 5: the center admits one load more than that number,
        // and h7 is the first to wait.
        Assert.Equal(6, AdReqCenter.inst.curLoadingCnt);
        Assert.Equal(["h7"], AdReqCenter.inst.pendingUnitCodes);

        PlayUntil(sixthStart + 59.9f);
        Request("h8");
        Assert.Equal(5, AdReqCenter.inst.maxCnt);
        Assert.Equal(["h7", "h8"], AdReqCenter.inst.pendingUnitCodes);
        PlayUntil(sixthStart + 60.5f);
        Request("h9");
        float seventhStart = ADUtil.realtimeSinceStartup;
        Assert.Equal(6, AdReqCenter.inst.maxCnt);
        // The request was for h9, but h7 gets the new place because its weight of 3 beats 2.
        Assert.Equal(1, _stage.Unit("h7").loadStarts);
        Assert.Equal(["h8", "h9"], AdReqCenter.inst.pendingUnitCodes);

        PlayUntil(seventhStart + 60.5f);
        Request("w1");
        Assert.Equal(7, AdReqCenter.inst.maxCnt);
        Assert.Equal(1, _stage.Unit("h8").loadStarts);

        PlayUntil(sixthStart + 150.1f); // h1 answers
        // The answer takes back one step of the raised limit. Eight loads become seven and maxCnt
        // drops from 7 to 6, so h9 still has to wait.
        Assert.Equal(6, AdReqCenter.inst.maxCnt);
        Assert.Equal(7, AdReqCenter.inst.curLoadingCnt);
        Assert.Equal(["h9", "w1"], AdReqCenter.inst.pendingUnitCodes);
    }

    [Fact]
    public void PendingCodesStartByWeightWithTiesInArrivalOrder()
    {
        FillWithHungLoads();
        foreach (var code in new[] { "w1", "w5", "w9", "x5" }) Request(code);
        // Weights 9, 5, 5, 3, 1: w5 precedes x5 because it was requested first, and h7 falls back
        // although it waited longest.
        Assert.Equal(["w9", "w5", "x5", "h7", "w1"], AdReqCenter.inst.pendingUnitCodes);

        // Asking again for a waiting code does not queue it twice.
        Request("w1");
        Assert.Equal(["w9", "w5", "x5", "h7", "w1"], AdReqCenter.inst.pendingUnitCodes);
        Assert.Equal(-1, ADCenter.SortReq("w9", "w5"));
        // Equal weights compare as 1 rather than 0, so the first argument ranks behind the second.
        Assert.Equal(1, ADCenter.SortReq("w5", "x5"));
    }

    [Fact]
    public void ACodeWhoseUnitWentWithARedeploymentIsDroppedAtItsTurn()
    {
        FillWithHungLoads();
        // Equal to the weight of a code without a record, so it queues behind the gone one.
        _stage.Redeploy(Doc([Unit("w1", "reward.video", int.MinValue)], [], []));
        _stage.network!.loads["w1"] = new LoadScript(LoadEnd.Hangs);
        // Passes the 60 s overtime, so one more load may start. The turn first reaches h7, whose
        // unit is gone; it is dropped and w1 takes the place.
        _stage.Play(61f);
        Request("w1");
        Assert.Empty(AdReqCenter.inst.pendingUnitCodes);
        Assert.Equal(1, _stage.Unit("w1").loadStarts);
    }
}

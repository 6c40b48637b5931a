/*
 * Follows a rewarded video through the AdLabor calls that game code uses, from load to show,
 * reward, close and reload. The scripted network answers on the layer clock, so the tests step
 * just past or just short of a scripted moment and check what was reported. Results arrive by
 * three routes: the caller's callback in _closed, the onVideoClose event in _videoCloses, and the
 * events and video states recorded by the stage.
 */
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Ads;

public class RewardedVideoTests : EngineFixture
{
    private const string SCENE = AdSceneName.SCN_VIDEO_DOLLAR;
    private readonly AdStage _stage;
    private readonly List<bool> _closed = new();
    private int _videoCloses;

    public RewardedVideoTests()
    {
        _stage = new AdStage(Host, withNetwork: true);
        _stage.Frame();
        AdLabor.onVideoClose += () => _videoCloses++;
    }

    private ScriptedAdUnit Video => _stage.Unit("unit_video");

    private void LoadVideo()
    {
        // The check does more than look: unless reload is false it also starts the load, which is
        // why the unit is LOADING right after a false answer. The default load takes 1 s, just
        // under the 1.05 s played.
        Assert.False(AdLabor.CheckVideoLoadState(SCENE));
        Assert.Equal(AD_UNIT_STATE.LOADING, Video.curState);
        _stage.Play(1.05f);
        Assert.True(AdLabor.CheckVideoLoadState(SCENE));
    }

    [Fact]
    public void ARewardedVideoLoadsShowsRewardsAndClosesThenLoadsAgain()
    {
        LoadVideo();
        Assert.Equal([true], _stage.videoStates);
        var loaded = Assert.Single(_stage.Named("ad_loaded"));
        // Compared to one decimal, since the load ends on a frame and not exactly at one second.
        Assert.Equal(1.0, loaded.loadSec, 1);

        AdLabor.ShowVideo(SCENE, _closed.Add);
        Assert.Equal(AD_UNIT_STATE.SHOWUP, Video.curState);
        Assert.Equal([true, false], _stage.videoStates);
        // The reward step ran at 1 s, yet the caller hears nothing until the close at 2 s, which
        // the next 0.6 s crosses.
        _stage.Play(1.5f);
        Assert.Empty(_closed);
        _stage.Play(0.6f);

        Assert.Equal([true], _closed);
        Assert.Equal(1, _videoCloses);
        var showed = Assert.Single(_stage.Named("ad_showed"));
        Assert.Equal((SCENE, "grp_video", (int)AD_TYPE.VIDEO), (showed.scene, showed.group, showed.adType));
        Assert.Single(_stage.Named("ad_clicked"));
        // The script pays 2,500,000 micros, reported as 2.5.
        Assert.Equal(2.5, Assert.Single(_stage.Named("ad_paid")).paidValue);
        Assert.Single(_stage.Named("ad_close"));
        Assert.Equal(1, AdMonitor.VideoRwdCnt);
        Assert.Equal(0, AdMonitor.VideoShowingCnt);
        Assert.Equal("", Video.lastSceneShown);

        // The close has already started the second load; the check below passes reload: false so
        // that it cannot start one itself.
        Assert.Equal(2, Video.loadStarts);
        _stage.Play(1.05f);
        Assert.True(AdLabor.CheckVideoLoadState(SCENE, reload: false));
    }

    [Fact]
    public void ASkippedVideoTellsTheCallerFalseRaisesNothingAndStillReloads()
    {
        _stage.network!.shows["unit_video"] = ShowScript.Skipped;
        LoadVideo();
        AdLabor.ShowVideo(SCENE, _closed.Add);
        // The skipped script closes at 1 s without a reward step, so the caller gets false and no
        // close event is raised.
        _stage.Play(1.1f);

        Assert.Equal([false], _closed);
        Assert.Equal(0, _videoCloses);
        Assert.Equal(0, AdMonitor.VideoRwdCnt);
        Assert.Equal(2, Video.loadStarts);
    }

    [Fact]
    public void ShowingBeforeTheVideoIsLoadedOnlyStartsTheLoad()
    {
        AdLabor.ShowVideo(SCENE, _closed.Add);
        Assert.Equal(AD_UNIT_STATE.LOADING, Video.curState);
        // Long enough for the load and a full show, which proves that the early request is not
        // remembered and played once loaded.
        _stage.Play(3f);
        Assert.Empty(_closed);
        Assert.Equal(0, Video.showCount);
    }

    [Fact]
    public void CheckingWithoutReloadNeverLoads()
    {
        Assert.False(AdLabor.CheckVideoLoadState(SCENE, reload: false));
        _stage.Play(2f);
        Assert.Equal(0, Video.loadStarts);
    }

    [Fact]
    public void AFailedLoadCoolsTheUnitDownForItsRequestCoolDown()
    {
        _stage.network!.loads["unit_video"] = new LoadScript(LoadEnd.Failed, delay: 0.5f, message: "no fill");
        AdLabor.CheckVideoLoadState(SCENE);
        _stage.Play(0.6f);
        Assert.Equal("no fill", Assert.Single(_stage.Named("ad_error")).reason);
        float failedAt = Video.errorTime;

        // Stops 29 s after the failure, where a check must not load. The next 1.1 s reach 30.1 s,
        // past the cool-down, and the check loads again.
        _stage.Play(29f - (ADUtil.realtimeSinceStartup - failedAt));
        AdLabor.CheckVideoLoadState(SCENE);
        Assert.Equal(1, Video.loadStarts);
        _stage.Play(1.1f);
        AdLabor.CheckVideoLoadState(SCENE);
        Assert.Equal(2, Video.loadStarts);
    }
}

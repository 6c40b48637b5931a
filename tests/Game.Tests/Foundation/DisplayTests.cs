/*
 * Tests screen adaptation and the frame-rate governor. ScreenAdaptUtil picks a cutout size from
 * the device model and lays out the UI root beside the cutout; AutoFPS counts frames with too low
 * a target rate, drops to CMPT_FPS, and uses a timer to try the high rate again. The tests set
 * static screen, device and frame-rate values and step the host, so timing follows host frames.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Display;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Foundation;

public class ScreenAdaptUtilTests : EngineFixture
{
    [Theory]
    [InlineData("n/a", false, 0)]
    [InlineData("samsung SM-HUAWEI", false, 0)]   // Samsung is tested first
    [InlineData("HUAWEI P30", false, 0)]
    [InlineData("Xiaomi Mi 9", false, 89)]        // the bridge call fails: its failure size
    [InlineData("OPPO Reno", false, 80)]
    [InlineData("vivo X50", false, 32)]
    [InlineData("Dell Inc. XPS 13", false, 0)]
    public void CutoutsAreAskedByMakerAndTakeTheFailureValuesOffAndroid(string model, bool hasCutout, int size)
    {
        SystemInfo.deviceModel = model;
        Assert.Equal(hasCutout, ScreenAdaptUtil.HasCutoutInScreen);
        // The size can be non-zero while HasCutoutInScreen is false, as for Xiaomi with 89, so the
        // size alone does not prove a cutout.
        Assert.Equal(size, ScreenAdaptUtil.CutoutSize);
    }

    [Fact]
    public void TheFixedAnswersOfThisPlatform()
    {
        Assert.False(ScreenAdaptUtil.IsPad);
        Assert.False(ScreenAdaptUtil.IsAS);
        Assert.Equal(160, ScreenAdaptUtil.StandDpi);
    }

    [Fact]
    public void TheRootLeavesTheCutoutOnTheLeft()
    {
        // The cutout is in screen pixels: it takes 80 / 2 = 40 from the width of 2400 / 2 = 1200,
        // giving 1160, while the x offset stays 80 unscaled.
        Assert.Equal((1160, 540, 80f), ScreenAdaptUtil.RootLayout(2400, 1080, 80, 2f));
        Assert.Equal((540, 960, 0f), ScreenAdaptUtil.RootLayout(540, 960, 0, 1f));
        Assert.Equal((361, 640, 0f), ScreenAdaptUtil.RootLayout(541, 960, 0, 1.5f));  // rounded up
    }
}

public class AutoFPSTests : EngineFixture
{
    private readonly AutoFPS _governor;

    public AutoFPSTests()
    {
        _ = new GameObject("Core", typeof(ThiefTown.Game.Core.Core));
        _governor = new GameObject("AutoFPS").AddComponent<AutoFPS>();
    }

    [Fact]
    public void ALowTargetDropsTo45After50FramesAndTries60AMinuteLater()
    {
        Application.targetFrameRate = 30;

        Host.StepFrames(AutoFPS.CHECK_CNT - 1);
        Assert.Equal(30, Application.targetFrameRate);
        Host.Step();
        Assert.Equal(AutoFPS.CMPT_FPS, Application.targetFrameRate);
        Assert.True(_governor.isCompatible);
        Assert.Same(_governor, AutoFPS.inst);

        // 59 s and then 1.1 s more bracket the one-minute retry.
        Host.Run(59f);
        Assert.Equal(AutoFPS.CMPT_FPS, Application.targetFrameRate);
        Host.Run(1.1f);
        Assert.Equal(60, Application.targetFrameRate);
        Assert.False(_governor.isCompatible);

        // At its normal target nothing counts as failed.
        Host.Run(120f, 0.25f);
        Assert.Equal(60, Application.targetFrameRate);
    }

    [Fact]
    public void FailedFramesAccumulateAcrossChecks()
    {
        Application.targetFrameRate = 30;
        Host.StepFrames(30, 1f);                 // two checks pass with fewer than 50 failures
        Application.targetFrameRate = 60;
        // Frames at a target of 60 add no failures and do not clear the 30 already counted. Then
        // 50 - 30 - 1 = 19 more make 49, and the final step reaches 50.
        Host.StepFrames(100, 1f);
        Application.targetFrameRate = 30;
        Host.StepFrames(AutoFPS.CHECK_CNT - 30 - 1, 1f);
        Assert.Equal(30, Application.targetFrameRate);
        Host.Step(1f);
        Assert.Equal(AutoFPS.CMPT_FPS, Application.targetFrameRate);
    }

    [Fact]
    public void ADropCancelsThePendingRetryAndDestroyCancelsItsTimers()
    {
        _governor.Turn2Cmpt();
        _governor.Turn2Cmpt();
        Assert.Equal(0, TimeManager.Count);

        Application.targetFrameRate = 30;
        _governor.TryHighFPS();
        Assert.Equal(60, Application.targetFrameRate);
        _governor.MaxFPS = 90;
        Host.StepFrames(AutoFPS.CHECK_CNT);
        Assert.Equal(1, TimeManager.Count);
        EngineObject.Destroy(_governor.gameObject);
        // The step lets the destruction take effect. It must take the pending retry timer with it,
        // or the timer would later call a destroyed component.
        Host.Step();
        Assert.Equal(0, TimeManager.Count);
        Assert.Null(AutoFPS.inst);
    }
}

public class ScreenLayoutTests : EngineFixture
{
    [Fact]
    public void ACutoutShrinksAndShiftsTheRootNowAndAfterAResize()
    {
        Screen.SetSize(2400, 1080);
        UIContentScaler.SetContentScaleFactor(1200, 540, ScreenMatchMode.MatchHeight);   // scale 2
        ScreenAdaptUtil.AdaptCutoutScreen(80);
        // The second call must not add up: x stays 80 rather than 160.
        ScreenAdaptUtil.AdaptCutoutScreen(80);

        var root = GRoot.inst;
        Assert.Equal((1160f, 540f, 80f, 2f), (root.width, root.height, root.x, root.scaleX));

        // No new adapt call is made: the resize alone repeats the layout, now 1200 / 1 - 80 =
        // 1120.
        Screen.SetSize(1200, 540);                                                     // scale 1
        Assert.Equal((1120f, 540f, 80f, 1f), (root.width, root.height, root.x, root.scaleX));
    }

    [Theory]
    [InlineData(2340, 1080, true)]
    [InlineData(1920, 1080, false)]
    [InlineData(1080, 1920, false)]
    public void OnlyAScreenTwiceAsWideAsHighMatchesWidth(int width, int height, bool matchWidth)
    {
        // 2340 / 1080 is about 2.17 and switches the mode; 1920 / 1080 is about 1.78, so the mode
        // left by SetContentScaleFactor stays.
        Screen.SetSize(width, height);
        UIContentScaler.SetContentScaleFactor(1080, 1920);
        ScreenAdaptUtil.AdaptWidthAspect();
        Assert.Equal(matchWidth ? ScreenMatchMode.MatchWidth : ScreenMatchMode.MatchWidthOrHeight, UIContentScaler.screenMatchMode);
    }
}

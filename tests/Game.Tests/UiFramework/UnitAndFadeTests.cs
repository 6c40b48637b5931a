/*
 * Tests the unit conversions of UnitCvtUtil and the pop animations of UIFadeProxy. The fades
 * advance only through Host.Step, so the tests place the end of an animation by checking just
 * before and just after it.
 */
using System.Numerics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Maths;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class UnitAndFadeTests : EngineFixture
{
    /// <summary>
    /// The size is pix * 160 / dpi. At 320 dpi, 3 pixels give 1.5, which Pix2DP cuts to 1 and
    /// Size2DP rounds to 2; at 480 dpi, 10 pixels give 3.33 and both return 3. A dpi of zero leaves
    /// the pixels unscaled.
    /// </summary>
    [Theory]
    [InlineData(320f, 3f, 1, 2)]
    [InlineData(160f, 3f, 3, 3)]
    [InlineData(480f, 10f, 3, 3)]
    [InlineData(0f, 3f, 3, 3)]
    public void PixelsConvertToDensityIndependentUnits(float dpi, float pix, int dp, int sizeDp)
    {
        Screen.dpi = dpi;
        Assert.Equal(dp, UnitCvtUtil.Pix2DP(pix));
        Assert.Equal(new Vector2Int(sizeDp, sizeDp), UnitCvtUtil.Size2DP(new Vector2(pix, pix)));
    }

    [Fact]
    public void ScreenAndUiSizesConvert()
    {
        Assert.Equal(new Vector2(10, Screen.height - 20), UnitCvtUtil.ScreenPos2Native(new Vector2(10, 20)));
        Assert.Equal(new Vector2(100, 50) * GRoot.inst.contentScaleFactor, UnitCvtUtil.UISize2ActualPix(new Vector2(100, 50)));
    }

    [Fact]
    public void StickInputBecomesAGroundDirectionRelativeToTheCamera()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        // The yaw of 90 turns the camera's forward to +X and its right to -Z. The pitch of 40 must
        // not leak into the result, so Y stays 0 and the length 1.
        cam.transform.eulerAngles = new Vector3(40, 90, 0);

        Assert.Equal(Vector3.Zero, UnitCvtUtil.CamRelativeDirection(0, 0, cam));
        var up = UnitCvtUtil.CamRelativeDirection(0, 1, cam);
        Assert.Equal(1, up.X, 4);
        Assert.Equal(0, up.Y, 4);
        var right = UnitCvtUtil.CamRelativeDirection(1, 0, cam);
        Assert.Equal(-1, right.Z, 4);
        // A partial stick push is normalised to full length; only a zero input gives a zero
        // vector.
        Assert.Equal(1, UnitCvtUtil.CamRelativeDirection(0.3f, 0.2f, cam).Length(), 4);

        // Looking straight down, the camera's forward has no horizontal part to normalise, so the
        // result is zero.
        cam.transform.eulerAngles = new Vector3(90, 0, 0);
        Assert.Equal(Vector3.Zero, UnitCvtUtil.CamRelativeDirection(0, 1, cam));
    }

    [Fact]
    public void PopInAndOutEndTogetherAndCallBack()
    {
        var ui = new GComponent();
        bool shown = false;
        UIFadeProxy.FadeIn(ui, () => shown = true);
        Assert.Equal(Vector2.Zero, ui.scale);
        Assert.Equal(0, ui.alpha);
        // After 0.2 seconds the alpha is already full, but the callback waits for the scale, which
        // ends by 0.35.
        Host.Step(0.2f);
        Assert.Equal(1, ui.alpha, 3);
        Assert.False(shown);
        Host.Step(0.15f);
        Assert.True(shown);
        Assert.Equal(UIFadeProxy.vecStand, ui.scale);

        bool gone = false;
        UIFadeProxy.FadeIn(ui);
        Host.Step(0.05f);
        // Starting out only 0.05 seconds into the fade in must replace the running tweens: alpha
        // jumps to 1 and then falls to 0.
        UIFadeProxy.FadeOut(ui, () => gone = true);
        Assert.Equal(1, ui.alpha);
        Host.Step(0.2f);
        Assert.False(gone);
        Host.Step(0.15f);
        Assert.True(gone);
        Assert.Equal(Vector2.Zero, ui.scale);
        Assert.Equal(0, ui.alpha, 3);
    }
}

/*
 * Tests UIVideoPlayer, a UI component that plays a video through a VideoPlayer on the scene object
 * holding its panel and shows the render texture in imgVideo. The constructor registers it for the
 * package's "Label" component, so a UIPanel or CreateObject yields one. Each test must set
 * imgVideo itself before playing.
 */
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.UI.World;
using ThiefTown.Platform.Video;

namespace ThiefTown.Game.Tests.UiFramework;

public sealed class UIVideoPlayerTests : UiFrameworkFixture
{
    public UIVideoPlayerTests()
    {
        UITool.LoadUIPackage(PACKAGE, false);
        UIObjectFactory.SetPackageItemExtension<UIVideoPlayer>("ui://" + PACKAGE + "/Label");
    }

    private static UIVideoPlayer OnWorldPanel(out GameObject go)
    {
        go = new GameObject("screen");
        // The object stays inactive until both names are set, so the panel creates its component
        // on activation with the names in place.
        go.SetActive(false);
        var panel = go.AddComponent<UIPanel>();
        panel.packageName = PACKAGE;
        panel.componentName = "Label";
        go.SetActive(true);
        return Assert.IsType<UIVideoPlayer>(panel.ui);
    }

    [Fact]
    public void PlayingTwiceReusesThePlayerAndTextureAndSwitchesTheAddress()
    {
        var video = OnWorldPanel(out var go);
        video.imgVideo = new GLoader();

        video.PlayVideo("intro.mp4");
        var player = go.GetComponent<VideoPlayer>()!;
        var target = player.targetTexture!;
        Assert.Equal("intro.mp4", player.url);
        Assert.True(player.isLooping);
        Assert.Equal(VideoAudioOutputMode.None, player.audioOutputMode);
        Assert.Equal(VideoRenderMode.RenderTexture, player.renderMode);
        Assert.Equal(VideoScaleMode.FitInside, player.scaleMode);
        Assert.Equal((50, 20), (target.width, target.height));
        Assert.Same(target, video.imgVideo.texture!.nativeTexture);

        video.PlayVideo("loop.mp4");
        // The second call only changes the url: still one VideoPlayer on the object and the same
        // target texture.
        Assert.Single(go.GetComponents<VideoPlayer>());
        Assert.Same(target, player.targetTexture);
        Assert.Equal("loop.mp4", player.url);
        Assert.False(player.isPlaying);
        // The missing decoder is logged once, though two videos were asked for.
        Assert.Single(Logs, l => l.Message == VideoPlayer.NO_DECODER);

        video.Stop();
        video.Dispose();
        // Dispose releases the texture. A later PlayVideo is ignored, which the unchanged url
        // shows.
        Assert.False(target.isCreated);
        video.PlayVideo("again.mp4");
        Assert.Equal("loop.mp4", player.url);
    }

    [Fact]
    public void AHolderWithoutASceneObjectPlaysNothing()
    {
        // Created straight from the package, the component has no GameObject to carry a
        // VideoPlayer, so PlayVideo and Stop must return without a texture or an error.
        var video = Assert.IsType<UIVideoPlayer>(UIPackage.CreateObject(PACKAGE, "Label"));
        video.imgVideo = new GLoader();
        video.PlayVideo("intro.mp4");
        video.Stop();
        Assert.Null(video.imgVideo.texture);
        Assert.Empty(Errors);
    }
}

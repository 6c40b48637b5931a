/*
 * Checks that a VideoPlayer with no decoder takes its settings and calls without playing.
 */
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Video;

namespace ThiefTown.Platform.Tests.Video;

public class VideoPlayerTests : EngineFixture
{
    [Fact]
    public void WithoutADecoderItSaysSoOnceAndDoesNotPlay()
    {
        var player = new GameObject("screen").AddComponent<VideoPlayer>();
        player.url = "intro.mp4";
        player.isLooping = true;
        player.Play();
        // Played twice on purpose, since one call could not show that the notice is not repeated.
        player.Play();
        Assert.False(player.isPlaying);
        player.Stop();
        Assert.Single(Logs, l => l.Message == VideoPlayer.NO_DECODER);
    }
}

using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UiFramework;

/// <summary>A UI component that plays a video from an address into its picture <see cref="imgVideo"/>, silently and in a loop.</summary>
public class UIVideoPlayer : GComponent
{
    /// <summary>The picture that shows the video; whoever builds the component sets it.</summary>
    public GLoader? imgVideo;

    private UIVideoPlayerWrapper? _wrapperVideo;

    public override void ConstructFromResource()
    {
        base.ConstructFromResource();
        _wrapperVideo = new UIVideoPlayerWrapper();
        _wrapperVideo.InitWrapper(imgVideo, this);
    }

    public void PlayVideo(string url)
    {
        if (_wrapperVideo == null) return;
        // the picture is set after construction, so the wrapper takes the current one
        _wrapperVideo.InitWrapper(imgVideo, this);
        _wrapperVideo.PlayVideo(url);
    }

    public void Stop() => _wrapperVideo?.Stop();

    internal UIVideoPlayerWrapper? wrapper => _wrapperVideo;

    public override void Dispose()
    {
        _wrapperVideo?.Dispose();
        _wrapperVideo = null;
        base.Dispose();
    }
}

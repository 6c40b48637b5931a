using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.UI;
using ThiefTown.Platform.Video;

namespace ThiefTown.Game.UiFramework;

/// <summary>
/// Plays a video silently and in a loop into a texture of its holder's size, shown in a loader.
/// The engine's video player is added to the holder's scene object on the first play.
/// </summary>
public sealed class UIVideoPlayerWrapper
{
    private VideoPlayer? _player;
    private RenderTexture? _rtexVideo;
    private NTexture? _ntexVideo;
    private GLoader? _imgVideo;
    private GComponent? _holder;

    public void InitWrapper(GLoader? img4Video, GComponent? holder)
    {
        _imgVideo = img4Video;
        _holder = holder;
    }

    internal VideoPlayer? player => _player;

    internal RenderTexture? renderTexture => _rtexVideo;

    public void PlayVideo(string url)
    {
        if (_holder != null) InitVideoPlayer((int)_holder.width, (int)_holder.height);
        if (_player == null) return;
        _player.url = url;
        _player.isLooping = true;
        _player.Play();
    }

    public void Stop()
    {
        if (_player != null) _player.Stop();
    }

    public void Dispose()
    {
        ReleasePlayer();
        _imgVideo = null;
        _holder = null;
    }

    private void InitVideoPlayer(int width, int height)
    {
        if (_player != null || _holder == null) return;
        var go = _holder.displayObject.gameObject;
        if (go == null) return;
        _player = go.AddComponent<VideoPlayer>();
        _player.audioOutputMode = VideoAudioOutputMode.None;
        _player.renderMode = VideoRenderMode.RenderTexture;
        _player.scaleMode = VideoScaleMode.FitInside;
        Resize(width, height);
    }

    private void Resize(int width, int height)
    {
        if (_player == null) return;
        ReleasePlayer();
        if (width <= 0 || height <= 0) return;
        _rtexVideo = new RenderTexture(width, height, 0);
        _ntexVideo = new NTexture("", null, width, height) { nativeTexture = _rtexVideo };
        _player.targetTexture = _rtexVideo;
        if (_imgVideo != null) _imgVideo.texture = _ntexVideo;
    }

    private void ReleasePlayer()
    {
        if (_rtexVideo != null)
        {
            _rtexVideo.Release();
            _rtexVideo = null;
        }
        if (_ntexVideo != null)
        {
            if (_imgVideo != null && _imgVideo.texture == _ntexVideo) _imgVideo.texture = null;
            _ntexVideo = null;
        }
    }

    // A resize on the holder's size changes; nothing hooks it, so a later size change keeps the first texture size.
    private void InitControl() => _holder?.onSizeChanged.Add(OnSizeChanged);

    private void releaseControl() => _holder?.onSizeChanged.Remove(OnSizeChanged);

    private void OnSizeChanged()
    {
        if (_holder != null) Resize((int)_holder.width, (int)_holder.height);
    }
}

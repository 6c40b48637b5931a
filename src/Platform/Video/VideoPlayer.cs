using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Video;

/// <summary>
/// Plays a video from an address (a file under StreamingAssets or a URL). No decoder ships with the
/// desktop build: asking to play says so once in the log and the player reports that it is not playing.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    public const string NO_DECODER = "@VideoPlayer this build has no video decoder; videos are not shown";

    private static bool _told;

    static VideoPlayer() => EngineRuntime.AddResetHook(() => _told = false);

    public string url = "";
    public bool isLooping;
    public bool playOnAwake = true;
    public VideoRenderMode renderMode = VideoRenderMode.CameraFarPlane;
    public VideoAudioOutputMode audioOutputMode = VideoAudioOutputMode.Direct;
    public VideoScaleMode scaleMode = VideoScaleMode.FitVertically;

    /// <summary>The texture drawn into in <see cref="VideoRenderMode.RenderTexture"/> mode.</summary>
    public Rendering.RenderTexture? targetTexture;

    /// <summary>Always false: nothing is decoded.</summary>
    public bool isPlaying => false;

    public void Play()
    {
        if (!_told)
        {
            _told = true;
            Log.Warning(NO_DECODER);
        }
    }

    public void Stop() { }

    protected override void OnEnable()
    {
        if (playOnAwake && url.Length > 0) Play();
    }
}

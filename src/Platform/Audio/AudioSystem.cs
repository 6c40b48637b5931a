using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Audio;

/// <summary>
/// Times every playing source once a frame (LateUpdate, real time) and holds the backend. The
/// desktop host sets a device backend at start; headless runs stay silent.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private static AudioSystem? _instance;
    private static IAudioBackend _backend = new SilentAudioBackend();

    private readonly List<AudioSource> _playing = new();

    public static AudioSystem Instance => _instance ??= EngineLoop.AddSystem(new AudioSystem());

    /// <summary>Where sound goes; null puts back the silent backend.</summary>
    public static IAudioBackend Backend
    {
        get => _backend;
        set => _backend = value ?? new SilentAudioBackend();
    }

    internal void Track(AudioSource source)
    {
        if (!_playing.Contains(source)) _playing.Add(source);
    }

    public override void LateUpdate()
    {
        float dt = Time.unscaledDeltaTime;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (s == null || !s.Advance(dt)) _playing.RemoveAt(i);
        }
    }

    public override void Reset() => _playing.Clear();
}

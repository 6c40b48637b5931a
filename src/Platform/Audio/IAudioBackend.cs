namespace ThiefTown.Platform.Audio;

/// <summary>What a voice sounds like now: volume 0 to 1 (mute, group and distance applied), pitch, pan -1 left to 1 right.</summary>
public readonly record struct VoiceSettings(float volume, float pitch, float pan);

/// <summary>
/// Where sound goes. The platform times every voice itself (start, loops, end) and tells the backend;
/// a backend only makes noise. Voice ids are the platform's, unique for the run.
/// </summary>
public interface IAudioBackend
{
    /// <summary>False when no sound device exists: voices are still timed, nothing is heard.</summary>
    bool IsAvailable { get; }

    void Start(int voice, AudioClip clip, VoiceSettings settings, float startTime);

    void Update(int voice, VoiceSettings settings);

    /// <summary>A looping voice wrapped around to its start.</summary>
    void Restart(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void Stop(int voice);

    /// <summary>The clip was released; drop anything kept for it.</summary>
    void Unload(AudioClip clip);
}

/// <summary>The backend of a machine without sound: accepts everything, plays nothing.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAvailable => false;
    public void Start(int voice, AudioClip clip, VoiceSettings settings, float startTime) { }
    public void Update(int voice, VoiceSettings settings) { }
    public void Restart(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void Stop(int voice) { }
    public void Unload(AudioClip clip) { }
}

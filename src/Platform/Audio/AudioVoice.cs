/*
 * Keeps the playback clock of one clip and tells the backend about each change. AudioSource
 * creates voices through Start and calls Advance with the frame's time and fresh settings until it
 * returns false. The clock alone decides when a clip loops or ends; nothing is read back from the
 * backend.
 */
namespace ThiefTown.Platform.Audio;

/// <summary>One sounding clip: its clock, loop and pause state, mirrored to the backend.</summary>
internal sealed class AudioVoice
{
    private static int _nextId;

    private readonly int _id;
    private readonly AudioClip _clip;
    private VoiceSettings _sent;

    private AudioVoice(AudioClip clip, bool loop, float startTime, float volumeScale)
    {
        _id = Interlocked.Increment(ref _nextId);
        _clip = clip;
        this.loop = loop;
        time = startTime;
        this.volumeScale = volumeScale;
    }

    /// <summary>Read at each clip end, so a source's loop switch acts on the voice already playing.</summary>
    public bool loop { get; set; }

    public float time { get; private set; }
    public bool paused { get; private set; }
    public float volumeScale { get; }

    public static AudioVoice Start(AudioClip clip, bool loop, float startTime, float volumeScale, AudioSource source)
    {
        var voice = new AudioVoice(clip, loop, startTime, volumeScale);
        // Settings reads the voice's volumeScale, so the voice must be built before its settings
        // can be computed.
        voice._sent = source.Settings(voice);
        AudioSystem.Backend.Start(voice._id, clip, voice._sent, startTime);
        return voice;
    }

    /// <summary>False when the voice has ended.</summary>
    public bool Advance(float realSeconds, VoiceSettings settings)
    {
        // Runs before the pause check, so a volume change reaches the backend even while paused,
        // and unchanged settings send nothing.
        if (settings != _sent) { _sent = settings; AudioSystem.Backend.Update(_id, settings); }
        if (paused) return true;
        float length = _clip.length;
        time += realSeconds * settings.pitch;
        if (time < length) return true;
        // A clip of zero length ends even when looping, as the remainder by zero would turn the
        // clock into NaN.
        if (loop && length > 0f)
        {
            // Keeps the overshoot: a 2 s clip at 2.25 s goes on from 0.25 s.
            time %= length;
            AudioSystem.Backend.Restart(_id);
            return true;
        }
        Stop();
        return false;
    }

    public void Seek(float seconds, VoiceSettings settings)
    {
        AudioSystem.Backend.Stop(_id);
        time = seconds;
        _sent = settings;
        AudioSystem.Backend.Start(_id, _clip, settings, seconds);
        // The Start above begins the sound anew under the same id, so a paused voice has to be
        // paused again.
        if (paused) AudioSystem.Backend.Pause(_id);
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        AudioSystem.Backend.Pause(_id);
    }

    public void Resume()
    {
        if (!paused) return;
        paused = false;
        AudioSystem.Backend.Resume(_id);
    }

    public void Stop() => AudioSystem.Backend.Stop(_id);
}

/*
 * Turns each backend call into an AudioCall appended to Calls, so a test can check what was sent
 * and in which order. Only Start and Unload are handed a clip; the other calls look its name up by
 * voice id in the map that Start fills.
 */
namespace ThiefTown.Platform.Audio;

/// <summary>One call the platform made to the backend.</summary>
public readonly record struct AudioCall(string kind, int voice, string clip, VoiceSettings settings, float startTime);

/// <summary>A backend for tests: records every call, in order.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>
    /// Entries stay after Stop, so a later call for the same voice still carries its clip name.
    /// </summary>
    private readonly Dictionary<int, string> _clips = new();

    public List<AudioCall> Calls { get; } = new();

    public bool IsAvailable => true;

    /// <summary>The clip names of voices that were started, in order.</summary>
    public IEnumerable<string> Started => Calls.Where(c => c.kind == "start").Select(c => c.clip);

    public void Start(int voice, AudioClip clip, VoiceSettings settings, float startTime)
    {
        _clips[voice] = clip.name;
        Calls.Add(new AudioCall("start", voice, clip.name, settings, startTime));
    }

    public void Update(int voice, VoiceSettings settings) => Calls.Add(new AudioCall("update", voice, ClipOf(voice), settings, 0f));
    public void Restart(int voice) => Calls.Add(new AudioCall("restart", voice, ClipOf(voice), default, 0f));
    public void Pause(int voice) => Calls.Add(new AudioCall("pause", voice, ClipOf(voice), default, 0f));
    public void Resume(int voice) => Calls.Add(new AudioCall("resume", voice, ClipOf(voice), default, 0f));
    public void Stop(int voice) => Calls.Add(new AudioCall("stop", voice, ClipOf(voice), default, 0f));
    /// <summary>
    /// Unload concerns a clip, not a voice, so it records id 0, which AudioVoice does not hand out
    /// first: its ids count up from 1.
    /// </summary>
    public void Unload(AudioClip clip) => Calls.Add(new AudioCall("unload", 0, clip.name, default, 0f));

    /// <summary>
    /// A voice with no recorded start yields an empty name instead of throwing.
    /// </summary>
    private string ClipOf(int voice) => _clips.TryGetValue(voice, out var c) ? c : "";
}

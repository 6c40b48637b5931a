using System.Numerics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Audio;

/// <summary>
/// Plays clips from its object: one main voice (clip, loop, play, pause, stop, playback time) and any
/// number of overlapping one-shots. Playback runs in real time scaled by pitch; the time scale does not
/// slow it. Disabling the source stops it; enabling it plays the clip again when it plays on awake.
/// The heard volume is volume × mixer group × master volume, blended toward distance attenuation from the
/// listener by <see cref="spatialBlend"/>; mute silences it without stopping the clock.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public AudioMixerGroup? outputAudioMixerGroup;
    public bool playOnAwake = true;
    public bool loop;
    public bool mute;
    public float volume = 1f;
    public float pitch = 1f;

    /// <summary>0: flat, heard the same anywhere; 1: fully placed in the world.</summary>
    public float spatialBlend;

    public float minDistance = 1f;
    public float maxDistance = 500f;

    private AudioVoice? _main;
    private readonly List<AudioVoice> _oneShots = new();
    private float _startTime;

    /// <summary>True while the main voice plays (false while paused).</summary>
    public bool isPlaying => _main is { paused: false };

    /// <summary>
    /// Seconds into the main clip. Setting it seeks a playing clip and chooses where the next
    /// <see cref="Play"/> starts, so setting it then calling Play resumes there, playing or not.
    /// </summary>
    public float time
    {
        get => _main?.time ?? _startTime;
        set
        {
            float length = clip != null ? clip.length : 0f;
            float t = float.IsFinite(value) ? Math.Clamp(value, 0f, MathF.Max(0f, length)) : 0f;
            _startTime = t;
            _main?.Seek(t, Settings(_main));
        }
    }

    /// <summary>Voices sounding now (main and one-shots).</summary>
    public int VoiceCount => (_main is null ? 0 : 1) + _oneShots.Count;

    /// <summary>Plays the clip from the position last set through <see cref="time"/> (0 when none since the last play).</summary>
    public void Play()
    {
        StopMain();
        if (clip == null || !isActiveAndEnabled) { _startTime = 0f; return; }
        _main = AudioVoice.Start(clip, loop, _startTime, 1f, this);
        _startTime = 0f;
        AudioSystem.Instance.Track(this);
    }

    public void Stop()
    {
        StopMain();
        _startTime = 0f;
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }

    public void Pause()
    {
        _main?.Pause();
        foreach (var v in _oneShots) v.Pause();
    }

    public void UnPause()
    {
        _main?.Resume();
        foreach (var v in _oneShots) v.Resume();
    }

    /// <summary>Plays <paramref name="oneShot"/> once over whatever already plays, at <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !isActiveAndEnabled) return;
        _oneShots.Add(AudioVoice.Start(oneShot, false, 0f, volumeScale, this));
        AudioSystem.Instance.Track(this);
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    private void StopMain()
    {
        _main?.Stop();
        _main = null;
    }

    /// <summary>Moves the voices on by <paramref name="realSeconds"/>; false once nothing plays.</summary>
    internal bool Advance(float realSeconds)
    {
        if (_main is not null) _main.loop = loop;
        if (_main is not null && !_main.Advance(realSeconds, Settings(_main))) { _main = null; _startTime = 0f; }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
            if (!_oneShots[i].Advance(realSeconds, Settings(_oneShots[i]))) _oneShots.RemoveAt(i);
        return VoiceCount > 0;
    }

    internal VoiceSettings Settings(AudioVoice voice)
    {
        float gain = mute ? 0f : MathF.Max(0f, volume) * voice.volumeScale * AudioListener.volume;
        if (outputAudioMixerGroup != null) gain *= outputAudioMixerGroup.volume;
        float pan = 0f;
        if (spatialBlend > 0f && AudioListener.Current is var ears && ears != null)
        {
            var offset = transform.position - ears.position;
            float distance = offset.Length();
            float near = MathF.Max(0.01f, minDistance);
            float attenuation = distance >= maxDistance ? 0f : near / MathF.Max(near, distance);
            float blend = Math.Clamp(spatialBlend, 0f, 1f);
            gain *= 1f + (attenuation - 1f) * blend;
            if (distance > 1e-4f) pan = Vector3.Dot(offset / distance, ears.right) * blend;
        }
        return new VoiceSettings(Math.Clamp(gain, 0f, 1f), MathF.Max(0.01f, pitch), pan);
    }
}

using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Core;

/// <summary>
/// Background music and sound effects on one permanent "Sound" object with two sources (music
/// first, effects second), and the three user switches kept in the preferences ("sfx_mute",
/// "music_mute", "vibrate": 1 muted, anything else off). Effects by path or clip respect the
/// effects switch; sounds played by id, looped sounds and music rely on the sources' mute flags.
/// </summary>
public sealed class SoundTool : SingletonBase<SoundTool>
{
    public const string PREFS_KEY_SFX_MUTE = "sfx_mute";
    public const string PREFS_KEY_MUSIC_MUTE = "music_mute";
    public const string PREFS_KEY_VIBRATE_MUTE = "vibrate";

    private readonly GameObject _soundGo;
    private readonly AudioSource _asMusic;
    private readonly AudioSource _asSfx;

    public bool musicMute;
    public bool sfxMute;
    public bool vibrateMute;

    /// <summary>Clips loaded by name, under the hash code of the name.</summary>
    public readonly Dictionary<int, AudioClip> audioDic = new();

    private SoundTool()
    {
        _soundGo = new GameObject("Sound");
        _asMusic = _soundGo.AddComponent<AudioSource>();
        _asSfx = _soundGo.AddComponent<AudioSource>();
        _asMusic.playOnAwake = _asSfx.playOnAwake = false;
        EngineObject.DontDestroyOnLoad(_soundGo);
        SetSfxMute(Preferences.GetInt(PREFS_KEY_SFX_MUTE, 0) == 1);
        SetMusicMute(Preferences.GetInt(PREFS_KEY_MUSIC_MUTE, 0) == 1);
        vibrateMute = Preferences.GetInt(PREFS_KEY_VIBRATE_MUTE, 0) == 1;
    }

    // ---- switches ----

    public void SetSfxMute(bool mute)
    {
        sfxMute = mute;
        _asSfx.mute = mute;
        Preferences.SetInt(PREFS_KEY_SFX_MUTE, mute ? 1 : 0);
    }

    public void SetMusicMute(bool mute)
    {
        musicMute = mute;
        _asMusic.mute = mute;
        MoxAudioSourceProbe.UpdateMute(mute);
        Preferences.SetInt(PREFS_KEY_MUSIC_MUTE, mute ? 1 : 0);
    }

    public void SetVibrateMute(bool mute)
    {
        vibrateMute = mute;
        Preferences.SetInt(PREFS_KEY_VIBRATE_MUTE, mute ? 1 : 0);
    }

    public void SwitchSfxMute() => SetSfxMute(!sfxMute);

    public void SwitchMusicMute() => SetMusicMute(!musicMute);

    public void SwitchVibrateMute() => SetVibrateMute(!vibrateMute);

    /// <summary>Toggles effects and music, each from its own state.</summary>
    public void SwitchMute()
    {
        SwitchSfxMute();
        SwitchMusicMute();
    }

    public bool IsMute => musicMute && sfxMute;

    // ---- effects ----

    public void PlaySoundEffect(string path, bool loop = false)
    {
        if (sfxMute) return;
        AssetManager.LoadResource<AudioClip>(path, clip => PlaySoundEffect(clip, loop), false);
    }

    /// <summary>Without loop the clip overlaps whatever plays; with loop it becomes the effects clip.</summary>
    public void PlaySoundEffect(AudioClip? clip, bool loop = false)
    {
        if (sfxMute || clip == null) return;
        if (!loop)
        {
            _asSfx.PlayOneShot(clip);
            return;
        }
        _asSfx.clip = clip;
        _asSfx.loop = true;
        _asSfx.Play();
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (sfxMute) return;
        _asSfx.PlayOneShot(clip, volumeScale);
    }

    public void StopSoundEffect() => _asSfx.Stop();

    /// <summary>Loads a clip and loops it on the effects source when it arrives; returns that source at once.</summary>
    public AudioSource LoopSound(string path)
    {
        AssetManager.LoadResource<AudioClip>(path, clip =>
        {
            if (clip == null) return;
            _asSfx.clip = clip;
            _asSfx.loop = true;
            _asSfx.Play();
        });
        return _asSfx;
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip == null) return;
        _asSfx.clip = clip;
        _asSfx.Play();
    }

    public void CloseSound()
    {
        _asSfx.loop = false;
        _asSfx.Stop();
    }

    public bool SoundPlaying => _asSfx.isPlaying;

    // ---- clips by id ----

    /// <summary>Loads the clip by resource name and keeps it under the name's hash code, which is returned.</summary>
    public int LoadSound(string soundName, string audioFormat = "mp3")
    {
        int id = soundName.GetHashCode();
        AssetManager.LoadResource<AudioClip>(soundName, clip =>
        {
            if (clip != null) audioDic[id] = clip;
        }, false);
        return id;
    }

    public void UnloadSound(int soundId)
    {
        if (!audioDic.Remove(soundId, out var clip)) return;
        Resources.UnloadAsset(clip);
    }

    public void PlaySound(int soundId)
    {
        if (audioDic.TryGetValue(soundId, out var clip)) _asSfx.PlayOneShot(clip);
    }

    public void PlaySound(int soundId, float volume)
    {
        if (audioDic.TryGetValue(soundId, out var clip)) _asSfx.PlayOneShot(clip, volume);
    }

    public void PlaySound(int soundId, float leftVolume, float rightVolume, int priority, int loop, float rate) =>
        PlaySound(soundId, (leftVolume + rightVolume) / 2f);

    // ---- music ----

    public void PlayBGM(string path, float volume = 1f, bool isAysnc = true) =>
        AssetManager.LoadResource<AudioClip>(path, clip => PlayBGM(clip, volume), isAysnc);

    /// <summary>Plays the clip as looping music; none leaves the current music as it is.</summary>
    public void PlayBGM(AudioClip? clip, float volume = 1f)
    {
        if (clip == null) return;
        _asMusic.Stop();
        _asMusic.clip = clip;
        _asMusic.loop = true;
        _asMusic.volume = volume;
        _asMusic.Play();
    }

    public void StopBGM() => _asMusic.Stop();

    public void PauseBGM() => _asMusic.Pause();

    public void UnPauseBGM() => _asMusic.UnPause();

    // ---- routing ----

    public AudioMixerGroup? sfxMixer
    {
        get => _asSfx.outputAudioMixerGroup;
        set => _asSfx.outputAudioMixerGroup = value;
    }

    public AudioMixerGroup? musicMixer
    {
        get => _asMusic.outputAudioMixerGroup;
        set => _asMusic.outputAudioMixerGroup = value;
    }

    /// <summary>The pitch of both sources.</summary>
    public float timeScale
    {
        set => _asMusic.pitch = _asSfx.pitch = value;
    }

    public float spatialBlend
    {
        set => _asMusic.spatialBlend = value;
    }

    /// <summary>The two sources (tests and tools).</summary>
    internal AudioSource musicSource => _asMusic;

    internal AudioSource sfxSource => _asSfx;

    internal GameObject soundObject => _soundGo;
}

using Raylib_cs;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Desktop.Audio;

/// <summary>
/// Plays voices through Raylib's audio device: one loaded sound per clip, one alias per voice so a clip
/// can overlap itself. Without a sound device it stays silent and says so once. Raylib sounds cannot
/// start part-way, so a voice asked to start later in its clip starts from the beginning.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<int, (AudioClip clip, Sound alias)> _voices = new();
    private readonly HashSet<string> _unplayable = new();
    private bool _open;

    private RaylibAudioBackend(bool open) => _open = open;

    public bool IsAvailable => _open;

    /// <summary>Opens the default sound device; a backend that stays silent when there is none.</summary>
    public static RaylibAudioBackend Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend(true);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warning($"@Audio {ex.Message}");
        }
        Log.Info("@Audio no sound device; the game runs silent");
        return new RaylibAudioBackend(false);
    }

    public void Start(int voice, AudioClip clip, VoiceSettings settings, float startTime)
    {
        if (!_open || SoundOf(clip) is not { } sound) return;
        var alias = Raylib.LoadSoundAlias(sound);
        _voices[voice] = (clip, alias);
        Apply(alias, settings);
        Raylib.PlaySound(alias);
    }

    public void Update(int voice, VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v)) Apply(v.alias, settings);
    }

    public void Restart(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.PlaySound(v.alias);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.PauseSound(v.alias);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) Raylib.ResumeSound(v.alias);
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Raylib.StopSound(v.alias);
        Raylib.UnloadSoundAlias(v.alias);
    }

    public void Unload(AudioClip clip)
    {
        foreach (var id in _voices.Where(p => ReferenceEquals(p.Value.clip, clip)).Select(p => p.Key).ToList()) Stop(id);
        if (_sounds.Remove(clip, out var sound)) Raylib.UnloadSound(sound);
    }

    public void Dispose()
    {
        if (!_open) return;
        foreach (var id in _voices.Keys.ToList()) Stop(id);
        foreach (var sound in _sounds.Values) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
        _open = false;
    }

    private Sound? SoundOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        if (clip.FilePath is null) return null;
        sound = Raylib.LoadSound(clip.FilePath);
        if (!Raylib.IsSoundValid(sound))
        {
            if (_unplayable.Add(clip.FilePath)) Log.Warning($"@Audio cannot play {clip.FilePath}");
            return null;
        }
        _sounds[clip] = sound;
        return sound;
    }

    private static void Apply(Sound sound, VoiceSettings settings)
    {
        Raylib.SetSoundVolume(sound, settings.volume);
        Raylib.SetSoundPitch(sound, settings.pitch);
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(sound, 0.5f - Math.Clamp(settings.pan, -1f, 1f) * 0.5f);
    }
}

using ThiefTown.Platform.Content;
using ThiefTown.Platform.Serialization;

namespace ThiefTown.Platform.Audio;

/// <summary>
/// A channel sources send to ("Music", "Sfx"), with its own volume. Loaded from resources: one
/// file "NAME.mixergroup.json" per group, {"volume": 1}; every source naming the same path shares it.
/// </summary>
public sealed class AudioMixerGroup : Asset
{
    public const string EXTENSION = ".mixergroup.json";

    private float _volume = 1f;

    public AudioMixerGroup(string name, float volume = 1f)
    {
        this.name = name;
        this.volume = volume;
    }

    /// <summary>Linear gain 0 to 1 (values outside are clamped).</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    internal static AudioMixerGroup LoadFile(string fullPath)
    {
        string name = Path.GetFileName(fullPath)[..^EXTENSION.Length];
        var settings = JsonMapper.ReadContentFile<GroupFile>(File.ReadAllText(fullPath), fullPath);
        return new AudioMixerGroup(name, settings.volume);
    }

    private sealed class GroupFile
    {
        public float volume = 1f;
    }
}

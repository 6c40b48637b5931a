using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Audio;

/// <summary>
/// A sound loaded from resources (".wav", ".ogg") or made in code. The platform keeps only what it
/// needs to time playback (length, rate, channels); the backend decodes the file itself.
/// Destroying a clip releases it from the backend too.
/// </summary>
public sealed class AudioClip : Asset
{
    private AudioClip(string name, string? filePath, int frequency, int channels, int samples)
    {
        this.name = name;
        FilePath = filePath;
        this.frequency = frequency;
        this.channels = channels;
        this.samples = samples;
    }

    /// <summary>The file the clip came from; null for a clip made in code.</summary>
    public string? FilePath { get; }

    public int frequency { get; }

    public int channels { get; }

    /// <summary>Sample frames per channel.</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => frequency > 0 ? (float)samples / frequency : 0f;

    /// <summary>A silent clip of <paramref name="lengthSeconds"/> (tests, placeholders).</summary>
    public static AudioClip Create(string name, float lengthSeconds, int frequency = 44100, int channels = 1) =>
        new(name, null, frequency, channels, (int)MathF.Round(MathF.Max(0f, lengthSeconds) * frequency));

    /// <summary>Reads a clip's header from a WAV or OGG file; throws <see cref="InvalidDataException"/> for other data.</summary>
    public static AudioClip LoadFile(string fullPath)
    {
        using var stream = File.OpenRead(fullPath);
        var info = AudioFileHeader.Read(stream, fullPath);
        return new AudioClip(Path.GetFileNameWithoutExtension(fullPath), fullPath, info.frequency, info.channels, info.samples);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        AudioSystem.Backend.Unload(this);
        base.DestroyNow();
    }
}

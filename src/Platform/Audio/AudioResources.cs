using ThiefTown.Platform.Content;

namespace ThiefTown.Platform.Audio;

/// <summary>Teaches the resource loader to read sounds and mixer groups.</summary>
public static class AudioResources
{
    public static readonly string[] CLIP_EXTENSIONS = [".wav", ".ogg"];

    public static void Register()
    {
        Resources.RegisterLoader(CLIP_EXTENSIONS, AudioClip.LoadFile);
        Resources.RegisterLoader([AudioMixerGroup.EXTENSION], AudioMixerGroup.LoadFile);
    }
}

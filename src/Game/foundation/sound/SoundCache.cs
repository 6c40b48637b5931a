using ThiefTown.Game.Core;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Sound;

/// <summary>
/// Short clips kept loaded for the whole run so they play without a load: the button click (set by
/// start-up), the one-minute tick and four flying sounds loaded on request.
/// </summary>
public static class SoundCache
{
    private const string CLOCK = "Sound/one_min_passed";
    private static readonly string[] FLY = { "Sound/windflower", "Sound/windflower01", "Sound/windflower02", "Sound/windflower03" };

    private static bool _hasInit;

    public static AudioClip? click;
    public static AudioClip? vip;
    public static AudioClip? clock;
    public static AudioClip? fly0;
    public static AudioClip? fly1;
    public static AudioClip? fly2;
    public static AudioClip? fly3;

    static SoundCache() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Starts loading the one-minute sound, on the first call only.</summary>
    public static void Init()
    {
        if (_hasInit) return;
        _hasInit = true;
        AssetManager.LoadResource<AudioClip>(CLOCK, clip => clock = clip);
    }

    /// <summary>Starts loading the flying sounds that are still missing.</summary>
    public static void InitInGameSound()
    {
        if (fly0 == null) AssetManager.LoadResource<AudioClip>(FLY[0], clip => fly0 = clip);
        if (fly1 == null) AssetManager.LoadResource<AudioClip>(FLY[1], clip => fly1 = clip);
        if (fly2 == null) AssetManager.LoadResource<AudioClip>(FLY[2], clip => fly2 = clip);
        if (fly3 == null) AssetManager.LoadResource<AudioClip>(FLY[3], clip => fly3 = clip);
    }

    /// <summary>Plays the clip once as a sound effect; a clip not loaded yet is ignored.</summary>
    public static void Play(AudioClip? audio)
    {
        if (audio == null) return;
        SoundTool.inst.PlaySoundEffect(audio, false);
    }

    internal static void ResetForTests()
    {
        _hasInit = false;
        click = vip = clock = fly0 = fly1 = fly2 = fly3 = null;
    }
}

/*
 * Tests the sound tool's mute switches, its effect and music playback, and the world probes that
 * stop a distant audio source. The constructor registers audio loading and writes a silent
 * click.wav below the sandbox's Resources/Sound, so "Sound/click" can be loaded while "Sound/none"
 * cannot. The tests act through SoundTool.inst and read the outcome from its audio sources, from
 * Preferences or from the log. The probe tests also build a listener and a source, then step the
 * host so that distance takes effect.
 */
using System.Numerics;
using System.Reflection;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using ThiefTown.Platform.Storage;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Core;

public class SoundToolTests : EngineFixture
{
    private readonly ContentSandbox _content = new();

    public SoundToolTests()
    {
        AudioResources.Register();
        string folder = Path.Combine(_content.Root, "Resources", "Sound");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "click.wav"), Wav(0.5f));
    }

    public override void Dispose()
    {
        _content.Dispose();
        base.Dispose();
    }

    /// <summary>A silent 16-bit mono WAV file.</summary>
    private static byte[] Wav(float seconds, int rate = 8000)
    {
        // The default click of 0.5 s at 8000 Hz has 4000 samples, which makes 8000 data bytes and
        // a RIFF size of 8036.
        int samples = (int)(seconds * rate);
        using var m = new MemoryStream();
        using var w = new BinaryWriter(m);
        // The RIFF size counts all that follows it: 4 bytes of "WAVE", 24 of the fmt chunk and 8
        // of the data header make 36, plus the samples. The u8 literals are written as raw bytes;
        // a string would get a length prefix.
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        // The casts matter: format, channel count, block size and bit depth are two-byte fields,
        // and writing an int would shift everything after it. The byte rate is rate * 2 because a
        // mono sample takes two bytes.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2); w.Write(new byte[samples * 2]);
        return m.ToArray();
    }

    /// <summary>
    /// Read afresh on each use, so a test that creates a new host works with the instance that is
    /// current afterwards.
    /// </summary>
    private static SoundTool Tool => SoundTool.inst;

    [Fact]
    public void AFreshInstallHasEverySwitchOffAndWritesOnlyTheTwoSoundKeys()
    {
        Assert.False(Tool.sfxMute || Tool.musicMute || Tool.vibrateMute);
        Assert.True(Preferences.HasKey("sfx_mute") && Preferences.HasKey("music_mute"));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Preferences.GetInt("sfx_mute", -1));
        Assert.False(Preferences.HasKey("vibrate"));
        Assert.True(Tool.soundObject.SurvivesSceneLoads);
        Assert.Equal("Sound", Tool.soundObject.name);
    }

    [Fact]
    public void SwitchesPersistAcrossARestart()
    {
        Tool.SetSfxMute(true);
        Tool.SwitchVibrateMute();
        Host.Step(); // the preferences are written at the end of the frame that changed them
        Assert.True(File.Exists(Preferences.FilePath));

        _ = new HeadlessHost(); // a new run reads the stored switches again
        Assert.True(Tool.sfxMute);
        Assert.True(Tool.vibrateMute);
        Assert.False(Tool.musicMute);
        Assert.True(Tool.sfxSource.mute);
    }

    [Fact]
    public void SwitchMuteTogglesEachSwitchFromItsOwnState()
    {
        // Music starts muted and effects do not, so after one SwitchMute the two must have
        // swapped. A single shared toggle would leave them equal. IsMute then stays false until
        // both are muted.
        Tool.SetMusicMute(true);
        Tool.SwitchMute();
        Assert.False(Tool.musicMute);
        Assert.True(Tool.sfxMute);
        Assert.False(Tool.IsMute);
        Tool.SetMusicMute(true);
        Assert.True(Tool.IsMute);
    }

    [Fact]
    public void MutedEffectsPlayNothingButSoundsByIdStillStartTheMutedSource()
    {
        var clip = AudioClip.Create("beep", 1f);
        // Loaded before muting, so the id is valid and the later PlaySound has a clip to start.
        int id = Tool.LoadSound("Sound/click");
        Tool.SetSfxMute(true);
        Tool.PlaySoundEffect(clip);
        Tool.PlaySoundEffect("Sound/click");
        Tool.PlayOneShot(clip);
        Assert.Equal(0, Tool.sfxSource.VoiceCount);
        // Playing by id does not stop at the switch: a voice starts, and the mute flag of the
        // source keeps it silent.
        Tool.PlaySound(id);
        Assert.Equal(1, Tool.sfxSource.VoiceCount);
        Assert.True(Tool.sfxSource.mute);
    }

    [Fact]
    public void EffectsWithoutLoopOverlapAndAMissingPathPlaysNothing()
    {
        Tool.PlaySoundEffect("Sound/click");
        Tool.PlaySoundEffect("Sound/click");
        Tool.PlaySoundEffect("Sound/none");
        // Two clicks give two voices at once, and the missing path adds none.
        Assert.Equal(2, Tool.sfxSource.VoiceCount);
        Tool.PlaySoundEffect(AudioClip.Create("loop", 2f), loop: true);
        Assert.True(Tool.SoundPlaying && Tool.sfxSource.loop);
        // Closing must also clear the loop flag, which the looping effect left set on the shared
        // effect source.
        Tool.CloseSound();
        Assert.False(Tool.SoundPlaying || Tool.sfxSource.loop);
    }

    [Fact]
    public void MusicLoopsAtItsVolumeAndUnloadedSoundsAreForgotten()
    {
        Tool.PlayBGM(AudioClip.Create("theme", 3f), 0.5f);
        Assert.True(Tool.musicSource.isPlaying && Tool.musicSource.loop);
        Assert.Equal(0.5f, Tool.musicSource.volume);
        Tool.PauseBGM();
        Assert.False(Tool.musicSource.isPlaying);
        int id = Tool.LoadSound("Sound/click");
        Tool.UnloadSound(id);
        // The id is already gone by now; a repeated unload must not throw.
        Tool.UnloadSound(id);
        Assert.Empty(Tool.audioDic);
    }

    [Fact]
    public void MusicThatCannotBeLoadedLeavesTheCurrentMusicPlaying()
    {
        var theme = AudioClip.Create("theme", 3f);
        Tool.PlayBGM(theme);
        // With isAysnc false the load fails within the call, so the log can be checked without
        // stepping a frame.
        Tool.PlayBGM("Sound/none", 1f, isAysnc: false);
        Tool.PlayBGM((AudioClip?)null);
        Assert.True(Tool.musicSource.isPlaying);
        Assert.Same(theme, Tool.musicSource.clip);
        Assert.Single(Logs, l => l.Message == "Failed to load resource   Sound/none");
    }

    // ---- world probes ----

    private sealed class Probe : MoxAudioSourceProbe { }

    /// <summary>
    /// These settings are not public, so reflection reaches them by name. If a field is renamed,
    /// GetField returns null and MakeProbe fails at SetValue.
    /// </summary>
    private static readonly FieldInfo MinDistance = typeof(MoxAudioSourceProbe).GetField("_minActiveDistance", BindingFlags.NonPublic | BindingFlags.Instance)!;
    private static readonly FieldInfo Silence = typeof(MoxAudioSourceProbe).GetField("_silenceOnActive", BindingFlags.NonPublic | BindingFlags.Instance)!;

    private static Transform MakeListener()
    {
        // The probe tests move this object's transform to bring the listener close or take it
        // away.
        var cam = new GameObject("Main Camera") { tag = Camera.MAIN_CAMERA_TAG };
        cam.AddComponent<Camera>();
        return cam.transform;
    }

    private static AudioSource MakeProbe(bool silence, Vector3 at)
    {
        var go = new GameObject("Machine");
        go.transform.position = at;
        // All settings are made inside the build scope and Complete comes last, so the probe
        // starts with its clip, distance and silence flag in place.
        var scope = EngineLoop.BeginBuild();
        var source = go.AddComponent<AudioSource>();
        source.clip = AudioClip.Create("hum", 10f);
        source.loop = true;
        // Off, so that playback seen after the first step comes from the probe.
        source.playOnAwake = false;
        var probe = go.AddComponent<Probe>();
        // With 5 here, a listener 20 away switches the source off and one at distance 0 switches
        // it on again.
        MinDistance.SetValue(probe, 5f);
        Silence.SetValue(probe, silence);
        scope.Complete(new[] { go });
        return source;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AProbeResumesWhereItStoppedAndStartsOnlyWhenNotSilent(bool silence)
    {
        var listener = MakeListener();
        var source = MakeProbe(silence, Vector3.Zero);
        Host.Step(0.5f);
        Assert.Equal(!silence, source.isPlaying);
        // A silent probe has started nothing, so the test plays the source by hand. It can then
        // show that the probe stops such a source but does not resume it.
        if (silence) source.Play();
        Host.Step(1f);
        float position = source.time;

        listener.position = new Vector3(20f, 0f, 0f);
        Host.Step(1f);
        Assert.False(source.isPlaying);
        Assert.False(source.enabled);

        listener.position = Vector3.Zero;
        Host.Step(0.01f);
        Assert.True(source.enabled);
        Assert.Equal(!silence, source.isPlaying);
        // Only the 0.01 s step may have been added. A restart would read near 0, and a source that
        // ran on while out of range would be a second ahead.
        if (!silence) Assert.InRange(source.time, position, position + 0.05f);
    }

    [Fact]
    public void MutingMusicMutesEveryProbeAndALaterProbeStartsMuted()
    {
        MakeListener();
        var first = MakeProbe(false, Vector3.Zero);
        Host.Step();
        Tool.SetMusicMute(true);
        // No step is needed here: the switch reaches a probe that is already running at once,
        // while the later one picks it up as it starts.
        Assert.True(first.mute);
        var later = MakeProbe(false, Vector3.Zero);
        Host.Step();
        Assert.True(later.mute);
        Tool.SetMusicMute(false);
        Assert.False(first.mute || later.mute);
    }
}

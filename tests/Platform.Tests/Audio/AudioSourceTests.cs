/*
 * Plays audio sources against a recording backend, so tests can read which voices were started,
 * updated, paused or stopped, and with what volume, pan and start time. The constructor installs
 * the backend in the static AudioSystem, and Dispose takes it out again. A test gets its source
 * from NewSource, steps the host by known frame lengths and compares what the source reports with
 * the calls recorded.
 */
using System.Numerics;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests.Audio;

public class AudioSourceTests : EngineFixture
{
    private readonly RecordingAudioBackend _backend = new();

    public AudioSourceTests() => AudioSystem.Backend = _backend;

    /// <summary>
    /// The backend is static and would outlive this test, so it is removed before the base teardown
    /// runs.
    /// </summary>
    public override void Dispose()
    {
        AudioSystem.Backend = null!;
        base.Dispose();
    }

    /// <summary>
    /// playOnAwake is set while the object is inactive, because activation is the moment at which
    /// it is acted on.
    /// </summary>
    private static AudioSource NewSource(bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        go.SetActive(true);
        return source;
    }

    [Fact]
    public void BackendRecordsOneShotsThatOverlapAndEndOnTheirOwn()
    {
        var source = NewSource();
        var click = AudioClip.Create("click", 0.3f);
        source.PlayOneShot(click);
        Host.Step(0.2f);
        source.PlayOneShot(click, 0.5f);
        Assert.Equal(2, source.VoiceCount);
        // One-shots count as voices but leave isPlaying false, which speaks for the main voice.
        Assert.False(source.isPlaying);

        // The clicks last 0.3 s and start at 0 and 0.2 s, so at 0.4 s only the second still sounds
        // and at 0.6 s both are over.
        Host.Step(0.2f);
        Assert.Equal(1, source.VoiceCount);
        Host.Step(0.2f);
        Assert.Equal(0, source.VoiceCount);

        Assert.Equal(new[] { "click", "click" }, _backend.Started);
        var starts = _backend.Calls.Where(c => c.kind == "start").ToList();
        Assert.Equal((1f, 0.5f), (starts[0].settings.volume, starts[1].settings.volume));
        // Voices that run out by themselves still send the backend a stop, one for each click.
        Assert.Equal(2, _backend.Calls.Count(c => c.kind == "stop"));
    }

    [Fact]
    public void MainVoiceLoopsPausesAndStops()
    {
        var source = NewSource();
        source.clip = AudioClip.Create("music", 1f);
        source.loop = true;
        source.Play();
        // Twelve frames make 1.2 s of a 1 s clip, so the position wraps to 0.2 with a single
        // restart.
        Host.StepFrames(12, 0.1f);
        Assert.True(source.isPlaying);
        Assert.Equal(0.2f, source.time, 3);
        Assert.Single(_backend.Calls, c => c.kind == "restart");

        source.Pause();
        Assert.False(source.isPlaying);
        Host.StepFrames(5, 0.1f);
        Assert.Equal(0.2f, source.time, 3);
        source.UnPause();
        source.Stop();
        Assert.False(source.isPlaying);
        // Updates are filtered out because only the order of the control calls matters here.
        Assert.Equal(new[] { "start", "restart", "pause", "resume", "stop" }, _backend.Calls.Where(c => c.kind != "update").Select(c => c.kind));
    }

    [Fact]
    public void SwitchingLoopOffLetsThePlayingClipEndAtItsEnd()
    {
        var source = NewSource();
        source.clip = AudioClip.Create("machine", 1f);
        source.loop = true;
        source.Play();
        Host.StepFrames(5, 0.1f);
        // Looping ends 0.5 s into the clip, and six more frames reach 1.1 s, past the end. The
        // flag must therefore be followed during play, not just read at Play.
        source.loop = false;
        Host.StepFrames(6, 0.1f);
        Assert.False(source.isPlaying);
        Assert.DoesNotContain(_backend.Calls, c => c.kind == "restart");
    }

    [Fact]
    public void TimeScaleDoesNotSlowSoundAndTimeSetBeforePlayChoosesTheStart()
    {
        var source = NewSource();
        source.clip = AudioClip.Create("noise", 10f);
        source.time = 4f;
        source.Play();
        // With game time stopped, ten frames of 0.1 s still move the sound from 4 to 5, so
        // playback follows unscaled time.
        Time.timeScale = 0f;
        Host.StepFrames(10, 0.1f);
        Assert.Equal(5f, source.time, 3);
        Assert.Equal(4f, _backend.Calls.First(c => c.kind == "start").startTime);
    }

    [Fact]
    public void TimeSetOnAPlayingSourceIsWhereTheNextPlayResumes()
    {
        // The source has no clip yet when it is activated, so the first sound comes from the Play
        // call below.
        var source = NewSource(playOnAwake: true);
        source.clip = AudioClip.Create("machine", 10f);
        source.Play();
        Host.StepFrames(3, 1f);
        float stoppedAt = source.time;
        source.Stop();
        source.enabled = false;

        source.enabled = true; // plays on awake from the start
        // The source is already playing from 0 here, so Play has to start again from the time just
        // set and not from the running position.
        source.time = stoppedAt;
        source.Play();
        Assert.Equal(stoppedAt, _backend.Calls[^1].startTime, 3);
        Assert.Equal(stoppedAt, source.time, 3);

        // From 3 s, eight more seconds pass the 10 s end. A clip that ran out starts at 0 on the
        // next Play, so the earlier position must not linger.
        Host.StepFrames(8, 1f); // runs off the end of the clip
        Assert.False(source.isPlaying);
        source.Play();
        Assert.Equal(0f, _backend.Calls[^1].startTime);
    }

    [Fact]
    public void MuteGroupVolumeAndDisablingReachTheBackend()
    {
        var source = NewSource(playOnAwake: true);
        source.clip = AudioClip.Create("engine", 5f);
        source.outputAudioMixerGroup = new AudioMixerGroup("Sfx", 0.5f);
        source.Play();
        Host.Step();
        source.mute = true;
        Host.Step();
        // The group halves the volume to 0.5 and mute brings it to 0. Two steps leave just these
        // two entries, so a step with unchanged settings sends no update.
        Assert.Equal(new[] { 0.5f, 0f }, _backend.Calls.Where(c => c.kind is "start" or "update").Select(c => c.settings.volume));

        source.enabled = false;
        Assert.Equal("stop", _backend.Calls[^1].kind);
        // The record is emptied so that the start found below can only come from enabling the
        // source again.
        _backend.Calls.Clear();
        source.enabled = true; // plays on awake again
        Assert.Equal("start", _backend.Calls[^1].kind);
    }

    [Fact]
    public void SpatialSoundFadesWithDistanceFromTheListener()
    {
        var ears = new GameObject("camera");
        ears.AddComponent<AudioListener>();
        var source = NewSource();
        source.spatialBlend = 1f;
        source.minDistance = 2f;
        source.transform.position = new Vector3(8, 0, 0);
        source.clip = AudioClip.Create("machine", 5f);
        source.Play();
        var start = _backend.Calls.Single(c => c.kind == "start").settings;
        // The source is 8 units away with a minimum distance of 2, giving 2 / 8 = 0.25. It lies
        // straight along the positive X axis from the listener, hence a pan of 1.
        Assert.Equal(0.25f, start.volume, 3);
        Assert.Equal(1f, start.pan, 3);
    }

    [Fact]
    public void ClipsLoadFromResourcesWithTheirLength()
    {
        var clip = Resources.Load<AudioClip>("Audio/silence")!;
        Assert.Equal(0.5f, clip.length, 3);
        Assert.Equal(22050, clip.frequency);
        var group = Resources.Load<AudioMixerGroup>("Audio/Music")!;
        Assert.Equal("Music", group.name);
        // Loading a group twice yields the same object, so a volume change on it reaches the
        // sources that use it.
        Assert.Same(group, Resources.Load<AudioMixerGroup>("Audio/Music"));
    }
}

/*
 * Checks that the static SoundCache fills its clip fields some frames after a load is asked for,
 * and that playing a clip reaches the audio backend. Each test requests loads, steps the host so
 * that they can arrive, then reads the cache's fields or the names the recording backend
 * collected. The constructor installs that recorder before a test runs, and Dispose removes it.
 */
using ThiefTown.Game.Foundation.Sound;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Foundation;

public class SoundCacheTests : EngineFixture
{
    private readonly RecordingAudioBackend _audio = new();

    public SoundCacheTests()
    {
        _ = new GameObject("Core", typeof(ThiefTown.Game.Core.Core));
        AudioSystem.Backend = _audio;
    }

    public override void Dispose()
    {
        // The backend is static, so it is cleared here or a later test would still reach this
        // recorder.
        AudioSystem.Backend = null!;
        base.Dispose();
    }

    [Fact]
    public void InitLoadsTheClockOnceAndItArrivesOnALaterFrame()
    {
        SoundCache.Init();
        // No frame has passed yet, so this covers a repeated call while the first load is still
        // pending.
        SoundCache.Init();
        Assert.Null(SoundCache.clock);
        Host.StepFrames(3);
        var clock = SoundCache.clock;
        Assert.NotNull(clock);
        Assert.Equal("one_min_passed", clock!.name);
        Assert.True(clock.length > 0.5f);

        Resources.UnloadUnusedAssets();
        SoundCache.Init();
        Host.StepFrames(3);
        Assert.Same(clock, SoundCache.clock);
    }

    [Fact]
    public void InGameSoundsLoadWhatIsMissingOnly()
    {
        var kept = AudioClip.Create("kept", 0.1f);
        // Filled beforehand, so this field must keep this very object while its three neighbours
        // are loaded.
        SoundCache.fly2 = kept;
        SoundCache.InitInGameSound();
        Host.StepFrames(3);
        Assert.Equal("windflower", SoundCache.fly0!.name);
        Assert.Equal("windflower01", SoundCache.fly1!.name);
        Assert.Same(kept, SoundCache.fly2);
        Assert.Equal("windflower03", SoundCache.fly3!.name);
        Assert.DoesNotContain(Logs, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void PlayPlaysALoadedClipOnceAndIgnoresOneNotArrived()
    {
        SoundCache.Play(SoundCache.clock);
        Assert.Empty(_audio.Started);

        SoundCache.Init();
        Host.StepFrames(3);
        SoundCache.Play(SoundCache.clock);
        Host.Step();
        Assert.Equal(new[] { "one_min_passed" }, _audio.Started);
    }

    [Fact]
    public void AMissingSoundLeavesItsFieldEmptyWithTheLoadWarning()
    {
        string original = Paths.ContentRoot;
        Paths.ContentRoot = Path.Combine(DataDir, "empty content");
        try
        {
            SoundCache.InitInGameSound();
            Host.StepFrames(3);
        }
        finally
        {
            Paths.ContentRoot = original;
        }
        Assert.Null(SoundCache.fly0);
        Assert.Null(SoundCache.fly3);
        Assert.Contains(Logs, l => l.Level == LogLevel.Warning && l.Message.Contains("Sound/windflower03"));
    }
}

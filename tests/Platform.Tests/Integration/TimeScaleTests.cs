/*
 * Runs the busy scene at normal speed, pauses it with a time scale of 0, and compares counters
 * over equal stretches of half a second. Values tied to game time must stay equal, while frames,
 * real-time waits, spin and audio position must move on. It then tries a negative scale and
 * resumes, to show that paused work picks up again.
 */
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;

namespace ThiefTown.Platform.Tests.Integration;

/// <summary>Time scale 0 stops what runs on game time while real-time work, frames and sound go on.</summary>
public sealed class TimeScaleTests : SceneTestFixture
{
    [Fact]
    public void PausedGameTimeStopsScaledWorkOnly()
    {
        Load("Busy");
        var worker = Object("Worker").GetComponent<BusyWorker>()!;
        var source = Object("Worker").GetComponent<AudioSource>()!;
        var thief = Object("Thief").GetComponent<SceneProbe>()!;
        Host.Run(0.5f);

        Time.timeScale = 0f;
        var position = worker.transform.localPosition;
        var sparks = Object("Worker").GetComponent<ParticleSystem>()!;
        var scaled = (worker.scaledWaits, thief.fixedUpdates, thief.stays, Time.time, sparks.time, sparks.particleCount);
        float spin = worker.spin;
        int realWaits = worker.realWaits, frames = worker.frames;
        float played = source.time;
        Host.Run(0.5f);

        Assert.Equal(position, worker.transform.localPosition);
        Assert.Equal(scaled, (worker.scaledWaits, thief.fixedUpdates, thief.stays, Time.time, sparks.time, sparks.particleCount));
        Assert.NotEqual(spin, worker.spin);
        Assert.InRange(worker.realWaits - realWaits, 4, 5);
        // Half a second gives 30 frames, so the host steps at 60 frames a second whatever the time
        // scale.
        Assert.Equal(30, worker.frames - frames);
        Assert.Equal(played + 0.5f, source.time, 2);

        // A negative scale is reported as an error and leaves the value at 0.
        Time.timeScale = -1f;
        Assert.Equal(0f, Time.timeScale);
        Assert.Single(Errors, e => e.Contains("timeScale"));

        Time.timeScale = 1f;
        Host.Run(0.1f);
        Assert.NotEqual(position, worker.transform.localPosition);
        // C# infers the element name from thief.stays; the two elements that would both be called
        // time get no name.
        Assert.True(thief.stays > scaled.stays);
    }
}

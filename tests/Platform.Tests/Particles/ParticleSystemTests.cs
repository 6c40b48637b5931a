/*
 * Runs particle systems through emission, ageing, stopping and direct edits of live particles.
 * NewBurstSystem supplies a one-second system that emits only a burst at time 0, and each test
 * changes the settings it needs, steps the host and reads the particle count or the play state.
 * Steps of 0.1 s let lifetimes and cycle ends be counted in frames. The play state and the
 * particle count are checked separately, because either can outlast the other.
 */
using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;

namespace ThiefTown.Platform.Tests.Particles;

public class ParticleSystemTests : EngineFixture
{
    private static ParticleSystem NewBurstSystem(int burst, bool loop = false)
    {
        var go = new GameObject("fx");
        // The object is inactive while it is configured, so playback begins on activation with the
        // burst, the zero rate and the cap of 10 already set.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.main.loop = loop;
        ps.main.duration = 1f;
        ps.main.startLifetime = 0.5f;
        ps.main.maxParticles = 10;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBurst(0, new ParticleBurst(0f, burst));
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void BurstCountIsSettableAndCappedByTheMaximum()
    {
        var ps = NewBurstSystem(3);
        Host.Step();
        Assert.Equal(3, ps.particleCount);

        ps.emission.SetBurst(0, new ParticleBurst(0f, 25));
        // Deactivating drops the live particles, and activating starts the cycle over, so the new
        // burst of 25 fires and is cut to 10.
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
        ps.gameObject.SetActive(true);
        Host.Step();
        Assert.Equal(10, ps.particleCount);
    }

    [Fact]
    public void ParticlesDieAfterTheirLifetimeAndANonLoopingSystemStops()
    {
        var ps = NewBurstSystem(4);
        Host.Step(0.1f);
        Assert.True(ps.isPlaying);
        // At 0.7 s the 0.5 s particles are gone; the next five frames pass the end of the 1 s
        // cycle, and only then must the system report that it stopped.
        Host.StepFrames(6, 0.1f);
        Assert.Equal(0, ps.particleCount);
        Host.StepFrames(5, 0.1f);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ANonLoopingSystemPlaysOnWhileItsParticlesFlyAndPlayStartsANewCycle()
    {
        var ps = NewBurstSystem(4);
        ps.main.startLifetime = 3f;
        Host.StepFrames(15, 0.1f); // past the 1 s cycle, the burst still in flight
        Assert.Equal(4, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);

        // Play during the tail adds a fresh burst to the four particles still flying, hence 8. The
        // 4 s that follow outlast the 3 s lifetime of both bursts.
        ps.Play();
        Host.Step(0.1f);
        Assert.Equal(8, ps.particleCount);

        Host.StepFrames(40, 0.1f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void LoopingSystemBurstsEveryCycleAndRateEmitsSteadily()
    {
        var ps = NewBurstSystem(2, loop: true);
        // Long lives and a raised cap keep deaths and the limit of 10 out of the count, which is
        // then purely what was emitted.
        ps.main.startLifetime = 10f;
        ps.main.maxParticles = 100;
        ps.emission.rateOverTime = 10f;
        Host.StepFrames(25, 0.1f); // 2.5 s: three bursts and 24 or 25 from the rate
        Assert.InRange(ps.particleCount, 6 + 24, 6 + 25);
    }

    [Fact]
    public void LiveParticlesCanBeReadAndWrittenBack()
    {
        var ps = NewBurstSystem(3);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startSpeed = 0f;
        Host.Step(0.1f);
        var buffer = new Particle[ps.main.maxParticles];
        int n = ps.GetParticles(buffer);
        Assert.Equal(3, n);
        Assert.All(buffer.Take(n), p => Assert.Equal(0.5f, p.startLifetime));

        // Edits to the buffer reach the system only through SetParticles, whose count of 2 drops
        // the third particle. One 0.1 s step then turns 90 degrees per second into 9 degrees and 5
        // s of remaining life into 4.9.
        buffer[0].position = new Vector3(7, 7, 7);
        buffer[0].angularVelocity = 90f;
        buffer[1].remainingLifetime = 5f;
        ps.SetParticles(buffer, 2);
        Host.Step(0.1f);
        n = ps.GetParticles(buffer);
        Assert.Equal(2, n);
        Assert.Equal(new Vector3(7, 7, 7), buffer[0].position);
        Assert.Equal(9f, buffer[0].rotation, 3);
        Assert.Equal(4.9f, buffer[1].remainingLifetime, 3);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheSystemMovesAndGravityPulls()
    {
        var ps = NewBurstSystem(1);
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        ps.shape.enabled = false;
        ps.transform.position = new Vector3(5, 0, 0);
        // Restarting after the settings and the move makes the burst appear at x = 5, where it
        // must stay once the system goes to x = 50.
        ps.Restart();
        Host.Step(0.1f);
        ps.transform.position = new Vector3(50, 0, 0);
        Host.Step(0.1f);
        var p = ps.LiveParticles[0];
        Assert.Equal(5f, ps.WorldPosition(p).X, 3);
        Assert.True(p.position.Y < 0f);
    }

    [Fact]
    public void StopLetsParticlesPlayOutAndClearRemovesThem()
    {
        var ps = NewBurstSystem(3, loop: true);
        Host.Step(0.1f);
        // Unlike a cycle that runs out, an explicit Stop ends isPlaying at once, even with three
        // particles left.
        ps.Stop();
        Assert.False(ps.isPlaying);
        Assert.Equal(3, ps.particleCount);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }
}

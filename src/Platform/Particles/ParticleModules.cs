using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Particles;

/// <summary>A random value between two ends (equal ends: a constant).</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float min, float max) { this.min = min; this.max = max; }

    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    public readonly float Pick() => min == max ? min : Engine.Rand.Range(min, max);
}

public enum ParticleSystemSimulationSpace { Local, World }

/// <summary>A number of particles emitted at once, <see cref="time"/> seconds into each cycle.</summary>
public struct ParticleBurst
{
    public float time;
    public int count;

    public ParticleBurst(float time, int count) { this.time = time; this.count = count; }
}

/// <summary>What every particle starts with, and how the system runs.</summary>
public sealed class MainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    public bool loop = true;
    public bool playOnAwake = true;
    public int maxParticles = 1000;
    public ParticleRange startLifetime = 5f;
    public ParticleRange startSpeed = 5f;
    public ParticleRange startSize = 1f;
    public Color startColor = Color.white;

    /// <summary>Multiplies the world's gravity (9.81 m/s² downward).</summary>
    public float gravityModifier;
    public ParticleSystemSimulationSpace simulationSpace = ParticleSystemSimulationSpace.Local;
}

/// <summary>How many particles are born: a steady rate and bursts in each cycle.</summary>
public sealed class EmissionModule
{
    public bool enabled = true;

    /// <summary>Particles per second.</summary>
    public float rateOverTime = 10f;

    public List<ParticleBurst> bursts = new();

    public int burstCount => bursts.Count;

    public ParticleBurst GetBurst(int index) => bursts[index];

    /// <summary>Replaces burst <paramref name="index"/>; setting the next index adds one.</summary>
    public void SetBurst(int index, ParticleBurst burst)
    {
        if (index == bursts.Count) bursts.Add(burst);
        else if (index >= 0 && index < bursts.Count) bursts[index] = burst;
    }
}

/// <summary>Where particles are born and which way they fly: a cone about local +Z of <see cref="angle"/> degrees from a disc of <see cref="radius"/>.</summary>
public sealed class ShapeModule
{
    public bool enabled = true;
    public float angle = 25f;
    public float radius = 1f;
}

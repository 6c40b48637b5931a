using System.Numerics;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Platform.Particles;

/// <summary>One live particle, read and written through <see cref="ParticleSystem.GetParticles"/> and <see cref="ParticleSystem.SetParticles"/>.</summary>
public struct Particle
{
    /// <summary>In world space or the system's local space, as the system simulates.</summary>
    public Vector3 position;
    public Vector3 velocity;
    public float startLifetime;
    public float remainingLifetime;

    /// <summary>Degrees per second about the view axis.</summary>
    public float angularVelocity;
    public float rotation;
    public float startSize;
    public Color startColor;
}

using System.Numerics;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Particles;

namespace ThiefTown.Game.Characters;

/// <summary>
/// Bends every particle of the effect on this object home to an end point: free for the first
/// <see cref="timeDelay"/> seconds of its life, then pulled along <see cref="ani"/> over the rest so
/// that a curve ending at 1 lands it on the (possibly moving) end point as it dies.
/// </summary>
public class ParticleEndPosFixer : Behaviour
{
    /// <summary>The homing target; <see cref="posEnd"/> is used when none.</summary>
    public GameObject? objEnd;
    public Vector3 posEnd;
    public float timeDelay;

    /// <summary>Homing amount (0..1) by the particle's age after the delay (0..1).</summary>
    public AnimationCurve ani = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    private ParticleSystem? _tgtPs;
    private Particle[] _arrParticle = Array.Empty<Particle>();
    private int _cntCurParticles;

    /// <summary>Live particles seen in the last step.</summary>
    public int liveCount => _cntCurParticles;

    protected override void Awake()
    {
        _tgtPs = GetComponent<ParticleSystem>();
        if (_tgtPs == null) return;
        _arrParticle = new Particle[Math.Max(0, _tgtPs.main.maxParticles)];
        _tgtPs.main.simulationSpace = ParticleSystemSimulationSpace.World;
    }

    protected override void FixedUpdate()
    {
        var system = _tgtPs;
        if (system == null || !system.isPlaying) return;
        if (_arrParticle.Length < system.main.maxParticles) _arrParticle = new Particle[system.main.maxParticles];
        _cntCurParticles = system.GetParticles(_arrParticle);
        var end = objEnd != null ? objEnd.transform.position : posEnd;
        float dt = Time.fixedDeltaTime;
        for (int i = 0; i < _cntCurParticles; i++) Home(ref _arrParticle[i], end, dt);
        system.SetParticles(_arrParticle, _cntCurParticles);
    }

    /// <summary>One step of the pull on one particle.</summary>
    internal void Home(ref Particle particle, Vector3 end, float dt)
    {
        float span = particle.startLifetime - timeDelay;
        if (span <= 0f) return; // no homing time left: the particle stays free
        float remaining = particle.remainingLifetime;
        float previousAge = 1f - (remaining + dt) / span;
        if (previousAge <= 0f) return;

        float pulled = ani.Evaluate(previousAge);
        particle.angularVelocity = 0f;
        if (pulled >= 1f)
        {
            // fully pulled already: the free path cannot be recovered, so it stays on the end
            particle.position = end;
            return;
        }
        var free = (particle.position - end * pulled) / (1f - pulled);
        float amount = Math.Clamp(ani.Evaluate(1f - remaining / span), 0f, 1f);
        particle.position = free + (end - free) * amount;
    }
}

/*
 * Holds the particle systems that still need stepping: Play and Emit add one, and LateUpdate drops
 * it once it is null, inactive or has nothing left to simulate, so it must be added again to
 * resume.
 */
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Particles;

/// <summary>Steps every live particle system after LateUpdate, on scaled time.</summary>
public sealed class ParticleSimulation : EngineSystem
{
    private static ParticleSimulation? _instance;
    private readonly List<ParticleSystem> _systems = new();

    public static ParticleSimulation Instance => _instance ??= EngineLoop.AddSystem(new ParticleSimulation());

    internal void Add(ParticleSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public override void LateUpdate()
    {
        float dt = Time.deltaTime;
        // Runs backwards so that RemoveAt shifts only entries already stepped.
        for (int i = _systems.Count - 1; i >= 0; i--)
        {
            var s = _systems[i];
            if (s == null || !s.isActiveAndEnabled || !s.Simulate(dt)) _systems.RemoveAt(i);
        }
    }

    public override void Reset() => _systems.Clear();
}

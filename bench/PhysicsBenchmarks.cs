using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Physics;

namespace ThiefTown.Bench;

/// <summary>One physics step of a town: 200 bodies, 500 static colliders and 300 triggers on a 200 m square.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private readonly List<Rigidbody> _bodies = new();
    private PhysicsWorld _world = null!;
    private Random _random = new(1);

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _ = new HeadlessHost();
        _world = PhysicsWorld.Instance;
        var rng = new Random(42);
        Vector3 RandomSpot(float y) => new((float)rng.NextDouble() * 200f - 100f, y, (float)rng.NextDouble() * 200f - 100f);

        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(220f, 1f, 220f);
        for (int i = 1; i < 500; i++)
        {
            var wall = new GameObject("static");
            wall.transform.position = RandomSpot(1f);
            wall.AddComponent<BoxCollider>().size = new Vector3(1f + (float)rng.NextDouble() * 4f, 2f, 1f + (float)rng.NextDouble() * 4f);
        }
        for (int i = 0; i < 300; i++)
        {
            var zone = new GameObject("zone");
            zone.transform.position = RandomSpot(0.5f);
            var box = zone.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(3f, 1f, 3f);
        }
        for (int i = 0; i < 200; i++)
        {
            var crate = new GameObject("crate");
            crate.transform.position = RandomSpot(0.3f + (float)rng.NextDouble() * 3f);
            crate.AddComponent<BoxCollider>().size = new Vector3(0.5f);
            _bodies.Add(crate.AddComponent<Rigidbody>());
        }
        // Let the pile settle so steps measure steady play, not the first fall.
        for (int i = 0; i < 200; i++) _world.Simulate(0.02f);
    }

    /// <summary>Every body nudged awake before the step: the worst case of play.</summary>
    [Benchmark]
    public int StepAwake()
    {
        foreach (var b in _bodies) b.velocity = new Vector3((float)_random.NextDouble() - 0.5f, 0f, (float)_random.NextDouble() - 0.5f);
        _world.Simulate(0.02f);
        return _world.TriggerPairCount;
    }

    /// <summary>Bodies at rest (asleep): colliders, broad phase and trigger pairs only.</summary>
    [Benchmark]
    public int StepResting()
    {
        _world.Simulate(0.02f);
        return _world.TriggerPairCount;
    }
}

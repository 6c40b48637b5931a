using System.Numerics;
using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Bench;

/// <summary>
/// The cost of one frame for a scene of many objects, each with a small Update behaviour and one
/// in ten also with FixedUpdate or LateUpdate. The steady-state frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class StepBenchmarks
{
    private HeadlessHost _host = null!;

    [Params(1_000, 10_000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        for (int i = 0; i < Objects; i++)
        {
            var go = new GameObject("Mover " + i);
            go.transform.position = new Vector3(i % 100, 0f, i / 100);
            go.AddComponent<Mover>();
            if (i % 10 == 3) go.AddComponent<FixedMover>();
            if (i % 10 == 7) go.AddComponent<LateFollower>();
        }
        // Past the first frames: Starts have run and the lists have their size.
        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void Step() => _host.Step();

    private sealed class Mover : Behaviour
    {
        private float _phase;

        protected override void Update()
        {
            _phase += Time.deltaTime;
            var t = transform;
            t.localPosition += new Vector3(0f, MathF.Sin(_phase) * 0.01f, 0f);
        }
    }

    private sealed class FixedMover : Behaviour
    {
        private Vector3 _velocity = new(0.1f, 0f, 0f);

        protected override void FixedUpdate() => transform.position += _velocity * Time.fixedDeltaTime;
    }

    private sealed class LateFollower : Behaviour
    {
        public Vector3 lastSeen;

        protected override void LateUpdate() => lastSeen = transform.position;
    }
}

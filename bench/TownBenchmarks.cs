using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Input;

namespace ThiefTown.Bench;

/// <summary>
/// One frame of the town while the thief walks to and fro in front of the first room: every zone,
/// pad, heap and facility of the town steps, and the thief's zones see him come and go.
/// A steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class TownBenchmarks : WalkingSceneBenchmark
{
    public TownBenchmarks() : base("Game", settleFrames: 300, KeyCode.D, KeyCode.A, leg: 40) { }

    [Benchmark]
    public void WalkingFrame() => StepWalking();
}

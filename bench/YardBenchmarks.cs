using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Input;

namespace ThiefTown.Bench;

/// <summary>
/// One frame of the yard while the thief runs on his scooter under the keys: the joystick, the
/// movement controller, the camera rig and the physics of the crates. A steady frame allocates nothing.
/// Runs back and forth on the path so he never leaves the yard.
/// </summary>
[MemoryDiagnoser]
public class YardBenchmarks : WalkingSceneBenchmark
{
    public YardBenchmarks() : base("Yard", settleFrames: 10, KeyCode.W, KeyCode.S, leg: 60) { }

    [Benchmark]
    public void RunningFrame() => StepWalking();
}

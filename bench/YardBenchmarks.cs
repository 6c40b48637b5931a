using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Bench;

/// <summary>
/// One frame of the yard while the thief runs on his scooter under the keys: the joystick, the
/// movement controller, the camera rig and the physics of the crates. A steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class YardBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        if (!SceneManager.LoadScene("Yard")) throw new InvalidOperationException("the Yard scene did not load");
        _host.StepFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    // Runs back and forth on the path so he never leaves the yard.
    [Benchmark]
    public void RunningFrame()
    {
        bool north = (_frame++ / 60) % 2 == 0;
        InputState.FeedKey(KeyCode.W, north);
        InputState.FeedKey(KeyCode.S, !north);
        _host.Step();
    }
}

using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Bench;

/// <summary>
/// One frame of the town while the thief walks to and fro in front of the first room: every zone,
/// pad, heap and facility of the town steps, and the thief's zones see him come and go.
/// A steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class TownBenchmarks
{
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        if (!SceneManager.LoadScene("Game")) throw new InvalidOperationException("the Game scene did not load");
        _host.StepFrames(300);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void WalkingFrame()
    {
        bool east = (_frame++ / 40) % 2 == 0;
        InputState.FeedKey(KeyCode.D, east);
        InputState.FeedKey(KeyCode.A, !east);
        _host.Step();
    }
}

using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Bench;

/// <summary>
/// Loads a scene headless, lets it settle, then steps one frame at a time while the player is steered to
/// and fro with two opposite keys, a leg of <c>leg</c> frames each way.
/// </summary>
public abstract class WalkingSceneBenchmark
{
    private readonly string _scene;
    private readonly int _settleFrames;
    private readonly KeyCode _there;
    private readonly KeyCode _back;
    private readonly int _leg;
    private HeadlessHost _host = null!;
    private int _frame;

    protected WalkingSceneBenchmark(string scene, int settleFrames, KeyCode there, KeyCode back, int leg)
    {
        _scene = scene;
        _settleFrames = settleFrames;
        _there = there;
        _back = back;
        _leg = leg;
    }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        if (!SceneManager.LoadScene(_scene)) throw new InvalidOperationException($"the {_scene} scene did not load");
        _host.StepFrames(_settleFrames);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    protected void StepWalking()
    {
        bool there = (_frame++ / _leg) % 2 == 0;
        InputState.FeedKey(_there, there);
        InputState.FeedKey(_back, !there);
        _host.Step();
    }
}

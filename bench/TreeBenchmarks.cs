using BenchmarkDotNet.Attributes;
using ThiefTown.Platform.BehaviourTrees;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Bench;

/// <summary>
/// One frame of many behaviour trees: a selector of state checks and short waits that completes and
/// restarts every few frames, as the town's customers do. The steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TreeBenchmarks
{
    private const string TREE = """
        {"root": {"type": "Selector", "children": [
          {"type": "Sequence", "children": [{"type": "Inverter", "children": [{"type": "Wait", "fields": {"waitTime": 0}}]}, {"type": "Wait"}]},
          {"type": "Parallel", "children": [{"type": "Wait", "fields": {"waitTime": 0.05}}, {"type": "Wait", "fields": {"waitTime": 0.1}}]}]}}
        """;

    private HeadlessHost _host = null!;

    [Params(50, 500)]
    public int Trees;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = new HeadlessHost();
        var asset = BehaviourTreeAsset.Parse(TREE, "BehaviourTrees/Bench.json");
        for (int i = 0; i < Trees; i++)
        {
            var tree = new GameObject("Walker " + i).AddComponent<BehaviourTree>();
            tree.tree = asset;
            tree.EnableBehavior();
        }
        _host.StepFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => EngineLoop.Reset();

    [Benchmark]
    public void Step() => _host.Step();
}

using BenchmarkDotNet.Attributes;
using ThiefTown.Bench.Session;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Road;

namespace ThiefTown.Bench;

/// <summary>
/// The town's logic alone (no drawing) with a full session's characters at work: every pad paid, every hire
/// made (or the saved town that <see cref="SavedSession.STATE_VARIABLE"/> names), the thief walking to and fro
/// in front of the first room. Drawing is measured in the window by <c>bench/session</c>.
/// </summary>
[MemoryDiagnoser]
public class SessionBenchmarks
{
    private HeadlessHost _host = null!;
    private string _dataDir = "";
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-session-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, _dataDir);
        Paths.ResetDataRoot();
        _host = new HeadlessHost();
        if (Environment.GetEnvironmentVariable(SavedSession.STATE_VARIABLE) is { Length: > 0 } state) SavedSession.Start(_host, state, _dataDir);
        else FullSession.Build(_host);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        EngineLoop.Reset();
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Benchmark]
    public void SessionFrame()
    {
        bool east = (_frame++ / 40) % 2 == 0;
        InputState.FeedKey(KeyCode.D, east);
        InputState.FeedKey(KeyCode.A, !east);
        _host.Step();
    }
}

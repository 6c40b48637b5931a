using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Platform.Tests;

/// <summary>A fresh engine on a manual clock and a fresh data folder for each test.</summary>
public abstract class EngineFixture : IDisposable
{
    protected EngineFixture()
    {
        DataDir = Path.Combine(Path.GetTempPath(), "thieftown-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, DataDir);
        Paths.ResetDataRoot();
        Log.ConsoleEnabled = false;
        Logs = Log.Capture();
        Host = new HeadlessHost();
        Hand = new InputDriver(Host);
    }

    protected HeadlessHost Host { get; }

    /// <summary>Pointer and keys, a frame at a time, in stage pixels.</summary>
    protected InputDriver Hand { get; }

    protected string DataDir { get; }

    protected List<LogEntry> Logs { get; }

    protected IEnumerable<string> Errors => Logs.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public virtual void Dispose()
    {
        Log.StopCapture();
        EngineLoop.Reset();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

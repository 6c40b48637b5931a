using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// A test that opens the real window: a fresh data folder of its own, removed afterwards, and a skip where no
/// screen exists (never on CI, which must run under a virtual screen).
/// </summary>
public abstract class WindowTest : IDisposable
{
    protected WindowTest(ITestOutputHelper output)
    {
        Output = output;
        Directory.CreateDirectory(DataDir);
    }

    protected ITestOutputHelper Output { get; }

    /// <summary>The desktop program's data folder for this test.</summary>
    protected string DataDir { get; } = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));

    /// <summary>True, after saying so, when no window can open here.</summary>
    protected bool NoDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
        Output.WriteLine("skipped: no DISPLAY, so no window can open here");
        return true;
    }

    public virtual void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

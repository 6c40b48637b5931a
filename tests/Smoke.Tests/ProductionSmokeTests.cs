using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The production line and the syrup stand played in the real window by their showcase scene: cargo through
/// the machine, goods into the truck, the store's coins collected, the full truck's round, then the stand
/// built, its cups sold, two cups pressed under a held touch and one of them sold. The showcase checks each
/// step itself and logs an error when one does not hold; its screenshots are copied to the test output's
/// "screens/production".
/// </summary>
public sealed class ProductionSmokeTests : IDisposable
{
    private static readonly string[] SHOTS = ["machine", "truck", "truck-leaves", "truck-back", "juicing", "syrup"];

    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens", "production");

    public ProductionSmokeTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_dataDir);
        Directory.CreateDirectory(_shots);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheLineFillsAndEmptiesTheTruckAndThePressedCupIsSold()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        // The player's finger on the press: held from the start (a still touch moves nobody).
        string script = Path.Combine(_dataDir, "hold.txt");
        File.WriteAllText(script, "1 Mouse0 down\n");

        var run = DesktopProcess.Run(_dataDir, TimeSpan.FromSeconds(180), "--scene", "ProductionShowcase", "--script", script, "--frames", "30000");

        string log = File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("@ProductionShowcase done", log);
        foreach (string name in SHOTS)
        {
            string shot = Path.Combine(_dataDir, "production", name + ".png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"no screenshot {name}");
            File.Copy(shot, Path.Combine(_shots, name + ".png"), overwrite: true);
        }
        _output.WriteLine("screenshots in " + _shots);
    }
}

using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The production line and the syrup stand played in the real window by their showcase scene: cargo through
/// the machine, goods into the truck, the store's coins collected, the full truck's round, then the stand
/// built, its cups sold, two cups pressed under a held touch and one of them sold. The showcase checks each
/// step itself and logs an error when one does not hold; its screenshots are copied to the test output's
/// "screens/production".
/// </summary>
public sealed class ProductionSmokeTests : WindowTest
{
    private static readonly string[] SHOTS = ["machine", "truck", "truck-leaves", "truck-back", "juicing", "syrup"];

    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens", "production");

    public ProductionSmokeTests(ITestOutputHelper output) : base(output)
    {
        Directory.CreateDirectory(_shots);
    }

    [Fact]
    public void TheLineFillsAndEmptiesTheTruckAndThePressedCupIsSold()
    {
        if (NoDisplay()) return;
        // The player's finger on the press: held from the start (a still touch moves nobody).
        string script = Path.Combine(DataDir, "hold.txt");
        File.WriteAllText(script, "1 Mouse0 down\n");

        var run = DesktopProcess.Run(DataDir, TimeSpan.FromSeconds(180), "--scene", "ProductionShowcase", "--script", script, "--frames", "30000");

        string log = File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("@ProductionShowcase done", log);
        foreach (string name in SHOTS)
        {
            string shot = Path.Combine(DataDir, "production", name + ".png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"no screenshot {name}");
            File.Copy(shot, Path.Combine(_shots, name + ".png"), overwrite: true);
        }
        Output.WriteLine("screenshots in " + _shots);
    }
}

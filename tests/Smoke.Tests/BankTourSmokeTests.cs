using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// Bank 1 played in the real window by its tour scene: the list from the town's bank button, the room, the
/// clock's start, a steal, a line's shock and the dropped piles picked up, the reward box, a guard's catch,
/// giving up, the list with what is left, a second attempt without the piles taken that ends with the last
/// pile, and bank 1 robbed in the list. The tour checks each step itself and logs an error when one does not
/// hold; its screenshots are copied to the test output's "screens/bank-tour".
/// </summary>
public sealed class BankTourSmokeTests : IDisposable
{
    private static readonly string[] SHOTS =
    [
        "01-list", "02-room", "03-clock", "04-steal", "05-stolen", "06-shock", "07-pickup",
        "08-box", "09-caught", "10-home", "11-list-left", "12-resume", "13-win", "14-robbed",
    ];

    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens", "bank-tour");

    public BankTourSmokeTests(ITestOutputHelper output)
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
    public void BankOneIsRobbedInTwoAttemptsWithEveryStepSeen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        var run = DesktopProcess.Run(_dataDir, TimeSpan.FromSeconds(150), "--scene", "BankTour", "--fps", "60", "--frames", "30000");

        string log = File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", log);
        Assert.Contains("@BankTour done", log);
        foreach (string name in SHOTS)
        {
            string shot = Path.Combine(_dataDir, "bank-tour", name + ".png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"no screenshot {name}");
            File.Copy(shot, Path.Combine(_shots, name + ".png"), overwrite: true);
        }
        _output.WriteLine("screenshots in " + _shots);
    }
}

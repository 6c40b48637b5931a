using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The developer tour scenes played in the real window. Each checks its own steps and logs an error when one
/// does not hold; its screenshots are copied to the test output's "screens/&lt;folder&gt;".
/// </summary>
public sealed class DeveloperToursSmokeTests : IDisposable
{
    /// <summary>
    /// Bank 1: the list from the town's bank button, the room, the clock's start, a steal, a line's shock and
    /// the dropped piles picked up, the reward box, a guard's catch, giving up, the list with what is left, a
    /// second attempt without the piles taken that ends with the last pile, and bank 1 robbed in the list.
    /// </summary>
    private static readonly string[] BANK_SHOTS =
    [
        "01-list", "02-room", "03-clock", "04-steal", "05-stolen", "06-shock", "07-pickup",
        "08-box", "09-caught", "10-home", "11-list-left", "12-resume", "13-win", "14-robbed",
    ];

    /// <summary>The porter booth: a lumper hired for dollars, then one for coupons, walking on after each close.</summary>
    private static readonly string[] HIRE_SHOTS =
    [
        "01-hire", "02-hired-dollars", "03-walking", "04-hire-coupons", "05-hired-coupons", "06-walking",
    ];

    public static TheoryData<string, string, string[]> Tours => new()
    {
        { "BankTour", "bank-tour", BANK_SHOTS },
        { "HireTour", "hire-tour", HIRE_SHOTS },
    };

    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));

    public DeveloperToursSmokeTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_dataDir);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [MemberData(nameof(Tours))]
    public void TheTourPlaysWithEveryStepSeen(string scene, string folder, string[] shots)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        var run = DesktopProcess.Run(_dataDir, TimeSpan.FromSeconds(150), "--scene", scene, "--fps", "60", "--frames", "30000");

        string log = File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log"));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", log);
        Assert.Contains($"@{scene} done", log);
        string keep = Path.Combine(AppContext.BaseDirectory, "screens", folder);
        Directory.CreateDirectory(keep);
        foreach (string name in shots)
        {
            string shot = Path.Combine(_dataDir, folder, name + ".png");
            Assert.True(File.Exists(shot) && new FileInfo(shot).Length > 0, $"no screenshot {name}");
            File.Copy(shot, Path.Combine(keep, name + ".png"), overwrite: true);
        }
        _output.WriteLine("screenshots in " + keep);
    }
}

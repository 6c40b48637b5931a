using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The idle dialogs in the real window, each over the town from its showcase scene; the screenshots stay
/// in the test output's "screens".
/// </summary>
public sealed class IdleDialogsSmokeTests : IDisposable
{
    private readonly ITestOutputHelper _output;
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens");

    public IdleDialogsSmokeTests(ITestOutputHelper output)
    {
        _output = output;
        Directory.CreateDirectory(_dataDir);
        Directory.CreateDirectory(_shots);
    }

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("DialogCashier")]
    [InlineData("DialogCashierCoupons")]
    [InlineData("DialogSyrupOffer")]
    [InlineData("DialogSyrupJuicing")]
    [InlineData("DialogDetails")]
    [InlineData("DialogDetailsPanel")]
    [InlineData("DialogUnpack")]
    [InlineData("DialogCheat")]
    [InlineData("DialogSetup")]
    [InlineData("DialogUpgrade")]
    [InlineData("DialogSkill")]
    [InlineData("DialogHire")]
    [InlineData("DialogRoom")]
    [InlineData("DialogEquip")]
    [InlineData("AdAsk")]
    [InlineData("AdAskNoCoupons")]
    [InlineData("AdAskSpeed")]
    [InlineData("AdAskSpeedNoCoupons")]
    public void TheDialogOpensOverTheTownWithoutErrors(string scene)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            _output.WriteLine("skipped: no DISPLAY, so no window can open here");
            return;
        }
        string shot = Path.Combine(_shots, scene + ".png");
        var run = DesktopProcess.Run(_dataDir, ["--scene", scene, "--frames", "150", "--fps", "60", "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log")));
        Assert.True(new FileInfo(shot).Length > 0);
        _output.WriteLine("screenshot " + shot);
    }
}

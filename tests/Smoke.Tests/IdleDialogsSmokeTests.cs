/*
 * Starts the desktop program once for each listed scene and judges the run from outside, by its
 * exit code, its log and its screenshot. WindowTest supplies the display check, the data folder
 * and the output used here.
 */
using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The idle dialogs in the real window, each over the town from its showcase scene; the screenshots stay
/// in the test output's "screens".
/// </summary>
public sealed class IdleDialogsSmokeTests : WindowTest
{
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens");

    public IdleDialogsSmokeTests(ITestOutputHelper output) : base(output)
    {
        Directory.CreateDirectory(_shots);
    }

    /// <summary>
    /// Each row is a scene name passed to --scene, and it also names the screenshot, so rows do not
    /// overwrite one another.
    /// </summary>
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
        if (NoDisplay()) return;
        string shot = Path.Combine(_shots, scene + ".png");
        // The frame limit ends the run by itself: 150 frames at 60 a second is about 2.5 seconds.
        var run = DesktopProcess.Run(DataDir, ["--scene", scene, "--frames", "150", "--fps", "60", "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log")));
        // Length throws when the file does not exist, so a missing screenshot fails here as well
        // as an empty one.
        Assert.True(new FileInfo(shot).Length > 0);
        Output.WriteLine("screenshot " + shot);
    }
}

using System.Globalization;
using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The town's world markers in the real window: the marker tour stands the thief at each group of pads in
/// turn and a key script takes a screenshot at every stop. The screenshots stay in the test output's
/// "screens" (town-markers-N.png).
/// </summary>
public sealed class TownMarkersSmokeTests : WindowTest
{
    // As the tour scene sets them: the first stop's game time, seconds a stop, and the stops.
    private const float FIRST_STOP = 8f;
    private const float STOP_SECONDS = 3f;
    private static readonly string[] STOPS =
        ["cash-room1-closed", "unload2-build-staff", "props", "room2-drop", "build-take", "shelf", "hire", "speed", "syrup-build"];

    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens");

    public TownMarkersSmokeTests(ITestOutputHelper output) : base(output)
    {
        Directory.CreateDirectory(_shots);
    }

    private string Shot(int stop) => Path.Combine(_shots, $"town-markers-{stop + 1}-{STOPS[stop]}.png");

    [Fact]
    public void EveryMarkerKindIsShownOverItsPadWithoutErrors()
    {
        if (NoDisplay()) return;
        var lines = new List<string>();
        for (int i = 0; i < STOPS.Length; i++)
        {
            File.Delete(Shot(i));
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{FIRST_STOP + i * STOP_SECONDS + 2f:0.0} shot {Shot(i)}"));
        }
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"{FIRST_STOP + STOPS.Length * STOP_SECONDS:0.0} end"));
        string script = Path.Combine(DataDir, "tour.txt");
        File.WriteAllLines(script, lines);

        var run = DesktopProcess.Run(DataDir, ["--scene", "TownMarkers", "--script", script, "--frames", "6000"]);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log")));
        for (int i = 0; i < STOPS.Length; i++)
        {
            Assert.True(File.Exists(Shot(i)) && new FileInfo(Shot(i)).Length > 0, "no screenshot " + Shot(i));
            Output.WriteLine("screenshot " + Shot(i));
        }
    }
}

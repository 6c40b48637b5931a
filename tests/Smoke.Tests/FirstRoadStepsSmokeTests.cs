using Xunit.Abstractions;
using ThiefTown.Road;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// Each named step of the scripted player's road, opened in the real window: the road tool plays the road
/// headless and keeps the save of every step; the desktop program starts on each save, a key script takes
/// the step's screenshot and quits. The log holds no error, the active character stands in the middle of
/// the shot, and a fresh process finds the town as the quit left it.
/// </summary>
public sealed class FirstRoadStepsSmokeTests : WindowTest
{
    private const string THIEF = "#5B3F8C";
    private const string CLERK = "#2F8F6F";

    /// <summary>Set to a folder to keep each step's screenshot there, named by step.</summary>
    public const string SHOTS_VARIABLE = "THIEFTOWN_ROAD_SHOTS";

    public FirstRoadStepsSmokeTests(ITestOutputHelper output) : base(output) { }

    [Fact]
    public void EveryStepOfTheRoadShowsInTheWindowAndQuitsAsItWasLeft()
    {
        if (NoDisplay()) return;
        RoadProcess.Checkpoints(DataDir);
        var steps = File.ReadAllLines(Path.Combine(DataDir, "steps.txt")).Select(l => l.Split('\t')).ToList();
        Assert.Equal(FirstRoad.STEPS, steps.Select(s => s[0]));
        string? keep = Environment.GetEnvironmentVariable(SHOTS_VARIABLE);

        var nearPlayer = (x0: 190, y0: 250, x1: 350, y1: 470);
        var failures = new List<string>();
        foreach (var (step, folder, state) in steps.Select(s => (s[0], s[1], s[2])))
        {
            string shot = Path.Combine(folder, "step.png");
            string script = Path.Combine(folder, "step.txt");
            File.WriteAllText(script, $"5.5 shot {shot}\n5.6 end\n");
            var run = DesktopProcess.Run(folder, "--script", script, "--frames", "3000");
            if (run.ExitCode != 0) { failures.Add($"{step}: exit code {run.ExitCode}\n{run.Output}\n{run.Errors}"); continue; }
            string log = File.ReadAllText(Path.Combine(folder, "ThiefTown.log"));
            if (log.Contains("[error]")) failures.Add($"{step}: the log holds an error:\n{log}");
            if (keep != null)
            {
                Directory.CreateDirectory(keep);
                File.Copy(shot, Path.Combine(keep, Path.GetFileName(folder) + ".png"), overwrite: true);
            }
            var pixels = Pixels.Read(shot);
            int figure = pixels.Count(THIEF, nearPlayer) + pixels.Count(CLERK, nearPlayer);
            if (figure < 400) failures.Add($"{step}: no thief or clerk in the middle of the shot ({figure} pixels)");

            // Porters earn and customers shop while the window runs: the money may only have grown, the shelves
            // and queues may have moved; all else is as it was.
            string after = RoadProcess.Snapshot(folder);
            if (!TownSnapshot.Matches(state, after, moneyMayGrow: true, shopMayMove: true))
                failures.Add($"{step}: after the window quit\n  saved {state}\n  found {after}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}

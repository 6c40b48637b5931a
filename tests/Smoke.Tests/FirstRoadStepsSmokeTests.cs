using Xunit.Abstractions;
using ThiefTown.Road;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// Each named step of the scripted player's road, opened in the real window: the road tool plays the road
/// headless and keeps the save of every step; the desktop program starts on each save, a key script takes
/// the step's screenshot and quits. The log holds no error, the active character stands in the middle of
/// the shot, and a fresh process finds the town as the quit left it. In the shop the clerk restarts by the
/// gate, so the script first walks him behind the first counter, where the shot shows the Household room's
/// shelf, the counter and its queue.
/// </summary>
public sealed class FirstRoadStepsSmokeTests : WindowTest
{
    private const string THIEF = "#5B3F8C";
    private const string CLERK = "#2F8F6F";
    /// <summary>A Household crate: the clerk's stack hides him from the camera behind him.</summary>
    private const string CRATE = "#D9A441";
    /// <summary>The Household room's goods on its shelf.</summary>
    private const string HOUSEHOLD_GOODS = "#A7D129";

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

        // A few windows at once: each runs on its own save, and the step runs are most of this test's time.
        var failures = new string[steps.Count][];
        Parallel.For(0, steps.Count, new ParallelOptions { MaxDegreeOfParallelism = WINDOWS_AT_ONCE },
            i => failures[i] = ShowStep(steps[i][0], steps[i][1], steps[i][2], keep).ToArray());
        var failed = failures.SelectMany(f => f).ToList();
        Assert.True(failed.Count == 0, string.Join("\n", failed));
    }

    private const int WINDOWS_AT_ONCE = 3;

    /// <summary>Keys from the clerk's place by the gate: south between the sample rooms, west, and south behind counter 0.</summary>
    private const string TO_THE_COUNTER = "4.0 S down\n5.2 S up\n5.2 A down\n5.6 A up\n5.6 S down\n5.9 S up\n";

    /// <summary>Opens the window on one step's save, shoots and quits; what was wrong, if anything.</summary>
    private static IEnumerable<string> ShowStep(string step, string folder, string state, string? keep)
    {
        string shot = Path.Combine(folder, "step.png");
        string script = Path.Combine(folder, "step.txt");
        bool shop = FirstRoad.SHOP_STEPS.Contains(step);
        File.WriteAllText(script, shop ? $"{TO_THE_COUNTER}6.5 shot {shot}\n6.6 end\n" : $"5.5 shot {shot}\n5.6 end\n");
        var run = DesktopProcess.Run(folder, "--script", script, "--frames", "3000");
        if (run.ExitCode != 0)
        {
            yield return $"{step}: exit code {run.ExitCode}\n{run.Output}\n{run.Errors}";
            yield break;
        }
        string log = File.ReadAllText(Path.Combine(folder, "ThiefTown.log"));
        if (log.Contains("[error]")) yield return $"{step}: the log holds an error:\n{log}";
        if (keep != null)
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot, Path.Combine(keep, Path.GetFileName(folder) + ".png"), overwrite: true);
        }
        var nearPlayer = (x0: 190, y0: 250, x1: 350, y1: 470);
        var pixels = Pixels.Read(shot);
        int figure = pixels.Count(THIEF, nearPlayer) + pixels.Count(CLERK, nearPlayer) + (shop ? pixels.Count(CRATE, nearPlayer) : 0);
        if (figure < 400) yield return $"{step}: no thief, clerk or clerk's stack in the middle of the shot ({figure} pixels)";
        int goods = pixels.Count(HOUSEHOLD_GOODS);
        if (shop && Array.IndexOf(FirstRoad.STEPS, step) >= Array.IndexOf(FirstRoad.STEPS, "shop stocked") && goods < 300)
            yield return $"{step}: no Household goods on the shelf ({goods} pixels)";

        // Porters earn and customers shop while the window runs: the money may only have grown, the shelves
        // and queues may have moved; all else is as it was.
        string after = RoadProcess.Snapshot(folder);
        if (!TownSnapshot.Matches(state, after, moneyMayGrow: true, shopMayMove: true))
            yield return $"{step}: after the window quit\n  saved {state}\n  found {after}";
    }
}

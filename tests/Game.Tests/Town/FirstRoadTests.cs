using System.Diagnostics;
using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Tests;
using ThiefTown.Road;

namespace ThiefTown.Game.Tests.Town;

/// <summary>
/// The scripted player on the shipped start-up, town, packages and tables: he steers with the keys, taps
/// the windows' buttons, stands still where the road asks and pays from what he earns. Each step's save is
/// then opened by a process of its own, which must show the same town.
/// </summary>
public sealed class FirstRoadTests : EngineFixture
{
    private readonly List<(string Step, string Folder, string State)> _checkpoints = new();
    private RoadDriver _driver = null!;

    [Fact]
    public void ANewPlayerTakesTheRoadAndEachStepsSaveRestoresInAFreshProcess()
    {
        _driver = new RoadDriver(Host);
        var road = new FirstRoad(_driver);
        road.StepDone += Checkpoint;
        road.Play();

        Assert.Equal(FirstRoad.STEPS, _checkpoints.Select(c => c.Step));
        Assert.DoesNotContain(Errors, e => !e.Contains("sound"));

        foreach (var (step, folder, state) in _checkpoints)
            Assert.Equal($"{step}: {state}", $"{step}: {SnapshotInFreshProcess(folder)}");
    }

    /// <summary>Writes the save as the game does and keeps a copy of the data folder with what the town shows now.</summary>
    private void Checkpoint(string step)
    {
        // A restart pays for what porters carry; the money is compared while none carries anything.
        _driver.StandUntil(() => GameModel.data.dicScene.Values.All(s => s.dicUnloadData.Values.All(a => a.lstUnpiad.Count == 0)), 20);
        GameModel.Save(true);
        string folder = DataDir + "-" + _checkpoints.Count;
        CopyFolder(DataDir, folder);
        _checkpoints.Add((step, folder, TownSnapshot.Take()));
    }

    /// <summary>The road tool, started on a copy of a step's data folder, prints the town it restored.</summary>
    private static string SnapshotInFreshProcess(string dataDir)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ThiefTown.Road.dll"));
        psi.ArgumentList.Add("snapshot");
        psi.Environment[Paths.DATA_DIR_VARIABLE] = dataDir;
        using var process = Process.Start(psi)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the road tool did not finish within a minute");
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"road snapshot exited {process.ExitCode}: {output.Result}{errors.Result}");
        return output.Result.Trim();
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var (_, folder, _) in _checkpoints)
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

using System.Diagnostics;
using ThiefTown.Platform.Content;

namespace ThiefTown.Road;

/// <summary>Runs this tool as a process of its own, for a caller that needs a fresh start of the game.</summary>
public static class RoadProcess
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromMinutes(2);

    /// <summary>The town the game restores from the save in <paramref name="dataDir"/>, as <see cref="TownSnapshot"/> prints it.</summary>
    public static string Snapshot(string dataDir) => Run(dataDir, "snapshot");

    /// <summary>Plays the road into <paramref name="into"/>: a save folder per step, and "steps.txt" (step, folder, town, settled: a line each, tab-separated).</summary>
    public static void Checkpoints(string into) => Run(Path.Combine(into, "play"), "checkpoints", into);

    private static string Run(string dataDir, params string[] args)
    {
        Directory.CreateDirectory(dataDir);
        string tool = typeof(RoadProcess).Assembly.Location;
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(tool)!,
        };
        psi.ArgumentList.Add(tool);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment[Paths.DATA_DIR_VARIABLE] = dataDir;
        using var process = Process.Start(psi) ?? throw new InvalidOperationException("could not start the road tool");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TIMEOUT))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"road {string.Join(' ', args)} ran longer than {TIMEOUT.TotalSeconds} s");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"road {string.Join(' ', args)} exited {process.ExitCode}: {output.Result}{errors.Result}");
        return output.Result.Trim();
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}

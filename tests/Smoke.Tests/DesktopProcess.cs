using System.Diagnostics;
using System.Reflection;

namespace ThiefTown.Smoke.Tests;

/// <summary>Runs the built desktop program as a child process, with its own data folder and a time limit.</summary>
public static class DesktopProcess
{
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromSeconds(60);

    public sealed record Outcome(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Runs the program; a run whose window could not connect to the X display is tried again (a busy
    /// virtual screen now and then refuses a connection, and the window library then dies on start).
    /// </summary>
    public static Outcome Run(string dataDir, params string[] args) => Run(dataDir, TIMEOUT, args);

    /// <summary>As <see cref="Run(string, string[])"/>, for a longer scripted play.</summary>
    public static Outcome Run(string dataDir, TimeSpan timeout, params string[] args)
    {
        const int ATTEMPTS = 8;
        for (int attempt = 1; ; attempt++)
        {
            var outcome = RunOnce(dataDir, timeout, args);
            string said = outcome.Output + outcome.Errors;
            if (outcome.ExitCode == 0 || attempt == ATTEMPTS
                || !(said.Contains("Failed to open display") || said.Contains("cannot connect to the X display"))) return outcome;
            Thread.Sleep(400 * attempt); // give the busy screen a moment
        }
    }

    private static Outcome RunOnce(string dataDir, TimeSpan timeout, string[] args)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(DesktopAssembly())!,
        };
        psi.ArgumentList.Add(DesktopAssembly());
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["THIEFTOWN_DATA_DIR"] = dataDir;

        using var process = Process.Start(psi) ?? throw new InvalidOperationException("could not start the desktop program");
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"the desktop program ran longer than {timeout.TotalSeconds} s and was killed");
        }
        process.WaitForExit(); // drains the redirected streams
        return new Outcome(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>ThiefTown.Desktop.dll in the program's own build output, beside its content and native libraries.</summary>
    public static string DesktopAssembly()
    {
        string configuration = typeof(DesktopProcess).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .First(a => a.Key == "DesktopConfiguration").Value ?? "Debug";
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "ThiefTown.sln"))) continue;
            string output = Path.Combine(dir.FullName, "src", "Desktop", "bin", configuration, "net10.0", "ThiefTown.Desktop.dll");
            if (File.Exists(output)) return output;
            throw new FileNotFoundException($"the desktop program is not built: {output}");
        }
        throw new DirectoryNotFoundException("ThiefTown.sln not found above " + AppContext.BaseDirectory);
    }

    private static string DotnetHost()
    {
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        return !string.IsNullOrEmpty(host) && File.Exists(host) ? host : "dotnet";
    }
}

using System.Diagnostics.Tracing;
using ThiefTown.Bench.Session;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Road;

namespace ThiefTown.Bench.Diagnostics;

/// <summary>
/// Counts what the town's steady frames allocate: the shipped start-up and town headless, the thief walking to and
/// fro, the bytes of each frame after a warm-up, and the types the runtime's allocation samples name.
/// With <c>--session</c> the town is first built up to a full session's characters (<see cref="FullSession"/>); with
/// <c>--state DIR</c> it is the town saved in that data folder (<see cref="SavedSession"/>).
/// Run: <c>dotnet run -c Release --project bench -- allocs [FRAMES] [--session | --state DIR]</c>.
/// </summary>
public static class TownAllocations
{
    public static int Run(string[] args)
    {
        bool session = args.Contains("--session");
        int at = Array.IndexOf(args, "--state");
        string? state = at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : null;
        args = args.Where((a, i) => a != "--session" && (at < 0 || (i != at && i != at + 1))).ToArray();
        int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 6000;
        string dataDir = Path.Combine(Path.GetTempPath(), "thieftown-allocs", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, dataDir);
        Paths.ResetDataRoot();
        Log.ConsoleEnabled = false;

        var host = new HeadlessHost();
        if (state is not null) Console.WriteLine($"{SavedSession.Start(host, state, dataDir)}: {FullSession.Census()}");
        else if (session) Console.WriteLine($"{FullSession.Build(host)}: {FullSession.Census()}");
        else
        {
            if (!SceneManager.LoadScene("Start")) { Console.WriteLine("the Start scene did not load"); return 2; }
            host.StepFrames(900);
        }

        using var samples = new AllocationSampler();
        var run = WalkingAllocations.Measure(host, frames);
        long worst = run.Allocating().Select(a => a.bytes).DefaultIfEmpty(0).Max();
        int steady = run.SteadyFrames, saves = run.SaveFrames;
        Console.WriteLine($"{steady} steady frames: {run.SteadyBytes} bytes, {run.SteadyBytes / (double)Math.Max(1, steady):0.0} a frame, {run.Allocating().Count()} frames allocated, worst {worst}");
        Console.WriteLine($"{saves} frames that wrote the game's save: {run.SaveBytes / Math.Max(1, saves)} bytes each");
        Console.WriteLine("types sampled by the runtime (about one sample per 100 KB):");
        foreach (var (type, count) in samples.Counts.OrderByDescending(kv => kv.Value).Take(40))
            Console.WriteLine($"  {count,6}  {type}");
        EngineLoop.Reset();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }

    /// <summary>The runtime's allocation ticks, counted by the type they name.</summary>
    private sealed class AllocationSampler : EventListener
    {
        public readonly Dictionary<string, int> Counts = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames == null) return;
            int i = e.PayloadNames.IndexOf("TypeName");
            if (i < 0 || e.Payload?[i] is not string type) return;
            lock (Counts) Counts[type] = Counts.GetValueOrDefault(type) + 1;
        }
    }
}

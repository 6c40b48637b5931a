using ThiefTown.Game.Characters;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;

namespace ThiefTown.Road;

/// <summary>The tool's commands; each returns the process exit code.</summary>
public static class RoadCommands
{
    public static int Usage()
    {
        Console.Error.WriteLine("usage: road play | road snapshot | road checkpoints FOLDER | road timeline [MINUTES] [--save FOLDER]");
        return 2;
    }

    /// <summary>Plays the road in a fresh data folder, printing the game time of each step.</summary>
    public static int Play()
    {
        UseFreshDataFolder();
        Log.ConsoleEnabled = false;
        int errors = 0;
        Log.Written += e => { if (e.Level == LogLevel.Error) { errors++; Console.WriteLine("  error: " + e.Message); } };
        var host = new HeadlessHost();
        var road = new FirstRoad(new RoadDriver(host));
        road.StepDone += step => Console.WriteLine($"{Time.time,7:0.0} s  {step}  ({TownSnapshot.Take()})");
        try { road.Play(); }
        catch (RoadFailed failed)
        {
            Console.WriteLine("failed: " + failed.Message);
            return 1;
        }
        return errors == 0 ? 0 : 1;
    }

    /// <summary>The timeline's options: [MINUTES] [--save FOLDER].</summary>
    public static int Timeline(string[] options)
    {
        float minutes = 25;
        string? saveTo = null;
        for (int i = 0; i < options.Length; i++)
        {
            if (options[i] == "--save" && i + 1 < options.Length) saveTo = options[++i];
            else if (float.TryParse(options[i], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float m) && m > 0) minutes = m;
            else
            {
                Console.Error.WriteLine($"timeline: unknown option \"{options[i]}\"");
                return Usage();
            }
        }
        return Timeline(minutes, saveTo);
    }

    /// <summary>
    /// The long run: the timeline of first-session unlocks over <paramref name="minutes"/> of game time.
    /// With <paramref name="saveTo"/>, the game's own save is written at the end and the data folder copied there.
    /// </summary>
    public static int Timeline(float minutes, string? saveTo)
    {
        UseFreshDataFolder();
        Log.ConsoleEnabled = false;
        int errors = 0;
        Log.Written += e => { if (e.Level == LogLevel.Error) { errors++; Console.WriteLine("  error: " + e.Message); } };
        var timeline = new Timeline(new RoadDriver(new HeadlessHost()));
        int code = 0;
        try { timeline.Run(minutes); }
        catch (RoadFailed failed)
        {
            Console.WriteLine("failed: " + failed.Message);
            code = 1;
        }
        Console.WriteLine(timeline.Report());
        if (saveTo != null)
        {
            GameModel.Save(true);
            RoadCheckpoints.CopyFolder(Paths.PersistentDataPath, saveTo);
            Console.WriteLine($"saved the town's data folder in {Path.GetFullPath(saveTo)}");
            Console.WriteLine($"the real window's frame rate with this town (under a display, software GL): bench/session --state {Path.GetFullPath(saveTo)}");
        }
        return code != 0 || errors > 0 || timeline.Failures.Count > 0 ? 1 : 0;
    }

    /// <summary>
    /// Plays the road on the data folder the caller chose, keeping each step's save in a folder under
    /// <paramref name="into"/> and listing them in its "steps.txt".
    /// </summary>
    public static int Checkpoints(string into)
    {
        Log.ConsoleEnabled = false;
        var errors = new List<string>();
        Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        var driver = new RoadDriver(new HeadlessHost());
        var kept = new RoadCheckpoints(driver, into);
        var road = new FirstRoad(driver);
        road.StepDone += kept.Keep;
        try { road.Play(); }
        catch (RoadFailed failed)
        {
            Console.Error.WriteLine("failed: " + failed.Message);
            return 1;
        }
        File.WriteAllLines(Path.Combine(into, "steps.txt"), kept.Kept.Select(c => $"{c.Step}\t{c.Folder}\t{c.State}\t{c.Settled}"));
        foreach (var e in errors) Console.Error.WriteLine("error: " + e);
        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Starts the game on the save already in the data folder and prints the town as soon as it is up,
    /// before porters earn more: one line, for a caller in another process to compare.
    /// </summary>
    public static int Snapshot()
    {
        Log.ConsoleEnabled = false;
        var host = new HeadlessHost();
        if (!SceneManager.LoadScene("Start")) return 1;
        for (int i = 0; i < 1200 && !(WindowManager.IsOpened(WindowId.GAMING) && ThiefPlayer.inst != null); i++) host.Step();
        host.StepFrames(2);
        Console.WriteLine(TownSnapshot.Take());
        return 0;
    }

    private static void UseFreshDataFolder()
    {
        string dir = Path.Combine(Path.GetTempPath(), "thieftown-road", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, dir);
        Paths.ResetDataRoot();
    }
}

using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Scenes;
using ThiefTown.Road;

namespace ThiefTown.Bench.Session;

/// <summary>
/// Writes a full session's save into a data folder (<c>session DIR</c>), restores it in a fresh engine and
/// prints the characters at work. Run: <c>dotnet run -c Release --project bench -- session DIR</c>; then
/// <c>THIEFTOWN_DATA_DIR=DIR</c> opens that town in the window.
/// </summary>
public static class SessionTool
{
    public static int Run(string[] args)
    {
        if (args.Length != 1) { Console.WriteLine("usage: session DIR (the data folder to write)"); return 2; }
        string dir = Path.GetFullPath(args[0]);
        Directory.CreateDirectory(dir);
        Environment.SetEnvironmentVariable(Paths.DATA_DIR_VARIABLE, dir);
        Paths.ResetDataRoot();
        Log.ConsoleEnabled = false;
        int errors = 0;
        Log.Written += e =>
        {
            if (e.Level == LogLevel.Error) errors++;
            if (e.Level is LogLevel.Error or LogLevel.Warning) Console.WriteLine($"{e.Level}: {e.Message}");
        };

        var host = new HeadlessHost();
        Console.WriteLine(FullSession.Build(host));
        Console.WriteLine($"built:    {FullSession.Census()}");
        EngineLoop.SendApplicationQuit();
        EngineLoop.Reset();

        host = new HeadlessHost();
        if (!SceneManager.LoadScene("Start")) { Console.WriteLine("the Start scene did not load"); return 2; }
        host.Run(60f);
        Console.WriteLine($"restored: {FullSession.Census()} (after 60 s)");
        EngineLoop.SendApplicationQuit();
        EngineLoop.Reset();
        Console.WriteLine($"save written to {dir}; {errors} error lines");
        return errors == 0 ? 0 : 1;
    }

}

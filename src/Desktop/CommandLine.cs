using System.Globalization;

namespace ThiefTown.Desktop;

/// <summary>What the program was asked to do on its command line.</summary>
public sealed record DesktopOptions
{
    public const string DEFAULT_SCENE = "Start";

    public string Scene { get; init; } = DEFAULT_SCENE;

    /// <summary>Run this many frames, then exit; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>A PNG written from the last frame drawn.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Frames a second to hold (0 = as fast as possible); null keeps the game's own setting.</summary>
    public int? Fps { get; init; }

    /// <summary>A CSV or JSON file of per-frame times written when the run ends.</summary>
    public string? Stats { get; init; }

    /// <summary>A key script played over the keyboard (keys and screenshots at given seconds).</summary>
    public string? Script { get; init; }

    /// <summary>A content folder (Scenes/, Resources/) read instead of the shipped one, such as a test fixture.</summary>
    public string? Content { get; init; }

    /// <summary>After this many frames the game stops and every later frame draws the same picture again (drawing alone, for measuring).</summary>
    public int? StillAfter { get; init; }
}

/// <summary>The outcome of reading the command line: options, a request for help, or an error.</summary>
public sealed record CommandLineResult(DesktopOptions? Options, string? Error, bool ShowHelp)
{
    public static CommandLineResult Ok(DesktopOptions options) => new(options, null, false);
    public static CommandLineResult Fail(string error) => new(null, error, false);
    public static CommandLineResult Help() => new(null, null, true);
}

/// <summary>Reads <c>--scene NAME</c>, <c>--frames N</c>, <c>--screenshot FILE</c>, <c>--fps N</c>, <c>--stats FILE</c>, <c>--content DIR</c>, <c>--script FILE</c>, <c>--still-after N</c> and <c>--help</c>.</summary>
public static class CommandLine
{
    public const int MAX_FPS = 1000;

    public const string USAGE =
        "usage: ThiefTown.Desktop [--scene NAME] [--frames N] [--screenshot FILE.png] [--fps N] [--stats FILE] [--content DIR] [--script FILE] [--still-after N]\n" +
        "  --scene NAME        the scene to start in (default " + DesktopOptions.DEFAULT_SCENE + ")\n" +
        "  --frames N          run N frames, then exit\n" +
        "  --screenshot FILE   write the last frame drawn to FILE (a .png)\n" +
        "  --fps N             hold N frames a second, 0 for as fast as possible (default: the game's setting)\n" +
        "  --stats FILE        write per-frame update, draw and total times to FILE (.json, else CSV)\n" +
        "  --content DIR       read scenes and resources from DIR (a folder with Scenes/ and Resources/) instead of the shipped content\n" +
        "  --script FILE       play keys and take screenshots at given seconds (lines \"1.5 W down\", \"4 shot heap.png\")\n" +
        "  --still-after N     after N frames stop the game and draw the same frame again (to measure drawing alone)";

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (arg is "--help" or "-h") return CommandLineResult.Help();
            if (arg is not ("--scene" or "--frames" or "--screenshot" or "--fps" or "--stats" or "--content" or "--script" or "--still-after"))
                return CommandLineResult.Fail($"unknown option '{arg}'");
            if (!seen.Add(arg)) return CommandLineResult.Fail($"{arg} is given more than once");
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                return CommandLineResult.Fail($"{arg} needs a value");
            string value = args[++i];
            switch (arg)
            {
                case "--scene":
                    if (string.IsNullOrWhiteSpace(value)) return CommandLineResult.Fail("--scene needs a scene name");
                    options = options with { Scene = value };
                    break;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames < 1)
                        return CommandLineResult.Fail($"--frames needs a whole number of at least 1, not '{value}'");
                    options = options with { Frames = frames };
                    break;
                case "--still-after":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int still))
                        return CommandLineResult.Fail($"--still-after needs a whole number of frames, not '{value}'");
                    options = options with { StillAfter = still };
                    break;
                case "--fps":
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int fps) || fps > MAX_FPS)
                        return CommandLineResult.Fail($"--fps needs a whole number from 0 to {MAX_FPS}, not '{value}'");
                    options = options with { Fps = fps };
                    break;
                case "--stats":
                    if (string.IsNullOrWhiteSpace(Path.GetFileName(value))) return CommandLineResult.Fail($"--stats needs a file name, not '{value}'");
                    options = options with { Stats = value };
                    break;
                case "--script":
                    if (string.IsNullOrWhiteSpace(Path.GetFileName(value))) return CommandLineResult.Fail($"--script needs a file name, not '{value}'");
                    options = options with { Script = value };
                    break;
                case "--content":
                    if (string.IsNullOrWhiteSpace(value)) return CommandLineResult.Fail("--content needs a folder");
                    options = options with { Content = value };
                    break;
                case "--screenshot":
                    if (!value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(value).Length <= 4)
                        return CommandLineResult.Fail($"--screenshot needs a .png file name, not '{value}'");
                    options = options with { Screenshot = value };
                    break;
            }
        }
        return CommandLineResult.Ok(options);
    }
}

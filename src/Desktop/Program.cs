/*
 * Parses the command line, validates the options and runs the host with its draw passes. Help
 * prints the usage and returns 0, while a failed check goes through BadOptions, which writes to
 * standard error and returns 2. These checks come before the DesktopHost is created, so a mistyped
 * scene or folder is reported without starting it. After that the exit code is whatever Run
 * returns.
 */
using ThiefTown.Desktop.Drawing;
using ThiefTown.Desktop.Scenes;

namespace ThiefTown.Desktop;

public static class Program
{
    public const int EXIT_BAD_OPTIONS = 2;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.ShowHelp)
        {
            Console.WriteLine(CommandLine.USAGE);
            return 0;
        }
        if (parsed.Options is not DesktopOptions options) return BadOptions(parsed.Error ?? "bad options");
        if (options.Content is string content)
        {
            if (!Directory.Exists(Path.Combine(content, "Scenes"))) return BadOptions($"--content {content} holds no Scenes folder");
            Platform.Content.Paths.ContentRoot = content;
        }
        if (!StartScene.Exists(options.Scene)) return BadOptions($"unknown scene '{options.Scene}'");
        // GetFullPath comes first so that a bare name such as "a.png" is checked against the
        // current directory.
        if (options.Screenshot is string shot && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(shot))))
            return BadOptions($"the folder for the screenshot {shot} does not exist");
        if (options.Stats is string stats && !Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(stats))))
            return BadOptions($"the folder for the frame times {stats} does not exist");

        var host = new DesktopHost(options);
        host.Passes.Add(new WorldRenderer());
        host.Passes.Add(new EffectsRenderer());
        host.Passes.Add(new PhysicsDebugView());
        host.Passes.Add(new Ui.UiDrawPass());
        return host.Run();
    }

    private static int BadOptions(string message)
    {
        Console.Error.WriteLine($"ThiefTown: {message}");
        Console.Error.WriteLine(CommandLine.USAGE);
        return EXIT_BAD_OPTIONS;
    }
}

/*
 * Starts the desktop program as a process of its own with command-line options and judges it by
 * what it leaves behind: exit code, error output, log and screenshot. The data folder from
 * WindowTest receives the log, and the tests put their screenshot and fixture content there too,
 * so all of it goes when the test is disposed. ReadPixels turns a screenshot into its size and a
 * count of distinct colours.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>The real program in a real window, under the virtual screen that CI provides.</summary>
public sealed class WindowSmokeTests : WindowTest
{
    public WindowSmokeTests(ITestOutputHelper output) : base(output) { }

    [Fact]
    public void RunsFramesAndWritesAScreenshotThatShowsTheWorld()
    {
        // Returning here counts as a pass, not as a skip, in the test results.
        if (NoDisplay()) return;
        string shot = Path.Combine(DataDir, "shot.png");

        var run = DesktopProcess.Run(DataDir, "--frames", "120", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var (width, height, colours) = ReadPixels(shot);
        Assert.Equal((540, 960), (width, height));
        // Sky, ground, five lit shapes with their shading: a blank or one-colour frame has far fewer.
        Assert.True(colours >= 50, $"the screenshot looks blank: {colours} distinct colours");

        // Reading throws when the file is missing, so this also proves that the run wrote its log.
        string log = File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log"));
        Assert.DoesNotContain("[error]", log);
    }

    [Fact]
    public void OpensASceneOfAnotherContentFolder()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            return;
        }
        string content = Path.Combine(DataDir, "fixture");
        // The folder gets a Scenes directory with one scene and nothing else, so whatever else the
        // run needs must come from elsewhere.
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        File.WriteAllText(Path.Combine(content, "Scenes", "Tiny.json"), """
            { "objects": [
              { "name": "Main Camera", "tag": "MainCamera", "transform": { "position": [0, 2, -6], "rotation": [10, 0, 0] },
                "components": [ { "type": "Camera" } ] },
              { "name": "Box", "components": [ { "type": "ShapeRenderer" } ] } ] }
            """);

        var run = DesktopProcess.Run(DataDir, "--content", content, "--scene", "Tiny", "--frames", "5");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        string log = File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log"));
        Assert.Contains("scene Tiny", log);
        Assert.DoesNotContain("[error]", log); // the program's own fonts serve a folder that has none
    }

    /// <summary>
    /// No display check here: the program must refuse these options before it opens a window, so
    /// the cases run on a machine without a screen too.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--bogus")]
    [InlineData("--content", "/no/such/folder")]
    public void BadOptionsStopBeforeTheWindowWithExitCodeTwo(params string[] args)
    {
        var run = DesktopProcess.Run(DataDir, args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("usage:", run.Errors);
    }

    /// <summary>
    /// The image and its colour array are unmanaged memory, so each has its own finally and is
    /// released even when an assertion throws.
    /// </summary>
    private static unsafe (int Width, int Height, int Colours) ReadPixels(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                int count = image.Width * image.Height;
                for (int i = 0; i < count; i++)
                {
                    var c = pixels[i];
                    // Packs a pixel into one int as 0xRRGGBB, so red 1, green 2, blue 3 becomes
                    // 0x010203. Alpha is left out: pixels that differ only in it count as one
                    // colour.
                    seen.Add(c.R << 16 | c.G << 8 | c.B);
                }
                return (image.Width, image.Height, seen.Count);
            }
            finally { Raylib.UnloadImageColors(pixels); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}

using Raylib_cs;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The busy UI screen in the real window: its shapes, pictures and texts share one texture with the
/// glyphs, so each solid fill must still come out in its exact colour and the texts must show.
/// </summary>
public sealed class UiBusySceneTests : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "thieftown-smoke", Guid.NewGuid().ToString("N"));

    public UiBusySceneTests() => Directory.CreateDirectory(_dataDir);

    public void Dispose()
    {
        try { Directory.Delete(_dataDir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheBusyScreenDrawsItsFillsInTheirOwnColoursAndItsTexts()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.False(Environment.GetEnvironmentVariable("CI") == "true", "CI must run the tests under a virtual screen, but DISPLAY is not set");
            return;
        }
        string shot = Path.Combine(_dataDir, "busy.png");

        var run = DesktopProcess.Run(_dataDir, "--scene", "UiBusy", "--frames", "30", "--screenshot", shot);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var colours = ReadColours(shot);
        // screen background, card, button and coin (shapes); icon and progress bar (pictures)
        foreach (int rgb in new[] { 0x2A2233, 0xF4EBD9, 0x3A7BD5, 0xFFCC00, 0xE0A040, 0x44CC44 })
            Assert.True(colours.Contains(rgb), $"no pixel of #{rgb:X6} on the busy screen");
        // antialiased glyph edges over several fills give many blended colours
        Assert.True(colours.Count >= 200, $"only {colours.Count} colours: the texts look missing");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(_dataDir, "ThiefTown.log")));
    }

    private static unsafe HashSet<int> ReadColours(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var pixels = Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                for (int i = 0; i < image.Width * image.Height; i++) seen.Add(pixels[i].R << 16 | pixels[i].G << 8 | pixels[i].B);
                return seen;
            }
            finally { Raylib.UnloadImageColors(pixels); }
        }
        finally { Raylib.UnloadImage(image); }
    }
}

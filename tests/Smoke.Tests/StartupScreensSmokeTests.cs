using Raylib_cs;
using Xunit.Abstractions;

namespace ThiefTown.Smoke.Tests;

/// <summary>
/// The start-up road in the real window: the start-up screen with its bar half way, the loading screen,
/// the play window on a first and a second start with the data saved between them, and every widget
/// of the play window (the developer showcase). The screenshots stay in the test output's "screens".
/// </summary>
public sealed class StartupScreensSmokeTests : WindowTest
{
    private const int BAR_COLOUR = 0xFFCA28;
    private const int SKY = 0x7EC8E3;

    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "screens");

    public StartupScreensSmokeTests(ITestOutputHelper output) : base(output)
    {
        Directory.CreateDirectory(_shots);
    }

    private Pixels Shoot(string name, params string[] args)
    {
        string shot = Path.Combine(_shots, name + ".png");
        var run = DesktopProcess.Run(DataDir, [.. args, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        Assert.DoesNotContain("[error]", File.ReadAllText(Path.Combine(DataDir, "ThiefTown.log")));
        Output.WriteLine("screenshot " + shot);
        return Pixels.Read(shot);
    }

    [Fact]
    public void TheStartUpScreenShowsItsBarHalfWayAndTheLoadingScreenItsBar()
    {
        if (NoDisplay()) return;
        var preload = Shoot("preload-mid-bar", "--scene", "StartHold", "--frames", "14", "--fps", "60");
        Assert.True(preload.Share(SKY, 0, 0, 540, 300) > 0.5, "the start-up screen's sky is missing");
        double filled = preload.Share(BAR_COLOUR, 60, 812, 480, 2);
        Assert.InRange(filled, 0.15, 0.95);

        var loading = Shoot("loading", "--scene", "LoadingShowcase", "--frames", "40", "--fps", "60");
        Assert.True(loading.Share(SKY, 0, 0, 540, 300) > 0.5, "the loading screen is not on top");
        Assert.True(loading.Share(BAR_COLOUR, 60, 812, 480, 2) > 0.15, "the loading bar does not run");
    }

    [Fact]
    public void ThePlayWindowOpensOnTwoStartsWithTheDataSavedBetween()
    {
        if (NoDisplay()) return;
        var first = Shoot("play-first-start", "--frames", "90");
        string saved = File.ReadAllText(Path.Combine(DataDir, "SaveFile.json"));
        Assert.Contains("\"enterCount\":1", saved.Replace(" ", ""));
        Assert.True(first.Share(0xF5B82E, 20, 20, 80, 60) + first.Share(0xFFFFFF, 60, 30, 120, 40) > 0.05, "no dollar figure in the top bar");

        Shoot("play-second-start", "--frames", "90");
        saved = File.ReadAllText(Path.Combine(DataDir, "SaveFile.json"));
        Assert.Contains("\"enterCount\":2", saved.Replace(" ", ""));
    }

    [Fact]
    public void EveryWidgetOfThePlayWindowShowsInTheShowcase()
    {
        if (NoDisplay()) return;
        var hud = Shoot("play-every-widget", "--scene", "HudShowcase", "--frames", "60");
        Assert.True(hud.Share(0xE53935, 0, 0, 540, 960) > 0.002, "the full tip is missing");
        Assert.True(hud.Share(0x4CAF50, 0, 0, 540, 960) > 0.002, "the equipment button is missing");
    }

    private sealed class Pixels
    {
        private readonly int[] _rgb;
        private readonly int _width;

        private Pixels(int[] rgb, int width)
        {
            _rgb = rgb;
            _width = width;
        }

        public static unsafe Pixels Read(string path)
        {
            var image = Raylib.LoadImage(path);
            try
            {
                Assert.True(image.Width == 540 && image.Height == 960, $"{path} is {image.Width}x{image.Height}");
                var colours = Raylib.LoadImageColors(image);
                try
                {
                    var rgb = new int[image.Width * image.Height];
                    for (int i = 0; i < rgb.Length; i++) rgb[i] = colours[i].R << 16 | colours[i].G << 8 | colours[i].B;
                    return new Pixels(rgb, image.Width);
                }
                finally { Raylib.UnloadImageColors(colours); }
            }
            finally { Raylib.UnloadImage(image); }
        }

        /// <summary>The share of a rectangle's pixels that are near <paramref name="rgb"/>.</summary>
        public double Share(int rgb, int x, int y, int w, int h)
        {
            int near = 0;
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++)
                    if (Near(_rgb[j * _width + i], rgb)) near++;
            return near / (double)(w * h);
        }

        private static bool Near(int a, int b) =>
            Math.Abs((a >> 16 & 255) - (b >> 16 & 255)) + Math.Abs((a >> 8 & 255) - (b >> 8 & 255)) + Math.Abs((a & 255) - (b & 255)) < 24;
    }
}

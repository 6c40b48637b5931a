/*
 * Times one of two plain Raylib scenes for a number of frames and prints the median and 95th
 * percentile. The arguments pick the scene, the window is opened, the scene is built and drawn in
 * an uncapped loop, and the figures are written after the window is closed. Scenes own graphics
 * resources, so they are created after InitWindow and disposed before CloseWindow.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using ThiefTown.Bench.Bare;
using ThiefTown.Desktop.Frames;

// Bare boxes N | ui, then --frames F --stats FILE: the same frame loop shape and figures as the game's host.
if (args.Length < 1 || args[0] is not ("boxes" or "ui"))
{
    Console.Error.WriteLine("usage: Bare boxes N | ui [--frames F] [--stats FILE] [--content DIR] [--screenshot FILE.png]");
    return 2;
}
// N must directly follow "boxes"; with no further argument the field has 0 boxes.
int count = args[0] == "boxes" && args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 0;
int frames = 600;
string? stats = null, screenshot = null;
string content = Path.Combine(AppContext.BaseDirectory, "content");
// Stopping one short of the end guarantees that a flag has a value after it; a flag in last place
// is ignored, and so are unknown words.
for (int i = 1; i < args.Length - 1; i++)
{
    if (args[i] == "--frames") frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
    if (args[i] == "--stats") stats = args[i + 1];
    if (args[i] == "--content") content = args[i + 1];
    if (args[i] == "--screenshot") screenshot = args[i + 1];
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
// Config flags are read when the window is created, so they must precede InitWindow.
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.SetTargetFPS(0);
Raylib.InitWindow(540, 960, "Bare");
IScene scene = args[0] == "boxes" ? new BoxesScene(count) : new BusyScreenScene(Path.Combine(content, "Fonts"));
var figures = new FrameStats(frames);
for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    long start = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    scene.Draw();
    // Only the last planned frame is saved, before EndDrawing swaps the buffers; closing the
    // window early leaves no picture.
    if (screenshot != null && f == frames - 1) SaveScreen(screenshot);
    Raylib.EndDrawing();
    long end = Stopwatch.GetTimestamp();
    // Only two instants are measured here, so each fills two of the four arguments.
    figures.Add(start, start, end, end);
}
scene.Dispose();
Raylib.CloseWindow();
if (stats != null) figures.Write(stats);
Console.WriteLine($"median {figures.Median.Total:0.###} ms, 95th percentile {figures.P95.Total:0.###} ms");
return 0;

static void SaveScreen(string path)
{
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, path);
    Raylib.UnloadImage(image);
}

namespace ThiefTown.Bench.Bare
{
    /// <summary>
    /// Draw is called between BeginDrawing and EndDrawing, once per frame.
    /// </summary>
    internal interface IScene : IDisposable
    {
        void Draw();
    }
}

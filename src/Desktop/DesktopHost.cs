/*
 * Opens the window, drives the game frame by frame and turns the outcome into the process exit
 * code. Run prepares clock, log, window, audio, passes and start scene in that order, hands over
 * to RunFrames, and tears the drawing side down again whatever happened. The frame loop shares one
 * DrawContext with the drawing code: UpdateGameArea writes the letterboxed size into it, and input
 * and FrameDrawer work from that. The loop ends on an interrupt, a quit request, a closed window,
 * the asked frame count or the end of a key script.
 */
using System.Runtime.InteropServices;
using Raylib_cs;
using ThiefTown.Desktop.Audio;
using ThiefTown.Desktop.Drawing;
using ThiefTown.Desktop.Frames;
using ThiefTown.Desktop.Input;
using ThiefTown.Desktop.Scenes;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Content;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.Rendering;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace ThiefTown.Desktop;

/// <summary>
/// The window and its frame loop, on the real clock. Each frame: application notices → input →
/// <see cref="EngineLoop.Step"/> → the draw passes straight into the window's game area.
/// </summary>
public sealed class DesktopHost
{
    public const string WINDOW_TITLE = "ThiefTown";
    public const string LOG_FILE = "ThiefTown.log";

    /// <summary>Frames after which a run counts as steady in the frame figures (content loaded, caches warm).</summary>
    public const int STEADY_AFTER_FRAMES = 200;

    private readonly DesktopOptions _options;
    private readonly DrawContext _context = new();
    private readonly FrameDrawer _frame;
    private readonly InputMapper _input = new();
    private readonly FocusNotifier _focus = new();
    private readonly FramePacer _pacer = new();
    private readonly FrameStats? _stats;
    /// <summary>
    /// Stays null unless ReadScript loads one, so the loop has to test for it.
    /// </summary>
    private KeyScript? _script;
    /// <summary>
    /// Written by the signal handlers on another thread and polled by ShouldClose once a frame;
    /// volatile makes that write visible to the loop.
    /// </summary>
    private volatile bool _interrupted;

    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        // Passes is already built here, since property initialisers run before the constructor
        // body. The drawer keeps the same list, so passes added later are drawn too.
        _frame = new FrameDrawer(Passes, _context);
        if (options.Stats != null) _stats = new FrameStats(options.Frames ?? 0);
    }

    /// <summary>What is drawn each frame; other layers (UI, debug views) add their passes here before <see cref="Run"/>.</summary>
    public DrawPassList Passes { get; } = new();

    /// <summary>Runs until the window closes, the game quits or the asked frames are done; returns the exit code.</summary>
    public int Run()
    {
        EngineRuntime.Reset(new StopwatchClock());
        OpenLog();
        Log.Info($"{Application.productName} {Application.version}, scene {_options.Scene}");
        // Caught before the window opens, so a Ctrl+C during loading is remembered and the loop
        // ends before its first frame.
        using var interrupt = CatchInterrupts();
        // Returns ahead of the try block because there is no window or pass to release yet; only
        // the log needs closing.
        if (!OpenWindow()) { Log.CloseFile(); return 1; }
        using var audio = RaylibAudioBackend.Open();
        AudioSystem.Backend = audio;
        int exitCode;
        try
        {
            // Raylib needs an open window before it can create GPU resources, so passes load after
            // OpenWindow and unload before CloseWindow.
            Passes.Load();
            // The screen size is set before the scene loads, so scene code does not start with a
            // stale one.
            UpdateGameArea();
            // A script that cannot be read stops the run before any scene is loaded, with exit
            // code 1.
            exitCode = ReadScript() && StartScene.Load(_options.Scene) ? RunFrames() : 1;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, nameof(DesktopHost));
            // An exception thrown inside the loop skips the quit notice at the end of RunFrames,
            // so it is sent from here.
            EngineLoop.SendApplicationQuit();
            exitCode = 1;
        }
        finally
        {
            Passes.Unload();
            _frame.Dispose();
            Raylib.CloseWindow();
        }
        Log.CloseFile();
        return exitCode;
    }

    private int RunFrames()
    {
        int frames = 0;
        double last = EngineLoop.Clock.Seconds;
        while (!ShouldClose())
        {
            long start = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            // Read again each frame so the game can change its rate while running. An explicit
            // --fps 0 is not null and still overrides the game's setting.
            _pacer.Fps = _options.Fps ?? Application.targetFrameRate;
            // a minimised window counts as left even when it keeps the focus
            _focus.Update(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
            UpdateGameArea();
            double now = EngineLoop.Clock.Seconds;
            // Measured from one frame start to the next, so it includes the pacer's wait; the
            // first delta is close to zero.
            float delta = (float)(now - last);
            last = now;
            // With --still-after 3, frames 0, 1 and 2 step the game and frame 3 onwards is only
            // drawn. Input and script stop as well, and 0 means the game is never stepped.
            if (_options.StillAfter is not int still || frames < still)
            {
                _input.Feed(_context.GameArea);
                _script?.Feed(Time.time);
                EngineRuntime.Frame(delta);
            }
            long updated = Stopwatch.GetTimestamp();

            // Known before drawing because the capture must be read before the buffers swap. With
            // --frames 5 this turns true when frames is 4.
            bool lastFrame = _options.Frames is int wanted && frames + 1 >= wanted;
            _frame.DrawToWindow(capture: lastFrame && _options.Screenshot != null);
            TakeScriptShots();
            // Stamped before the pacer waits, so idle time stays out of the draw span; saving
            // script shots falls inside it.
            long drawn = Stopwatch.GetTimestamp();
            _pacer.Wait(start);
            _stats?.Add(start, updated, drawn, Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread() - allocated);
            frames++;
            if (lastFrame) break;
            if (_script is { ended: true }) break;
        }
        EngineLoop.SendApplicationQuit();
        // Kept in a local so that the statistics are still written when the screenshot fails;
        // either failure gives exit code 1. If the last frame was not captured, it is drawn again
        // here, which needs the window still open.
        bool written = WriteScreenshot();
        return WriteStats() && written ? 0 : 1;
    }

    private bool ShouldClose() => _interrupted || Application.QuitRequested || Raylib.WindowShouldClose();

    /// <summary>
    /// Returns true when no statistics were asked for. Only I/O and access errors become a false
    /// result; others reach the catch in Run.
    /// </summary>
    private bool WriteStats()
    {
        if (_stats == null || _options.Stats is not string path) return true;
        try
        {
            _stats.Write(path);
            var median = _stats.Median;
            var p95 = _stats.P95;
            Log.Info($"frame times written to {path}: {_stats.Count} frames, median {median.Total:0.###} ms " +
                $"(update {median.Update:0.###}, draw {median.Draw:0.###}), 95th percentile {p95.Total:0.###} ms; " +
                $"{_stats.AllocatedAfter(STEADY_AFTER_FRAMES)} bytes allocated after frame {STEADY_AFTER_FRAMES}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot write the frame times to {path}: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Runs every frame to follow window resizing, before input and drawing, so both use the same
    /// area as the game's Screen size.
    /// </summary>
    private void UpdateGameArea()
    {
        var area = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _context.GameArea = area;
        _context.Width = area.Width;
        _context.Height = area.Height;
        Screen.SetSize(area.Width, area.Height);
    }

    private bool ReadScript()
    {
        if (_options.Script is not string path) return true;
        if (KeyScript.TryRead(path, out _script, out string error)) return true;
        Log.Error(error);
        return false;
    }

    /// <summary>
    /// Empties both the script's queue and the game's own requests after the frame is drawn.
    /// Failures here are logged but leave the exit code alone, unlike WriteScreenshot.
    /// </summary>
    private void TakeScriptShots()
    {
        while (_script != null && _script.dueShots.TryDequeue(out var shot)) SaveShot(shot);
        while (ScreenCapture.TryTakeRequest(out var asked)) SaveShot(asked);
    }

    private void SaveShot(string path)
    {
        if (_frame.SaveScreenshot(path, out string? error)) Log.Info($"screenshot written to {path}");
        else Log.Error($"screenshot failed: {error}");
    }

    private bool WriteScreenshot()
    {
        if (_options.Screenshot is not string path) return true;
        if (_frame.SaveScreenshot(path, out string? error))
        {
            Log.Info($"screenshot written to {path}");
            return true;
        }
        Log.Error($"screenshot failed: {error}");
        return false;
    }

    private static bool OpenWindow()
    {
        if (!DisplayCheck.CanOpenWindow(out string? reason))
        {
            Log.Error($"cannot open the game window: {reason}");
            return false;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib applies these flags when the window is created, so they must come before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.SetTargetFPS(0); // the frame pacer holds the rate
        Raylib.InitWindow(Letterbox.DESIGN_WIDTH, Letterbox.DESIGN_HEIGHT, WINDOW_TITLE);
        if (!Raylib.IsWindowReady())
        {
            Log.Error("cannot open the game window: the display has no OpenGL 3.3");
            return false;
        }
        // Escape is the game's back key, never a way to close the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(Letterbox.DESIGN_WIDTH / 4, Letterbox.DESIGN_HEIGHT / 4);
        return true;
    }

    /// <summary>
    /// A log file that cannot be opened is only a warning; the run goes on without it.
    /// </summary>
    private static void OpenLog()
    {
        try { Log.OpenFile(Path.Combine(Paths.PersistentDataPath, LOG_FILE)); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot write the log file {LOG_FILE} in the data folder: {ex.Message}");
        }
    }

    // Ctrl+C and SIGTERM end the run like closing the window, so the quit notice still goes out.
    private IDisposable CatchInterrupts()
    {
        // Cancel stops the default termination of the process, leaving the loop to end at its next
        // ShouldClose check.
        ConsoleCancelEventHandler onCancel = (_, e) => { e.Cancel = true; _interrupted = true; };
        Console.CancelKeyPress += onCancel;
        var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, ctx => { ctx.Cancel = true; _interrupted = true; });
        return new Interrupts(onCancel, term);
    }

    private sealed class Interrupts(ConsoleCancelEventHandler onCancel, IDisposable term) : IDisposable
    {
        public void Dispose()
        {
            // Unsubscribing works only with the same delegate that was added, which is why it is
            // carried here.
            Console.CancelKeyPress -= onCancel;
            term.Dispose();
        }
    }
}

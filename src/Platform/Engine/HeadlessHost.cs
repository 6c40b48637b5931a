using ThiefTown.Platform.Input;

namespace ThiefTown.Platform.Engine;

/// <summary>
/// Runs frames without a window on a clock the caller owns: tests step frames and time exactly.
/// Creating one resets the whole engine to a fresh state.
/// </summary>
public sealed class HeadlessHost
{
    public const float DEFAULT_FRAME = 1f / 60f;

    public HeadlessHost(int screenWidth = 540, int screenHeight = 960)
    {
        Clock = new ManualClock();
        EngineRuntime.Reset(Clock);
        Screen.SetSize(screenWidth, screenHeight);
    }

    public ManualClock Clock { get; }

    /// <summary>Advances the clock by <paramref name="seconds"/>, polls input and runs one frame.</summary>
    public void Step(float seconds = DEFAULT_FRAME)
    {
        Clock.Advance(seconds);
        EngineRuntime.Frame(seconds);
    }

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
    public void StepFrames(int frames, float seconds = DEFAULT_FRAME)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of clock time have passed.</summary>
    public void Run(float seconds, float frame = DEFAULT_FRAME)
    {
        int frames = (int)MathF.Ceiling(seconds / frame - 1e-4f);
        StepFrames(frames, frame);
    }
}

/// <summary>
/// Resets every static part of the engine when a host starts, and runs the frame step both hosts share.
/// The platform's modules add their reset steps from its one start-up file (<c>PlatformModules</c>), so the
/// engine core does not reach into them.
/// </summary>
public static class EngineRuntime
{
    private static readonly List<Action> _resetHooks = new();
    private static readonly List<Action> _moduleResets = new();

    /// <summary>Adds a module's reset step, run in the order added, right after the engine loop's own reset.</summary>
    public static void AddModuleReset(Action reset)
    {
        lock (_moduleResets) if (!_moduleResets.Contains(reset)) _moduleResets.Add(reset);
    }

    /// <summary>One frame of <paramref name="delta"/> seconds: this frame's input is read, then the frame runs.</summary>
    public static void Frame(float delta)
    {
        InputState.Poll();
        EngineLoop.Step(delta);
    }

    /// <summary>Adds a reset step for static state outside the engine core (run after the core reset).</summary>
    public static void AddResetHook(Action reset)
    {
        lock (_resetHooks) if (!_resetHooks.Contains(reset)) _resetHooks.Add(reset);
    }

    public static void Reset(IClock clock)
    {
        EngineLoop.Reset(clock);
        Action[] modules;
        lock (_moduleResets) modules = _moduleResets.ToArray();
        foreach (var reset in modules) reset();
        Action[] hooks;
        lock (_resetHooks) hooks = _resetHooks.ToArray();
        foreach (var h in hooks)
        {
            try { h(); }
            catch (Exception ex) { Log.Exception(ex, "EngineRuntime.Reset"); }
        }
    }
}

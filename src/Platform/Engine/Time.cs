namespace ThiefTown.Platform.Engine;

/// <summary>
/// The engine's clocks. Scaled game time (frame delta, time, fixed delta 0.02 s) drives timers,
/// tweens and trigger stays; unscaled and real time come from the host's clock.
/// </summary>
public static class Time
{
    private static float _timeScale = 1f;

    /// <summary>Seconds of the current frame, scaled; the fixed delta inside FixedUpdate.</summary>
    public static float deltaTime { get; internal set; }

    public static float unscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since start-up (the fixed time inside FixedUpdate).</summary>
    public static float time => (float)timeAsDouble;

    public static double timeAsDouble { get; internal set; }

    public static float unscaledTime => (float)unscaledTimeAsDouble;

    public static double unscaledTimeAsDouble { get; internal set; }

    /// <summary>Real seconds since start-up, read from the host's clock when asked.</summary>
    public static float realtimeSinceStartup => (float)realtimeSinceStartupAsDouble;

    public static double realtimeSinceStartupAsDouble => EngineLoop.Clock.Seconds;

    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float fixedTime => (float)fixedTimeAsDouble;

    public static double fixedTimeAsDouble { get; internal set; }

    /// <summary>Upper bound of one frame's scaled delta, so a stall does not run hundreds of fixed steps.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    public static int frameCount { get; internal set; }

    /// <summary>True while FixedUpdate and the physics step run.</summary>
    public static bool inFixedTimeStep { get; internal set; }

    /// <summary>The highest game speed; beyond it one frame would ask for thousands of fixed steps.</summary>
    public const float MAX_TIME_SCALE = 100f;

    /// <summary>
    /// The game speed; 0 pauses scaled time. A negative value is refused with an error, and so is one
    /// above <see cref="MAX_TIME_SCALE"/> or not a number (an endless frame).
    /// </summary>
    public static float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
            {
                Log.Error($"Time.timeScale cannot be negative (asked {value}); keeping {_timeScale}");
                return;
            }
            if (value > MAX_TIME_SCALE)
            {
                Log.Error($"Time.timeScale cannot be above {MAX_TIME_SCALE} (asked {value}); keeping {_timeScale}");
                return;
            }
            _timeScale = value;
        }
    }

    internal static void Reset()
    {
        _timeScale = 1f;
        deltaTime = unscaledDeltaTime = 0f;
        timeAsDouble = unscaledTimeAsDouble = fixedTimeAsDouble = 0;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        inFixedTimeStep = false;
    }
}

/// <summary>A source of real seconds since start-up.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>The real clock of the desktop host.</summary>
#pragma warning disable RS0030 // the engine's real-time and wall clocks are the system clocks' one reader
public sealed class StopwatchClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock the test owns: it moves only when told.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; set; }

    public void Advance(double seconds) => Seconds += seconds;
}

/// <summary>Wall-clock dates, injectable so day changes can be tested.</summary>
public static class WallClock
{
    private static Func<DateTime> _now = () => DateTime.Now;

    /// <summary>Local date and time now.</summary>
    public static DateTime Now => _now();

    public static DateTime UtcNow => _now().ToUniversalTime();

    /// <summary>Replaces the source of "now" (tests); null restores the system clock.</summary>
    public static void Set(Func<DateTime>? now) => _now = now ?? (() => DateTime.Now);
}
#pragma warning restore RS0030

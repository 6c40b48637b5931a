using System.Diagnostics;

namespace ThiefTown.Desktop.Frames;

/// <summary>
/// Holds the frame rate: waits until a frame's share of the second has passed since it started,
/// sleeping while the wait is long and spinning for the last moment, which sleeps overshoot.
/// </summary>
public sealed class FramePacer
{
    private static readonly long SPIN_TICKS = Stopwatch.Frequency / 500; // 2 ms

    private long _period;

    /// <summary>Frames a second to hold; 0 or less runs as fast as possible.</summary>
    public int Fps
    {
        get => _period == 0 ? 0 : (int)Math.Round((double)Stopwatch.Frequency / _period);
        set => _period = value > 0 ? Stopwatch.Frequency / value : 0;
    }

    /// <summary>Waits until the frame that started at <paramref name="frameStart"/> has had its time.</summary>
    public void Wait(long frameStart)
    {
        if (_period == 0) return;
        long deadline = frameStart + _period;
        while (true)
        {
            long left = deadline - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            if (left > SPIN_TICKS) Thread.Sleep(1);
            else Thread.SpinWait(20);
        }
    }
}

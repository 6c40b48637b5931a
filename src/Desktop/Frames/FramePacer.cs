using System.Diagnostics;

namespace ThiefTown.Desktop.Frames;

/// <summary>
/// Holds the frame rate: frames keep to a steady beat of one period each, sleeping while the wait is long and
/// spinning for the last moment, which sleeps overshoot. A frame that ran late shortens the next one's wait,
/// so the rate holds on average; one more than a whole period behind starts the beat again from now.
/// </summary>
public sealed class FramePacer
{
    private static readonly long SPIN_TICKS = Stopwatch.Frequency / 500; // 2 ms

    private long _period;
    private long _lastDeadline;

    /// <summary>Frames a second to hold; 0 or less runs as fast as possible.</summary>
    public int Fps
    {
        get => _period == 0 ? 0 : (int)Math.Round((double)Stopwatch.Frequency / _period);
        set => _period = value > 0 ? Stopwatch.Frequency / value : 0;
    }

    /// <summary>Waits until the frame that started at <paramref name="frameStart"/> has had its time.</summary>
    public void Wait(long frameStart) => WaitUntil(NextDeadline(frameStart));

    /// <summary>When the frame that started at <paramref name="frameStart"/> ends: its beat, or a period from its start.</summary>
    public long NextDeadline(long frameStart)
    {
        if (_period == 0) return _lastDeadline = 0;
        long deadline = _lastDeadline + _period;
        if (_lastDeadline == 0 || deadline <= frameStart || deadline > frameStart + _period) deadline = frameStart + _period;
        return _lastDeadline = deadline;
    }

    private static void WaitUntil(long deadline)
    {
        if (deadline == 0) return;
        while (true)
        {
            long left = deadline - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            if (left > SPIN_TICKS) Thread.Sleep(1);
            else Thread.SpinWait(20);
        }
    }
}

/*
 * Checks the deadlines FramePacer hands out, using made-up Stopwatch tick values instead of real
 * waiting. Calls on one pacer build on each other, because a deadline is reckoned from the one
 * before.
 */
using System.Diagnostics;
using ThiefTown.Desktop.Frames;

namespace ThiefTown.Smoke.Tests;

public sealed class FramePacerTests
{
    private static readonly long PERIOD = Stopwatch.Frequency / 60;

    [Fact]
    public void ALateFrameShortensTheNextWaitSoTheRateHolds()
    {
        var pacer = new FramePacer { Fps = 60 };
        long t = 1_000_000;
        long first = pacer.NextDeadline(t);
        Assert.Equal(t + PERIOD, first);
        // the next frame starts a little late (the last one overran): it still ends on the beat
        long second = pacer.NextDeadline(first + PERIOD / 4);
        Assert.Equal(first + PERIOD, second);
    }

    [Fact]
    public void AFrameAWholePeriodBehindStartsTheBeatAgain()
    {
        var pacer = new FramePacer { Fps = 60 };
        long first = pacer.NextDeadline(1_000_000);
        // Three periods late, the old beat's next deadline has already passed, so the new one is
        // counted from now.
        long late = first + 3 * PERIOD;
        Assert.Equal(late + PERIOD, pacer.NextDeadline(late));
    }

    [Fact]
    public void UncappedFramesNeverWait()
    {
        var pacer = new FramePacer { Fps = 0 };
        Assert.Equal(0, pacer.NextDeadline(1_000_000));
    }
}

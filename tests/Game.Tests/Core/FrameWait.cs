using System.Diagnostics;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Tests.Core;

/// <summary>Steps frames until real work done on other threads (loopback transfers) shows up.</summary>
internal static class FrameWait
{
    public static void StepUntil(this HeadlessHost host, Func<bool> done, double timeoutSeconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed.TotalSeconds > timeoutSeconds) throw new TimeoutException("condition not reached within " + timeoutSeconds + " s");
            host.Step();
            Thread.Yield();
        }
    }
}

/// <summary>An empty component that hosts routines.</summary>
internal sealed class RoutineHost : Behaviour { }

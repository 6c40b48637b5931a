/*
 * Times two separate paths that share only the _fired counter, advancing the timer table and
 * invoking a hub message, each with its own setup so that the message run registers no timers.
 */
using BenchmarkDotNet.Attributes;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Bench;

/// <summary>One pass of the timer table with 2,000 timers (endless, counted and one-shot), about 1 in 30 due per frame.</summary>
[MemoryDiagnoser]
public class TimerBenchmarks
{
    private const int TIMERS = 2000;
    private int _fired;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost();
        for (int i = 0; i < TIMERS; i++)
        {
            // Sixteen periods, from 0.25 (i % 16 = 0) to 1.00 (i % 16 = 15), keep the timers from
            // all falling due in the same frame.
            float period = 0.25f + (i % 16) * 0.05f;
            switch (i % 3)
            {
                case 0: TimeManager.Add(period, Fire, isLoop: true, target: this); break;
                case 1: TimeManager.Add(period, Fire, int.MaxValue, this); break;
                default: TimeManager.Add(period, Fire, isLoop: true); break;
            }
        }
    }

    private void Fire() => _fired++;

    [Benchmark]
    public void AdvanceOneFrame() => TimeManager.Update(1f / 60f);

    [Benchmark]
    public void RaiseAHubMessageToTenHandlers() => MsgType.GAME_THIEF_PROGRESS?.Invoke(0.5f);

    [GlobalSetup(Target = nameof(RaiseAHubMessageToTenHandlers))]
    public void SetupHub()
    {
        _ = new HeadlessHost();
        // (int)0.5f is 0, so each handler runs without changing the counter.
        for (int i = 0; i < 10; i++) MsgType.GAME_THIEF_PROGRESS += p => _fired += (int)p;
    }
}

/*
 * Checks that the heartbeat timer outlives repeated starts and many ticks without errors, and that
 * one stop removes it.
 */
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Platform.Tests;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Tests.Services.Analytics;

public class GameOperationEvtCollectorTests : EngineFixture
{
    [Fact]
    public void RestartingTheHeartBeatKeepsOneEndlessTimerAndStoppingRemovesIt()
    {
        GameOperationEvtCollector.StartHeartBeat();
        GameOperationEvtCollector.StartHeartBeat();
        Assert.True(Timers.inst.Exists(GameOperationEvtCollector.AutoSendHeartBeatEvt));

        // Simulates 35 seconds in half-second steps, so a timer with a limited repeat count could
        // run out before the next check.
        Host.Run(35f, 0.5f);
        Assert.True(Timers.inst.Exists(GameOperationEvtCollector.AutoSendHeartBeatEvt));
        Assert.Empty(Errors);

        GameOperationEvtCollector.StopHeartBeat();
        Assert.False(Timers.inst.Exists(GameOperationEvtCollector.AutoSendHeartBeatEvt));
    }
}

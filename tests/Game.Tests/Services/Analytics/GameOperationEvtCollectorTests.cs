using ThiefTown.Game.Core;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Platform.Tests;

namespace ThiefTown.Game.Tests.Services.Analytics;

public class GameOperationEvtCollectorTests : EngineFixture
{
    [Fact]
    public void RestartingTheHeartBeatKeepsOneTimerAndStoppingRemovesIt()
    {
        GameOperationEvtCollector.StartHeartBeat();
        GameOperationEvtCollector.StartHeartBeat();
        Assert.Equal(1, TimeManager.Count);

        TimeManager.Update(GameOperationEvtCollector.HEART_BEAT_INTERVAL);
        TimeManager.Update(GameOperationEvtCollector.HEART_BEAT_INTERVAL);
        Assert.Equal(1, TimeManager.Count);
        Assert.Empty(Errors);

        GameOperationEvtCollector.StopHeartBeat();
        Assert.Equal(0, TimeManager.Count);
    }
}

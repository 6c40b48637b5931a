using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>The operation events: a heart-beat every 10 seconds and one for each closed ad video.</summary>
public static class GameOperationEvtCollector
{
    public const float HEART_BEAT_INTERVAL = 10f;

    // One cached callback, so a restart finds and replaces the timer it added before.
    private static readonly Action _heartBeatTick = () => AutoSendHeartBeatEvt(null);

    /// <summary>(Re)starts the endless 10-second heart-beat and sends one beat at once.</summary>
    public static void StartHeartBeat()
    {
        TimeManager.Remove(_heartBeatTick);
        TimeManager.Add(HEART_BEAT_INTERVAL, _heartBeatTick, 0);
        AutoSendHeartBeatEvt(null);
    }

    public static void StopHeartBeat() => TimeManager.Remove(_heartBeatTick);

    public static void AutoSendHeartBeatEvt(object? param) =>
        AnalysticsUtil.CollectGameOperationEvt(GameOpEvt.HeartBeat, 0, 0, 0, null);

    /// <summary>adType 1: the game-start interstitial; 2: a rewarded video of <paramref name="adSceneName"/>.</summary>
    public static void CollectWatchVideo(int adType, string adSceneName) =>
        AnalysticsUtil.CollectGameOperationEvt(GameOpEvt.WatchVideo, adType, 0, 0, adSceneName);
}

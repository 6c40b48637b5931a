using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>The operation events: a heart-beat every 10 seconds and one for each closed ad video.</summary>
public static class GameOperationEvtCollector
{
    public const float HEART_BEAT_INTERVAL = 10f;

    // The toolkit's timers repeat for ever with a count of 0.
    private const int REPEAT_FOREVER = 0;

    /// <summary>(Re)starts the endless 10-second heart-beat on the UI toolkit's timers and sends one beat at once.</summary>
    public static void StartHeartBeat()
    {
        Timers.inst.Remove(AutoSendHeartBeatEvt);
        Timers.inst.Add(HEART_BEAT_INTERVAL, REPEAT_FOREVER, AutoSendHeartBeatEvt);
        AutoSendHeartBeatEvt(null);
    }

    public static void StopHeartBeat() => Timers.inst.Remove(AutoSendHeartBeatEvt);

    public static void AutoSendHeartBeatEvt(object? param) =>
        AnalysticsUtil.CollectGameOperationEvt(GameOpEvt.HeartBeat, 0, 0, 0, null);

    /// <summary>adType 1: the game-start interstitial; 2: a rewarded video of <paramref name="adSceneName"/>.</summary>
    public static void CollectWatchVideo(int adType, string adSceneName) =>
        AnalysticsUtil.CollectGameOperationEvt(GameOpEvt.WatchVideo, adType, 0, 0, adSceneName);
}

using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// The game's ad policy over the trader: readiness, rewarded videos, the join-game interstitial, the
/// banner and the analytics of watched videos. Not ready until the ad networks report in, which the
/// bridge of this game never does: every video offer then reads unavailable and starts nothing.
/// </summary>
public static class AdLabor
{
    private const int WATCHED_VIDEO = 2;

    static AdLabor() => EngineRuntime.AddResetHook(() =>
    {
        onVideoClose = null;
        hasInit = false;
        _gameOpBack = false;
    });

    /// <summary>A rewarded video closed with its reward, or the join-game interstitial closed.</summary>
    public static DelegateDef.calleeVoid? onVideoClose;

    /// <summary>The ad networks reported ready.</summary>
    public static bool hasInit { get; private set; }

    /// <summary>Set by <see cref="MayCauseGameBack"/>; nothing acts on it.</summary>
    internal static bool gameOpBack => _gameOpBack;

    private static bool _gameOpBack;

    public static void OnAdSDKReady()
    {
        hasInit = true;
        CheckShowBanner();
        OnTickerCheck();
    }

    /// <summary>Every 5 s: keeps the join-game interstitial loading once ready.</summary>
    public static void OnTickerCheck()
    {
        if (hasInit && !ADTrader.inst.IsAvaiable(AdSceneName.SCN_INSERT_GAME_START)) ADTrader.inst.Load(AdSceneName.SCN_INSERT_GAME_START);
    }

    public static void OnAppStartCheck() => ADTrader.inst.Load(AdSceneName.SCN_INSERT_GAME_START);

    public static void CheckShowBanner()
    {
        if (!hasInit || !ABConfig.USE_BANNER) return;
        var slot = UIBannerPlaceHolder.inst;
        if (slot is null) return;
        CodePipeline.Push4Invoke(slot.ShowBanner);
    }

    /// <summary>False until ready; else whether the scene can show, loading it first when it cannot and <paramref name="reload"/> is set.</summary>
    public static bool CheckVideoLoadState(string adSceneName, bool reload = true)
    {
        if (!hasInit) return false;
        if (ADTrader.inst.IsAvaiable(adSceneName)) return true;
        if (reload) ADTrader.inst.Load(adSceneName);
        return false;
    }

    /// <summary>Shows a rewarded video; <paramref name="onClosed"/> hears whether the reward was earned, and nothing when no video could start.</summary>
    public static void ShowVideo(string adSceneName, DelegateDef.calleeBool2Void? onClosed)
    {
        if (!hasInit) return;
        if (!ADTrader.inst.IsAvaiable(adSceneName))
        {
            ADTrader.inst.Load(adSceneName);
            return;
        }
        ADTrader.inst.Show(adSceneName, (bool rewarded) =>
        {
            GameOperationEvtCollector.CollectWatchVideo(WATCHED_VIDEO, adSceneName);
            ADTrader.inst.Load(adSceneName);
            onClosed?.Invoke(rewarded);
            if (rewarded) OnVideoClose();
        });
    }

    /// <summary>The join-game interstitial: the game is ad-free, so none is shown.</summary>
    public static void ItstJoinGame() { }

    public static void CheckHitVideo()
    {
        if (hasInit) ADTrader.inst.Load(AdSceneName.SCN_VIDEO_HINT);
    }

    /// <summary>The layer's hook for a change in rewarded-video readiness.</summary>
    public static void OnVideoStateChange(bool avaiable) => MsgType.AD_VIDEO_STATE_CHANGE?.Invoke(avaiable);

    public static void OnVideoClose() => onVideoClose?.Invoke();

    public static void GameStartCheck(int name)
    {
        var agent = AdAgent.inst;
        if (agent != null) agent.lastJoinGame = name;
    }

    public static void MayCauseGameBack() => _gameOpBack = true;

    public static void CheckBack2MainItst() { }
}

using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Rendering;
using static ThiefTown.Game.Services.Ads.ADExternalHandleDef;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// The layer's clock, its hooks into the game and the small conversions every part of the layer uses.
/// Every time stamp of the layer is read from <see cref="realtimeSinceStartup"/>.
/// </summary>
public static class ADUtil
{
    public const float FACEBOOK_ERROR_REQ_CD = 35f;
    private const float DEFAULT_LOAD_OVERTIME_SEC = 60f;

    static ADUtil() => EngineRuntime.AddResetHook(Reset);

    /// <summary>The layer clock, seconds; moved only by <see cref="OnUpdate"/>.</summary>
    public static float realtimeSinceStartup { get; private set; }

    private static float _unitLoadOvertimeSec = DEFAULT_LOAD_OVERTIME_SEC;

    public static float unitLoadOvertimeSec => _unitLoadOvertimeSec;

    /// <summary>The back-end seam; none in the shipped game.</summary>
    public static IAdUnitFactory? unitFactory { get; set; }

    public static calleeMainThread? calleeMainThread;
    public static calleeFetchMainCamera? calleeFetchMainCamera;
    public static calleeCollectAD? calleeADDataCollect;
    public static calleeVoid2Void? calleeMainTicker;
    public static calleePipelineInovke? calleePipleInvoke;
    public static calleeString2Int? calleeDailyShowCnt;
    public static calleeStr2Void? calleeShowOnce4DailySave;
    public static calleeBool2Void? calleeVideoStateChange;
    public static calleeVoid2Int? calleeLastGameName;
    public static calleeVoid2Bool? calleeNativeInterstitialTrap;
    public static calleeVoid2Void? calleeNativeInterstitialCatchOnce;

    /// <summary>The full form the agent calls; only the hand-overs and the camera are kept.</summary>
    public static void Init(GameObject? root, object? agent, int screenWidth, int screenHeight, float dpi, string countrycod,
        calleeMainThread threadMain, calleeFetchMainCamera fetchMainCamera, calleeCollectAD? collector = null,
        calleeFetchFBBannerHolder? fbBannerFetcher = null, int screenCutoutSize = 0, int standDpi = 160,
        bool bannerCreateHide = false, calleePipelineInovke? pipelineInvoke = null) =>
        Init(threadMain, fetchMainCamera, pipelineInvoke);

    public static void Init(calleeMainThread threadMain, calleeFetchMainCamera fetchMainCamera, calleePipelineInovke? pipelineInvoke = null)
    {
        calleeMainThread = threadMain;
        calleeFetchMainCamera = fetchMainCamera;
        calleeADDataCollect = DefaultCollectAD;
        calleeMainTicker += AdReqCenter.inst.OnTicker;
        calleePipleInvoke = pipelineInvoke;
    }

    /// <summary>The unit factory: what the installed back-end makes, else no unit.</summary>
    public static ADUnitBase? GenUnit(AdUnitRawData info) => unitFactory?.GenUnit(info);

    public static bool ContainBanner(AdGroupRawData info) =>
        ContainsType(info, t => t is AD_TYPE.BANNER or AD_TYPE.NATIVE_BANNER);

    public static bool ContainNative(AdGroupRawData info) => ContainsType(info, t => t == AD_TYPE.NATIVE);

    private static bool ContainsType(AdGroupRawData info, Func<AD_TYPE, bool> match)
    {
        foreach (var brief in info.units)
        {
            var unit = ADUnitBase.FetchUnit(brief.unit);
            if (unit is not null && match(unit.adType)) return true;
        }
        return false;
    }

    public static AD_CHANNEL Name2AD_CHANNEL(string? name) => (name ?? "").ToLowerInvariant() switch
    {
        "huawei" => AD_CHANNEL.HUAWEI,
        "maxapplovin" => AD_CHANNEL.MAXAPPLOVIN,
        "vivorpk" => AD_CHANNEL.VIVORPK,
        "opporpk" => AD_CHANNEL.OPPORPK,
        "huaweirpk" => AD_CHANNEL.HUAWEIRPK,
        "tiktok" => AD_CHANNEL.TIKTOK,
        "topon" => AD_CHANNEL.TOPON,
        "minigame" => AD_CHANNEL.MINIGAME,
        "oppoapk" => AD_CHANNEL.OPPOAPK,
        "vivoapk" => AD_CHANNEL.VIVOAPK,
        "gdrpk" => AD_CHANNEL.GDRPK,
        "quorlith" => AD_CHANNEL.QUORLITH,
        _ => AD_CHANNEL.GOOGLE,
    };

    public static AD_TYPE Name2AD_TYPE(string? name) => (name ?? "").ToLowerInvariant() switch
    {
        "banner" => AD_TYPE.BANNER,
        "interstitial" => AD_TYPE.INTERSTITIAL,
        "reward.video" => AD_TYPE.VIDEO,
        "native" => AD_TYPE.NATIVE,
        "native.interstitial" => AD_TYPE.NATIVE_INTERSTITIAL,
        "native.banner" => AD_TYPE.NATIVE_BANNER,
        _ => AD_TYPE.NONE,
    };

    /// <summary>Normalises a freshly parsed document: its shape, country overrides, the load overtime, unit kinds.</summary>
    public static void FormatAdCfg(AdCfg cfg)
    {
        AdCfgShape.Repair(cfg);
        CountryDiffCvt(cfg);
        if (cfg.unitStandLoadSec > 0) _unitLoadOvertimeSec = cfg.unitStandLoadSec;
        foreach (var unit in cfg.units) AdUnitRawData.FormatInfo(unit);
    }

    public static void CountryDiffCvt(AdCfg cfg)
    {
        string country = ThirdSDK.inst.GetCurCountryCode() ?? "";
        foreach (var scene in cfg.scenes)
        {
            if (scene.countries is not { Length: > 0 }) continue;
            var diff = Array.Find(scene.countries, c => c is not null && c.code == country);
            if (diff is null) continue;
            AdSceneInfo.CvtDiff(scene, diff);
            scene.countries = [];
        }
    }

    /// <summary>Moves the layer clock, then runs the layer's ticker.</summary>
    public static void OnUpdate(float secFromStar)
    {
        realtimeSinceStartup = secFromStar;
        calleeMainTicker?.Invoke();
    }

    public static bool IsUnitLoadOvertime(float startSec) =>
        startSec > 0 && realtimeSinceStartup - startSec > _unitLoadOvertimeSec;

    /// <summary>The installed collector: the layer's ad events go nowhere.</summary>
    public static void DefaultCollectAD(string strEvent, string source, string unit, string reason = "", double loadSec = -1,
        long game = -1, long fcnt = 0, long ftotal = 0, string scene = "", string group = "", int adType = -1, int paidType = 0,
        double paidValue = 0)
    {
    }

    public static int FetchDailyShowCntInScene(string sceneName, string groupName) =>
        calleeDailyShowCnt?.Invoke(DailyKey(sceneName, groupName)) ?? 0;

    public static void ShowOnceInScene4DailySave(string sceneName, string groupName) =>
        calleeShowOnce4DailySave?.Invoke(DailyKey(sceneName, groupName));

    private static string DailyKey(string sceneName, string groupName) => string.Format("{0}_{1}", sceneName, groupName);

    public static void CloseAllBanner() => ADCenter.RemoveAllBanner();

    public static Camera? validCamera4NativeAd => calleeFetchMainCamera?.Invoke();

    public static void DevAdmobTestDevice(string device) { }

    /// <summary>Runs <paramref name="action"/> at the main-thread queue's next drain.</summary>
    internal static void PostMainThread(Action action)
    {
        var handOver = calleeMainThread;
        if (handOver is null)
        {
            Log.Warning("@ADUtil no main-thread hand-over; a unit notice was dropped");
            return;
        }
        handOver(action);
    }

    internal static void Collect(string strEvent, string source, string unit, string reason = "", double loadSec = -1,
        long game = -1, string scene = "", string group = "", int adType = -1, int paidType = 0, double paidValue = 0) =>
        calleeADDataCollect?.Invoke(strEvent, source, unit, reason, loadSec, game, 0, 0, scene, group, adType, paidType, paidValue);

    private static void Reset()
    {
        realtimeSinceStartup = 0;
        _unitLoadOvertimeSec = DEFAULT_LOAD_OVERTIME_SEC;
        unitFactory = null;
        calleeMainThread = null;
        calleeFetchMainCamera = null;
        calleeADDataCollect = null;
        calleeMainTicker = null;
        calleePipleInvoke = null;
        calleeDailyShowCnt = null;
        calleeShowOnce4DailySave = null;
        calleeVideoStateChange = null;
        calleeLastGameName = null;
        calleeNativeInterstitialTrap = null;
        calleeNativeInterstitialCatchOnce = null;
    }
}

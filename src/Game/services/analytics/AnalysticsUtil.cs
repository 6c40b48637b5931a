using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>
/// Builds every analytics event of play and sends it to the SDK bridge. Before <see cref="Init"/>
/// events go to <see cref="AnalysticsCacher"/>, which replays them once the bridge reports that it is
/// ready. Main thread only: every builder clears and refills the one shared parameter map.
/// </summary>
public static partial class AnalysticsUtil
{
    public const string IGNORE_EVT_LIST = "ad_check,ad_request,ad_error,ad_scene_show";
    public const int BANK_GAME_NAME_OFFSET = 70;

    // Collector indexes (typeSdk).
    public const int SDK_MAIN = 0;
    public const int SDK_FACEBOOK = 1;
    public const int SDK_SINGULAR = 2;

    // Public switches that nothing reads.
    public static bool isTest;
    public static string? uid;
    public static bool useUMeng;

    private static ThirdSDK? _sdk;
    private static readonly Dictionary<string, object?> _dictParams = new();
    private static readonly HashSet<string> _dictIgnoreEvents = new();
    private static calleeCollectEvent[]? _arrCollector;

    static AnalysticsUtil() => EngineRuntime.AddResetHook(ResetForTests);

    /// <summary>Binds the builders to the bridge; called once by the start-up before the bridge starts.</summary>
    public static void Init()
    {
        _sdk = ThirdSDK.inst;
        _dictIgnoreEvents.Clear();
        foreach (string name in IGNORE_EVT_LIST.Split(',')) _dictIgnoreEvents.Add(name);
        _arrCollector = new calleeCollectEvent[]
        {
            _sdk.SendAnalyticsEvent,
            _sdk.SendFacebookAnalyticsEvent,
            _sdk.SendSingularAnalyticsEvent,
        };
        _sdk.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, OnThirdSdkReady);
    }

    /// <summary>Sends the shared parameter map under <paramref name="evtName"/> to the main service.</summary>
    public static void SendEventWithLocalParams(string evtName)
    {
        if (_sdk is null)
        {
            AnalysticsCacher.inst.AppendCache(evtName, _dictParams, SDK_MAIN);
            return;
        }
        try
        {
            _sdk.SendAnalyticsEvent(evtName, _dictParams);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "@AnalysticsUtil " + evtName);
        }
    }

    /// <summary>Sends an event without parameters to one service.</summary>
    public static void CollectEvent(string strEvent, int typeSdk)
    {
        if (_arrCollector is null)
        {
            AnalysticsCacher.inst.AppendCache(strEvent, null, typeSdk);
            return;
        }
        Collect(strEvent, null, typeSdk);
    }

    /// <summary>Sends to one service, never caching: dropped while analytics has no collectors.</summary>
    public static void CollectEventNoCache(string strEvent, Dictionary<string, object?>? dictParams, int typeSdk)
    {
        if (_arrCollector is null) return;
        Collect(strEvent, dictParams, typeSdk);
    }

    private static void Collect(string strEvent, Dictionary<string, object?>? dictParams, int typeSdk)
    {
        try
        {
            _arrCollector![typeSdk](strEvent, dictParams);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"@AnalysticsUtil {strEvent} to collector {typeSdk}");
        }
    }

    // The cache is replayed once the bridge is ready to take events.
    private static void OnThirdSdkReady(object? param)
    {
        ThirdSDK.inst.RemoveListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, OnThirdSdkReady);
        AnalysticsCacher.inst.ValidateCache();
    }

    /// <summary>The parameters of the last event built (the map is reused).</summary>
    internal static IReadOnlyDictionary<string, object?> lastParams => _dictParams;

    internal static void ResetForTests()
    {
        _sdk = null;
        _arrCollector = null;
        _dictParams.Clear();
        _dictIgnoreEvents.Clear();
        isTest = false;
        uid = null;
        useUMeng = false;
        AnalyticsPlayState.bankStart = 0;
    }
}

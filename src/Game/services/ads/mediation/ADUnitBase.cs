using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Services.Ads.ADExternalHandleDef;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// The network-independent part of an ad unit: identity, state, error cool-down, load overtime, the
/// reward flag, its events and its notices to groups and the request queue. A back-end derives from
/// it, overrides the virtual operations and calls the protected notifications when its network
/// answers (possibly on another thread; the notices always run later on the main thread).
/// </summary>
public class ADUnitBase
{
    private static readonly Dictionary<string, ADUnitBase> _dictUnit = new();

    public static readonly string[] AD_CHANNEL_NAME =
    [
        "admob", "huawei", "maxapplovin", "vivorpk", "opporpk", "huaweirpk", "tiktok", "topon", "minigame", "oppoapk",
        "vivoapk", "gdrpk", "quorlith",
    ];

    private const float NOT_TIMED = -1f;

    static ADUnitBase() => EngineRuntime.AddResetHook(() => _dictUnit.Clear());

    protected AD_CHANNEL _ch;
    protected AD_TYPE _type;
    protected string _key = "";
    protected string _code = "";
    protected string _strCh = "";
    protected int _gameName = -1;
    protected AD_UNIT_STATE _curState;
    protected AD_UNIT_STATE _preState;
    protected bool _abandoned;
    protected float _reqStartTime = NOT_TIMED;
    protected float _reqItvSec;
    protected bool _canBeRewared;
    protected float _lastErrorTime = -1f;
    protected float _lastLoadedTime = -1f;
    protected string _lastGroupShown = "";
    protected string _lastSceneShown = "";

    public calleeUnitBack? calleeClose;
    public calleeUnitBack? calleeFail;
    public calleeUnitBack? calleeLoadFeedback;

    public string devLastError = "";
    public float devLoadSec;

    // ---- registry ----

    internal static IEnumerable<ADUnitBase> units => _dictUnit.Values;

    public static int unitCount => _dictUnit.Count;

    /// <summary>Rebuilds the registry: one unit per record that the factory makes, under its code.</summary>
    public static void BuildUnits(AdUnitRawData[] arrInfos)
    {
        ClearUnits();
        foreach (var info in arrInfos)
        {
            var unit = ADUtil.GenUnit(info);
            if (unit is null) continue;
            unit.InitUint(info);
            _dictUnit[info.code] = unit;
        }
    }

    public static ADUnitBase? FetchUnit(string name) => _dictUnit.GetValueOrDefault(name);

    public static void ClearUnits()
    {
        foreach (var unit in _dictUnit.Values) unit.Dispose();
        _dictUnit.Clear();
    }

    // ---- identity and state ----

    public AD_CHANNEL adChannel => _ch;
    public AD_TYPE adType => _type;
    public string key => _key;
    public string code => _code;
    public AD_UNIT_STATE curState => _curState;
    public AD_UNIT_STATE preState => _preState;
    public string lastGroupShown => _lastGroupShown;
    public string lastSceneShown => _lastSceneShown;
    public bool canBeRewared => _canBeRewared;

    public bool isInit => _curState == AD_UNIT_STATE.INIT;
    public bool isLoading => _curState == AD_UNIT_STATE.LOADING;
    public bool failed => _curState == AD_UNIT_STATE.ERROR;
    public bool invalidate => _curState is AD_UNIT_STATE.ERROR or AD_UNIT_STATE.CLOSED;
    public bool showing => _curState is AD_UNIT_STATE.SHOWUP or AD_UNIT_STATE.IMPRESSION;
    public bool isAvaiable => IsUnitAvaiable();
    public bool canVideoReward => _canBeRewared;

    /// <summary>In its error cool-down: a load failed less than <c>reqcd</c> seconds ago.</summary>
    public bool onReqCD => _lastErrorTime != -1f && clock - _lastErrorTime < _reqItvSec;

    public bool isLoadOvertime => _curState == AD_UNIT_STATE.LOADING && ADUtil.IsUnitLoadOvertime(_reqStartTime);

    protected static float clock => ADUtil.realtimeSinceStartup;

    // ---- virtual operations ----

    public virtual void Dispose()
    {
        calleeClose = null;
        calleeFail = null;
        calleeLoadFeedback = null;
    }

    /// <summary>A back-end answers true while its network object cannot take a load.</summary>
    public virtual bool occupied => false;

    public virtual void Request(bool isBackUp = false, int gameName = -1)
    {
        OnRequest(isBackUp, gameName);
        AdReqCenter.inst.LoadAd(_code);
    }

    /// <summary>The request queue lets the load start.</summary>
    public virtual void LoadAd()
    {
        _reqStartTime = clock;
        ADUtil.Collect(AD_UNIT_EVT.REQUEST, _strCh, _code, game: _gameName);
    }

    public virtual void RebuildRawUnit()
    {
        _curState = AD_UNIT_STATE.INIT;
        _preState = AD_UNIT_STATE.INIT;
    }

    public virtual void DisposeRawUnit() => _curState = AD_UNIT_STATE.CLOSED;

    public virtual void Show()
    {
        _curState = AD_UNIT_STATE.SHOWUP;
        _canBeRewared = false;
        AdMonitor.OnUnitShow(_type);
    }

    public virtual bool IsUnitAvaiable() => _curState == AD_UNIT_STATE.LOADED;

    internal void GroupShow(string group, string sceneName)
    {
        _lastGroupShown = group;
        _lastSceneShown = sceneName;
        Show();
    }

    // ---- notifications a back-end calls ----

    protected internal void InitUint(AdUnitRawData info)
    {
        _curState = AD_UNIT_STATE.INIT;
        _preState = AD_UNIT_STATE.INIT;
        _ch = info.adChannel;
        _strCh = (int)_ch >= 0 && (int)_ch < AD_CHANNEL_NAME.Length ? AD_CHANNEL_NAME[(int)_ch] : "";
        _type = info.adType;
        _key = info.unit;
        _code = info.code;
        _reqItvSec = info.reqcd;
    }

    protected void OnRequest(bool isBackUp = false, int gameName = -1)
    {
        _gameName = gameName;
        _preState = _curState;
        _curState = AD_UNIT_STATE.LOADING;
    }

    protected void OnLoaded()
    {
        _curState = AD_UNIT_STATE.LOADED;
        OnLoadFeedback();
        _lastLoadedTime = clock;
        if (_reqStartTime != NOT_TIMED)
        {
            devLoadSec = clock - _reqStartTime;
            ADUtil.Collect(AD_UNIT_EVT.LOADED, _strCh, _code, loadSec: devLoadSec);
        }
        _reqStartTime = NOT_TIMED;
        DetectAbandoned();
    }

    protected void OnError(string errorMsg)
    {
        _curState = AD_UNIT_STATE.ERROR;
        devLastError = errorMsg ?? "";
        _lastErrorTime = clock;
        OnLoadFeedback();
        if (!string.IsNullOrEmpty(errorMsg)) ADUtil.Collect(AD_UNIT_EVT.ERROR, _strCh, _code, reason: errorMsg);
        DetectAbandoned();
        var fail = calleeFail;
        if (fail is not null) ADUtil.PostMainThread(() => fail(this));
    }

    protected void OnImpression()
    {
        _curState = AD_UNIT_STATE.IMPRESSION;
        long game = ADUtil.calleeLastGameName?.Invoke() ?? -1;
        ADUtil.Collect(AD_UNIT_EVT.SHOWED, _strCh, _code, loadSec: clock - _lastLoadedTime, game: game, scene: _lastSceneShown,
            group: _lastGroupShown, adType: (int)_type);
    }

    protected void OnClick() => ADUtil.Collect(AD_UNIT_EVT.CLICK, _strCh, _code, game: _gameName);

    protected void OnVideoReward() => _canBeRewared = true;

    protected void OnPaid(int paidType, long paidValue) =>
        ADUtil.Collect(AD_UNIT_EVT.PAID, _strCh, _code, game: _gameName, scene: _lastSceneShown, group: _lastGroupShown,
            adType: (int)_type, paidType: paidType, paidValue: paidValue / (double)GetPaidParam());

    protected void OnClose()
    {
        _curState = AD_UNIT_STATE.CLOSED;
        AdMonitor.OnUnitClose(_type, _canBeRewared);
        ADUtil.Collect(AD_UNIT_EVT.CLOSE, _strCh, _code, game: _gameName);
        var close = calleeClose;
        if (close is null) return;
        ADUtil.PostMainThread(() =>
        {
            close(this);
            _canBeRewared = false;
            _lastGroupShown = "";
            _lastSceneShown = "";
            DetectAbandoned();
        });
    }

    /// <summary>Posts the load answer, with the handlers set now, to the main thread.</summary>
    protected void OnLoadFeedback()
    {
        var feedback = calleeLoadFeedback;
        if (feedback is not null) ADUtil.PostMainThread(() => feedback(this));
    }

    protected void DetectRequestConflict()
    {
        if (isLoading) ADUtil.Collect(AD_UNIT_EVT.ERROR, _strCh, _code, reason: "Request On Loading", game: _gameName);
    }

    protected void DetectAbandoned()
    {
        if (_abandoned) Dispose();
    }

    protected void RestoreState() => _curState = _preState;

    protected virtual int GetPaidParam() => 1000000;

    protected void SendPaidTestEvent(string sourceName, string className, int paidType, long paidValue) { }
}

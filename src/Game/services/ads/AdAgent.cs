/*
 * Wires the ad layer to the game in two steps, each guarded by a flag so that repeated calls do
 * nothing. InitAd hands ADUtil its environment and callbacks, marks the trader as initialised,
 * listens for the networks' ready event and deploys the configuration. AppStart switches the layer
 * to ad-free and starts the ticker. Most callbacks forward to AdLabor, which holds the policy, or
 * answer from this object's own fields.
 */
using ThiefTown.Game.Foundation;
using ThiefTown.Game.Foundation.Remote;
using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// Starts the ad-mediation layer and ties it to the game: moves the layer clock every frame, supplies
/// the hooks the layer calls, deploys "cfg/AdCfg", puts the layer in its ad-free state and starts the
/// 5 s ad ticker. One per run: a later agent destroys its own object.
/// </summary>
public sealed class AdAgent : Behaviour
{
    public const string AD_CFG_RESOURCE = "cfg/AdCfg";
    private const float TICKER_INTERVAL = 5f;
    private const int REPEAT_FOREVER = 0;
    private const float NATIVE_INTERSTITIAL_TRAP_CHANCE = 0.1f;

    private static AdAgent? _inst;

    /// <summary>
    /// The static slot would otherwise outlive an engine reset, and the next run's agent could take
    /// itself for a duplicate in Awake.
    /// </summary>
    static AdAgent() => EngineRuntime.AddResetHook(() => _inst = null);

    /// <summary>The one agent, or none before the start-up scene made it.</summary>
    public static AdAgent? inst => _inst == null ? null : _inst;

    /// <summary>The last game joined, reported with every shown ad.</summary>
    public int lastJoinGame;

    private bool _isStart;
    private bool _hasInit;
    private IFBNativeBannerHolder? _fbNativeBannerHolder;
    private float _initAdmobSec;

    public bool isStart => _isStart;
    public bool hasInit => _hasInit;
    public float initAdmobSec => _initAdmobSec;

    protected override void Awake()
    {
        if (_inst != null && !ReferenceEquals(_inst, this))
        {
            Destroy(gameObject);
            return;
        }
        _inst = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update() => ADUtil.OnUpdate(Time.realtimeSinceStartup);

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also gets here. OnTicker is static, so its Remove would
        // match the live agent's timer and stop it; only the registered agent may clean up.
        if (!ReferenceEquals(_inst, this)) return;
        Timers.inst.Remove(OnTicker);
        _inst = null;
    }

    public void InitAd()
    {
        if (_hasInit) return;
        ADUtil.Init(gameObject, this, Screen.width, Screen.height, Screen.dpi, ThirdSDK.inst.GetCurCountryCode(),
            CodePipeline.Push4Invoke, AdCamera.FetchMainCamera, collector: AnalysticsUtil.CollectAD,
            fbBannerFetcher: FetchNativeBannerHolder, screenCutoutSize: 0, standDpi: 160, bannerCreateHide: false, pipelineInvoke: null);
        // These hooks are set before DeployAd below, so the layer can already call them while
        // scenes and units are being built.
        ADUtil.calleeShowOnce4DailySave = ShowOnce4DailySave;
        ADUtil.calleeDailyShowCnt = DailyShowCnt;
        ADUtil.calleeVideoStateChange = AdLabor.OnVideoStateChange;
        ADUtil.calleeNativeInterstitialTrap = NeedTrapNativeInterstitial;
        ADUtil.calleeNativeInterstitialCatchOnce = OnNativeInterstitialCatchOnce;
        ADUtil.calleeLastGameName = FetchLastGameName;
        ADTrader.inst.InitAd();
        // Set before deployment and not undone by it: when the configuration cannot be read,
        // hasInit stays true and another InitAd returns early, so a new attempt has to go through
        // DeployAd.
        _hasInit = true;
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_ADMOB_INIT_COMPLETE, OnAdMobInitComplete);
        // Marks when initialisation was requested, in seconds since start-up, not when the
        // networks answered; that answer arrives through OnAdMobInitComplete.
        _initAdmobSec = Time.realtimeSinceStartup;
        DeployAd();
    }

    public void AppStart()
    {
        if (_isStart) return;
        ADCenter.EnterAdFree();
        Timers.inst.Add(TICKER_INTERVAL, REPEAT_FOREVER, OnTicker);
        _isStart = true;
    }

    public void DeployAd()
    {
        string text = RmtCfgDef.ReadAdDefaultCfg();
        if (!ADTrader.inst.Deploy(text)) return;
        var scenes = ADSceneBase.sceneNames;
        Log.Info($"@AdAgent ad layer deployed from \"{AD_CFG_RESOURCE}\": {scenes.Count} scenes ({string.Join(", ", scenes)}), "
            + $"{ADCenter.unitInfos.Count} unit records, {ADUnitBase.unitCount} units made");
    }

    /// <summary>
    /// Ticks before the networks report ready have no effect, because AdLabor checks its own
    /// hasInit first.
    /// </summary>
    private static void OnTicker(object? param) => AdLabor.OnTickerCheck();

    public void OnAdMobInitComplete(object? obj) => AdLabor.OnAdSDKReady();

    public void ShowOnce4DailySave(string name) { }

    public int DailyShowCnt(string name) => 0;

    /// <summary>
    /// True for about one call in ten: a draw of 0.05 passes, while exactly 0.1 does not.
    /// </summary>
    public bool NeedTrapNativeInterstitial() => Rand.value < NATIVE_INTERSTITIAL_TRAP_CHANCE;

    public void OnNativeInterstitialCatchOnce() { }

    /// <summary>
    /// Returns a number despite its name: the value AdLabor.GameStartCheck last stored in
    /// lastJoinGame, or 0 before that.
    /// </summary>
    public int FetchLastGameName() => lastJoinGame;

    /// <summary>
    /// Passed to the layer as a callback rather than a value, so a holder set after InitAd is still
    /// found.
    /// </summary>
    public IFBNativeBannerHolder? FetchNativeBannerHolder() => _fbNativeBannerHolder;

    public void SetNativeBannerHolder(IFBNativeBannerHolder holder) => _fbNativeBannerHolder = holder;

    public void CloseAllBanner()
    {
        ADUtil.CloseAllBanner();
        // Later fetches return null until SetNativeBannerHolder supplies a holder again.
        _fbNativeBannerHolder = null;
    }
}

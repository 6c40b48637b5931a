using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Screens;
using ThiefTown.Game.World.Props;
using ThiefTown.Game.World.Zones;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// The ad offers of play in the game scene: the money box and the speed boost, the interstitial
/// countdown and the periodic banner check. Its static calls do nothing while no game scene is loaded.
/// </summary>
public sealed partial class GameAdCenter : Behaviour
{
    private const int JOIN_GAME_LEAD = 6;

    private static GameAdCenter? _inst;

    static GameAdCenter() => EngineRuntime.AddResetHook(() =>
    {
        _inst = null;
        onUpdateText = null;
        _readyShow = false;
    });

    /// <summary>Texts for the props' world tips: slot 0 the money-box amount, slot 2 the speed bonus.</summary>
    public static DelegateDef.calleeIntStr2Void? onUpdateText;

    /// <summary>The game asked for an interstitial at the next countdown end; nothing asks in the ad-free game.</summary>
    private static bool _readyShow;

    /// <summary>Seconds between two banner and interstitial checks.</summary>
    [SerializeField] private float _adLoadInterval = 30f;
    [SerializeField] private int _vehiclesStage = 0;

    /// <summary>Speed factor of the speed boost (1.5: 150 %).</summary>
    [SerializeField] private float _speedScale = 1.5f;

    /// <summary>Seconds of vehicle time the speed boost grants; 0 grants unlimited time.</summary>
    [SerializeField] private int _speedTime = 60;

    /// <summary>Money-box amounts, one per stage, in stage order.</summary>
    [SerializeField] private List<int> _lstParams = new();

    /// <summary>The interstitial countdown; its full time is set with the scene.</summary>
    [SerializeField] private TimerTrigger? _timer = null;

    /// <summary>Entry 0 the money box, entry 1 the speed boost.</summary>
    [SerializeField] private List<AdBoostProps> _lstProps = new();

    private int _pauseCount;

    private static GameAdCenter? live => _inst == null ? null : _inst;

    /// <summary>Windows open that asked to hold the interstitial; nothing holds on it.</summary>
    public int pauseCount => _pauseCount;

    /// <summary>Editor value kept with the scene; the game does not read it.</summary>
    public int vehiclesStage => _vehiclesStage;

    /// <summary>(speed factor, seconds of vehicle time) of the speed boost; (0, 0) outside the game scene.</summary>
    public static Vector2 GetSpeedParam()
    {
        var center = live;
        return center == null ? Vector2.Zero : new Vector2(center._speedScale, center._speedTime);
    }

    public static void SetPauseTablePlaque(bool pause)
    {
        var center = live;
        if (center == null) return;
        center._pauseCount = pause ? center._pauseCount + 1 : Math.Max(0, center._pauseCount - 1);
    }

    /// <summary>The world's cue for an interstitial at a milestone; interstitials are blocked in the ad-free game.</summary>
    public static void ReadShowInsertAD() { }

    /// <summary>With a game scene, moves the interstitial countdown to 6 s before its end.</summary>
    public static void ShowItstJoinGame(bool isInit)
    {
        var center = live;
        if (center == null || center._timer == null) return;
        center._timer.SetCountDown(JOIN_GAME_LEAD);
    }

    protected override void Awake()
    {
        _inst = this;
        UserData.onLevelUp += OnLevelUp;
        AdLabor.onVideoClose += OnVideoClose;
        AdWindow.onClickVideo += onClickVideoBtn;
        AdWindow.onVideoClose += OnVideoBtn;
        if (_timer != null)
        {
            _timer.onTimeOut += OnTimeOut;
            _timer.onCountdown += OnCountDown;
        }
        HookProps();
    }

    protected override void Start()
    {
        ShowBanner();
        TimeManager.Add(_adLoadInterval, OnAdCheck, isLoop: true, target: this);
    }

    protected override void OnDestroy()
    {
        UserData.onLevelUp -= OnLevelUp;
        AdLabor.onVideoClose -= OnVideoClose;
        AdWindow.onClickVideo -= onClickVideoBtn;
        AdWindow.onVideoClose -= OnVideoBtn;
        if (_timer != null)
        {
            _timer.onTimeOut -= OnTimeOut;
            _timer.onCountdown -= OnCountDown;
        }
        UnhookProps();
        TimeManager.Remove(this);
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    private void OnAdCheck()
    {
        ShowBanner();
        AdLabor.CheckVideoLoadState(AdSceneName.SCN_INSERT_GAME_START, reload: true);
    }

    public void ShowBanner() => AdLabor.CheckShowBanner();

    public void CheckAdBoost() { }

    public void OnLevelUp(int level) { }

    // ---- the interstitial countdown ----

    /// <summary>A press in the ad ask window restarts the countdown.</summary>
    internal void onClickVideoBtn() => RestartCountdown();

    /// <summary>A rewarded video closed with its reward: the countdown starts again.</summary>
    public void OnVideoClose() => RestartCountdown();

    private void RestartCountdown()
    {
        if (_timer != null) _timer.SetTimerSwitch(true);
    }

    /// <summary>With a second left and no interstitial asked for, the countdown halts one second before its end.</summary>
    public void OnCountDown(int secondsLeft)
    {
        if (secondsLeft > 1 || _readyShow || _timer == null) return;
        _timer.SetCountDown(1);
        _timer.SetPause(true);
    }

    public void OnTimeOut()
    {
        AdLabor.ItstJoinGame();
        _readyShow = false;
    }
}

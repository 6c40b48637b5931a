using System.Numerics;
using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// The ad offers of play in the game scene: the money box and the speed boost, the interstitial
/// countdown and the periodic banner check. Its static calls do nothing while no game scene is loaded.
/// </summary>
public sealed partial class GameAdCenter : Behaviour
{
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

    private int _pauseCount;

    private static GameAdCenter? live => _inst == null ? null : _inst;

    /// <summary>Windows open that asked to hold the interstitial; nothing holds on it.</summary>
    public int pauseCount => _pauseCount;

    /// <summary>Editor value kept with the scene; the game does not read it.</summary>
    public int vehiclesStage => _vehiclesStage;

    internal static bool readyShow => _readyShow;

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

    protected override void Awake() => _inst = this;

    protected override void Start()
    {
        ShowBanner();
        TimeManager.Add(_adLoadInterval, OnAdCheck, isLoop: true, target: this);
    }

    protected override void OnDestroy()
    {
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
}

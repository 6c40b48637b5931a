using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Data;
using ThiefTown.Game.Foundation.Scenes;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;

namespace ThiefTown.Game.Foundation;

/// <summary>
/// Runs the game's clock and persistence for the life of the app: counts played seconds, writes the
/// saved data on its period and on the app's focus, pause and quit notices, sets up each game entry
/// and switches the windows after a scene load. One registered instance; later copies stand aside.
/// </summary>
public sealed class GameManager : Behaviour
{
    public const string GAME_SCENE = "Game";

    private static GameManager? _inst;

    /// <summary>A play-time mark kept by the analytics layer; the manager never touches it.</summary>
    public static int lastTime;

    /// <summary>Money granted on the first game entry.</summary>
    [SerializeField] private int _usd = 0;

    /// <summary>The time scale the developer key T switches to.</summary>
    [SerializeField] private float _timeScale = 3f;

    /// <summary>Seconds of scaled time between periodic saves.</summary>
    [SerializeField] private int _saveTime = 1;

    [SerializeField] private float _profitFactor = 1f;

    /// <summary>Coupons that pay for one offer otherwise bought with a rewarded video.</summary>
    [SerializeField] private int _couponsConvertRate = 5;

    // Frame of the last write made for an app notice: one desktop event sends focus and pause
    // notices together, and they make one write.
    private int _noticeSaveFrame = -1;

    static GameManager() => EngineRuntime.AddResetHook(() =>
    {
        _inst = null;
        lastTime = 0;
    });

    public static GameManager? inst => _inst;

    protected override void Awake()
    {
        if (_inst != null)
        {
            Destroy(this);
            return;
        }
        _inst = this;
        TimeManager.Add(1f, OnGameTimeStep, true, this);
        if (_saveTime > 0) TimeManager.Add(_saveTime, OnSaveData, true, this);
        else Log.Warning($"@GameManager save period {_saveTime} is not positive; saving only on app notices");
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(_inst, this)) return;
        _inst = null;
        OnDispose();
    }

    /// <summary>Stops the heart-beat and the manager's timers.</summary>
    public void OnDispose()
    {
        GameOperationEvtCollector.StopHeartBeat();
        TimeManager.Remove(this);
    }

    /// <summary>The set-up of one game entry: entry count, first-entry money, coupon rate, heart-beat.</summary>
    public void Init()
    {
        GameModel.enterCount = GameModel.enterCount + 1;
        if (GameModel.enterCount <= 1) GameModel.ModifyMonetary(UserData.MonetaryType.USD, _usd);
        GameConfig.couponsConvertRate = _couponsConvertRate;
        GameOperationEvtCollector.StartHeartBeat();
    }

    /// <summary>After a scene load: the loading window closes; the town opens the play window.</summary>
    public static void OnSceneLoad()
    {
        WindowManager.Close(WindowId.LOADING);
        if (GameSceneManager.currentSceneName == GAME_SCENE) WindowManager.Open(WindowId.GAMING);
    }

    /// <summary>The factor on sale income; 1 without a manager.</summary>
    public static float GetProfitFactor() => _inst != null ? _inst._profitFactor : 1f;

    /// <summary>Writes the saved game data now.</summary>
    public void OnSaveData()
    {
        GameModel.Save(true);
        savesWritten++;
    }

    /// <summary>Writes made by this manager (a view for tests and diagnostics).</summary>
    internal int savesWritten { get; private set; }

    private void OnGameTimeStep()
    {
        GameModel.gameTime += 1;
        if (GameSceneManager.currentSceneName != GAME_SCENE) return;
        var idle = GameModel.idleTime;
        idle.x += 1;
        GameModel.idleTime = idle;
    }

    protected override void Update()
    {
        if (!InputState.GetKeyDown(KeyCode.T)) return;
        Time.timeScale = Time.timeScale == 1f ? _timeScale : 1f;
    }

    protected override void OnApplicationFocus(bool hasFocus) => SaveForNotice();

    protected override void OnApplicationPause(bool paused) => SaveForNotice();

    protected override void OnApplicationQuit() => SaveForNotice();

    private void SaveForNotice()
    {
        if (!ReferenceEquals(_inst, this) || _noticeSaveFrame == Time.frameCount) return;
        _noticeSaveFrame = Time.frameCount;
        OnSaveData();
    }
}

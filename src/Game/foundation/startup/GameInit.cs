using ThiefTown.Game.Core;
using ThiefTown.Game.Foundation.Daily;
using ThiefTown.Game.Foundation.Remote;
using ThiefTown.Game.Foundation.Sound;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Audio;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Input;
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.Foundation.Startup;

/// <summary>
/// Sets the device and engine up once per run: frame rate, orientation, sleep, touch, daily reset,
/// sound mixers, remote-configuration defaults and the UI toolkit's global hooks. Its object lives
/// for the whole run; a copy (the first scene loaded again) removes its whole object.
/// </summary>
public sealed class GameInit : Behaviour
{
    public const string BUTTON_CLICK_SOUND = "Sound/button_click";

    /// <summary>The size the screens are laid out for; the root scales it to the window.</summary>
    public const int DESIGN_WIDTH = 720;
    public const int DESIGN_HEIGHT = 1280;

    private static GameInit? _inst;

    public AudioMixerGroup? musicMixer;
    public AudioMixerGroup? sfxMixer;

    static GameInit() => EngineRuntime.AddResetHook(() => _inst = null);

    /// <summary>The registered instance, or none.</summary>
    public static GameInit? inst => _inst;

    /// <summary>True for a copy that is removing itself.</summary>
    public bool isCopy { get; private set; }

    protected override void Awake()
    {
        if (_inst != null && !ReferenceEquals(_inst, this))
        {
            isCopy = true;
            Destroy(gameObject);
            return;
        }
        _inst = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        Screen.orientation = ScreenOrientation.Portrait;
        Screen.sleepTimeout = Screen.SleepNeverSleep;
        InputState.multiTouchEnabled = false;
        DailyResetModel.inst.Login();
        ABConfig.Init();
        SoundTool.inst.musicMixer = musicMixer;
        SoundTool.inst.sfxMixer = sfxMixer;
        RmtCfgDef.InitDefault();
        InitUIToolkit();
        SoundCache.Init();
        Log.Info("=================GameInit.Start====================");
    }

    /// <summary>Markup with line breaks, the window stacker's hooks, the design size and the click sound.</summary>
    public static void InitUIToolkit()
    {
        UBBParser.inst = new BrUBBParser();
        WindowExtend.calleeWindowOpen = UIStacker.OnWindowOpen;
        WindowExtend.calleeWindowClose = UIStacker.OnWindowClose;
        UIContentScaler.SetContentScaleFactor(DESIGN_WIDTH, DESIGN_HEIGHT, ScreenMatchMode.MatchWidthOrHeight);
        AssetManager.LoadResource<AudioClip>(BUTTON_CLICK_SOUND, clip =>
        {
            SoundCache.click = clip;
            UIConfig.buttonSound = clip;
        });
    }

    /// <summary>Kept for the build; nothing calls it.</summary>
    public void GameCodePioneer() { }
}

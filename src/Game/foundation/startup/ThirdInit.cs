using ThiefTown.Game.Core;
using ThiefTown.Game.Services.Ads;
using ThiefTown.Game.Services.Analytics;
using ThiefTown.Game.Services.Sdk;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Startup;

/// <summary>
/// Starts analytics and the SDK bridge when the preload screen asks, once, and the ad layer when the
/// bridge reports that it is ready. The bridge's events arrive through the main-thread pipeline.
/// </summary>
public sealed class ThirdInit : Behaviour
{
    public static ThirdInit? inst { get; private set; }

    /// <summary>The bridge was started.</summary>
    public static bool hasInit { get; private set; }

    /// <summary>The bridge reported that it is ready.</summary>
    public static bool hasComplete { get; private set; }

    static ThirdInit() => EngineRuntime.AddResetHook(() =>
    {
        inst = null;
        hasInit = hasComplete = false;
    });

    // A copy in a reloaded first scene is destroyed with its object; the first one stays.
    protected override void Awake()
    {
        if (inst == null) inst = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(inst, this)) inst = null;
    }

    /// <summary>Starts analytics and the bridge, the first time only.</summary>
    public static void Init()
    {
        if (hasInit) return;
        hasInit = true;
        AnalysticsUtil.Init();
        ThirdSDK.inst.AddListener(THIRD_EVENT_TYPE.TET_THIRD_SDK_INIT_COMPLETE, OnThirdSdkInitComplete);
        var root = inst != null ? inst.gameObject : null;
        ThirdSDK.inst.Init(CodePipeline.Push4Invoke, root, null, false);
    }

    /// <summary>The bridge's ready event: third parties are ready and the ad layer starts.</summary>
    public static void OnThirdSdkInitComplete(object? param)
    {
        hasComplete = true;
        MsgType.LOBBY_THIRD_INIT_COMPLETE?.Invoke();
        var agent = AdAgent.inst;
        if (agent == null) return;
        agent.InitAd();
        agent.AppStart();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && hasInit) ThirdSDK.inst.OnActive();
    }
}

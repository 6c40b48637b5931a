using ThiefTown.Game.Core;
using ThiefTown.Game.Screens;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Startup;

/// <summary>
/// The first component of the run: brings up loading, the UI directory and bundle proxy and the
/// window registry, then shows the preload screen once the "Preload" package is in. Its per-frame
/// step drains the main-thread pipeline for the whole run, so its object outlives the first scene.
/// </summary>
public sealed class PreloadInit : Behaviour
{
    public const string PRELOAD_PACKAGE = "Preload";

    private static PreloadInit? _inst;

    static PreloadInit() => EngineRuntime.AddResetHook(() => _inst = null);

    protected override void Awake()
    {
        // a copy in a reloaded first scene goes with its object; the road runs once
        if (_inst != null) return;
        _inst = this;
        LoaderCluster.Init(this);
        UITool.UI_DIR = "UI/";
        UIABandleProxy.inst.Init();
        WinTool.RegisterWindows();
        CodePipeline.Init(Environment.CurrentManagedThreadId);
        CodePipeline.Push4Invoke(LoadUIPack);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_inst, this)) _inst = null;
    }

    protected override void Update()
    {
        if (ReferenceEquals(_inst, this)) CodePipeline.OnMainThreadUpdate();
    }

    private static void LoadUIPack()
    {
        if (UITool.HasLoaded(PRELOAD_PACKAGE)) return;
        UITool.LoadUIPackage(PRELOAD_PACKAGE, OnPreloadPackLoaded, false, "");
    }

    private static void OnPreloadPackLoaded()
    {
        if (ABConfig.USE_BANNER) WindowManager.Open(WindowId.FULL_ROOT);
        WindowManager.Open(WindowId.PRELOAD);
    }
}

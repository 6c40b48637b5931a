using ThiefTown.Game.Services.Ads.Mediation;
using ThiefTown.Platform.Engine;
using ThiefTown.Platform.Serialization;
using static ThiefTown.Game.Services.Ads.ADExternalHandleDef;

namespace ThiefTown.Game.Services.Ads;

/// <summary>
/// The game's way into the ad scenes, by name. The game is ad-free: a scene whose record does not set
/// <c>ignorePurchase</c> to 1 is never loaded or shown, and the banner calls do nothing. Missing scenes
/// are ignored (false for the availability question).
/// </summary>
public sealed class ADTrader
{
    private const int IGNORES_AD_FREE = 1;

    private static ADTrader? _inst;

    static ADTrader() => EngineRuntime.AddResetHook(() => _inst = null);

    public static ADTrader inst => _inst ??= new ADTrader();

    public bool hasInit;
    private AdCfg? _cfgAd;
    private string _strCacheTest = "";

    public AdCfg? cfgAd => _cfgAd;
    public string strCacheTest => _strCacheTest;

    /// <summary>Parses, normalises and deploys a configuration; a document that cannot be read deploys nothing.</summary>
    public bool Deploy(string cfgJson)
    {
        _strCacheTest = cfgJson ?? "";
        AdCfg? cfg;
        try
        {
            cfg = JsonMapper.FromJson<AdCfg>(cfgJson, "@ADTrader ad configuration");
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or FormatException or OverflowException)
        {
            Log.Error($"@ADTrader the ad configuration cannot be read: {ex.Message}");
            cfg = null;
        }
        if (cfg is null)
        {
            Log.Error("@ADTrader the ad configuration is not a document of scenes, groups and units; nothing is deployed");
            return false;
        }
        _cfgAd = cfg;
        ADUtil.FormatAdCfg(cfg);
        ADCenter.DeployAd(cfg);
        return true;
    }

    /// <summary>The scene when it exists and the ad-free rule lets it run.</summary>
    private static ADSceneBase? Runnable(string sceneName)
    {
        var scene = ADSceneBase.FetchScene(sceneName);
        if (scene is null || scene.info is null || scene.info.ignorePurchase != IGNORES_AD_FREE) return null;
        return scene;
    }

    public void Load(string sceneName) => Runnable(sceneName)?.Load();

    public bool IsAvaiable(string name) => ADSceneBase.FetchScene(name)?.isAvaiable ?? false;

    public void Show(string sceneName, calleeVoid2Void calleeClose)
    {
        var scene = Runnable(sceneName);
        if (scene is null) return;
        scene.calleeClose = calleeClose;
        scene.Show();
    }

    public void Show(string sceneName, calleeBool2Void calleeVideoClose)
    {
        var scene = Runnable(sceneName);
        if (scene is null) return;
        scene.calleeVideoClose = calleeVideoClose;
        scene.Show();
    }

    public void Show(string sceneName) => Runnable(sceneName)?.Show();

    /// <summary>A blocked scene answers none at once; a missing one does not answer.</summary>
    public void ShowNative(string sceneName, calleeFetchNative2Show calleeShowNative)
    {
        var scene = ADSceneBase.FetchScene(sceneName);
        if (scene is null) return;
        if (Runnable(sceneName) is null)
        {
            calleeShowNative(null);
            return;
        }
        scene.ShowNative(calleeShowNative);
    }

    public void ShowBanner(string sceneName = "") { }

    public void HideBanner(string sceneName = "") { }

    public void ShowCollapsibleBanner(string sceneName = "") { }

    public void HideCollapsibleBanner(string sceneName = "") { }

    public void InitAd() => hasInit = true;

    public void SetMaxSdkUserId(string userId) { }

    public void InitMobs() { }
}

using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Services.Ads.ADExternalHandleDef;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// A placement the game asks for by name: loads its groups in order of preference, answers whether
/// something can be shown, shows through the first suitable group and tells the caller when the show ends.
/// </summary>
public class ADSceneBase
{
    private static readonly Dictionary<string, ADSceneBase> _dictScene = new();

    static ADSceneBase() => EngineRuntime.AddResetHook(() => _dictScene.Clear());

    protected AdSceneInfo? _info;

    /// <summary>The caller's notice that an interstitial-like show ended; cleared after one use.</summary>
    public calleeVoid2Void? calleeClose;

    /// <summary>The caller's notice that a video closed, with whether the reward was earned; cleared after one use.</summary>
    public calleeBool2Void? calleeVideoClose;

    public string name => _info?.code ?? "";
    public AdSceneInfo? info => _info;

    // ---- registry ----

    /// <summary>Enters one scene per record; a scene of the same name is replaced.</summary>
    public static void BuildScenes(AdSceneInfo[] arrInfo)
    {
        foreach (var info in arrInfo)
        {
            if (_dictScene.TryGetValue(info.code, out var old)) old.Destroy();
            _dictScene[info.code] = GenScene(info);
        }
    }

    private static ADSceneBase GenScene(AdSceneInfo info)
    {
        var scene = new ADSceneBase();
        scene.Init(info);
        return scene;
    }

    public static ADSceneBase? FetchScene(string name) => _dictScene.GetValueOrDefault(name);

    public static IReadOnlyCollection<string> sceneNames => _dictScene.Keys;

    public static void ClearAllScenes()
    {
        foreach (var scene in _dictScene.Values) scene.Destroy();
        _dictScene.Clear();
    }

    public void Init(AdSceneInfo info) => _info = info;

    public void Destroy()
    {
        _info = null;
        calleeClose = null;
        calleeVideoClose = null;
    }

    // ---- loading and showing ----

    public void Load()
    {
        if (_info is null) return;
        foreach (var brief in _info.groups)
        {
            var group = ADGroup.FetchGroup(brief.group);
            if (group is null) continue;
            group.LoadSingleUnit();
            if (brief.policy == GROUP_POLICY.DAILY_CNT_LIMIT
                && ADUtil.FetchDailyShowCntInScene(_info.code, group.code) < brief.weight) return;
        }
    }

    public bool isAvaiable => FetchSuitGroup() is not null;

    /// <summary>The first referenced group that holds a loaded unit and is out of its shared cool-down.</summary>
    private ADGroup? FetchSuitGroup()
    {
        if (_info is null) return null;
        foreach (var brief in _info.groups)
        {
            var group = ADGroup.FetchGroup(brief.group);
            if (group is null || !group.isAvaiable || AdMonitor.InGlobalGroupShowCD(group.info.cooldown)) continue;
            return group;
        }
        return null;
    }

    public void Show()
    {
        var group = FetchSuitGroup();
        if (group is null)
        {
            calleeClose = null;
            OnGroupClose(false);
            return;
        }
        group.calleeClose = OnGroupClose;
        group.Show(name);
        OnShow(group.code);
    }

    public void ShowNative(calleeFetchNative2Show calleeShowNative)
    {
        var native = FetchSuitGroup()?.FetchAvaiableNativeUnit();
        calleeShowNative(native?.PopAsWrapper());
    }

    public virtual void OnShow(string groupName)
    {
        if (_info is null) return;
        var brief = Array.Find(_info.groups, b => b.group == groupName);
        if (brief is { policy: GROUP_POLICY.DAILY_CNT_LIMIT }) ADUtil.ShowOnceInScene4DailySave(_info.code, groupName);
    }

    public void OnGroupClose(bool canVideoReward)
    {
        var close = calleeClose;
        calleeClose = null;
        close?.Invoke();
        var videoClose = calleeVideoClose;
        calleeVideoClose = null;
        videoClose?.Invoke(canVideoReward);
    }
}

using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// The hub of the mediation layer: deploys a normalised configuration (units, then groups, then
/// scenes), keeps the raw unit records for request ordering and the subscriptions that say which
/// groups wait for which unit.
/// </summary>
public static class ADCenter
{
    private static readonly Dictionary<string, AdUnitRawData> _dictUnitInfo = new();
    private static readonly Dictionary<string, List<string>> _dictUnitSubscribe = new();

    static ADCenter() => EngineRuntime.AddResetHook(() =>
    {
        _dictUnitInfo.Clear();
        _dictUnitSubscribe.Clear();
    });

    public static IReadOnlyDictionary<string, AdUnitRawData> unitInfos => _dictUnitInfo;

    public static void DeployAd(AdCfg cfg)
    {
        _dictUnitInfo.Clear();
        foreach (var unit in cfg.units) _dictUnitInfo[unit.code] = unit;
        ADUnitBase.BuildUnits(cfg.units);
        ADGroup.BuildGroups(cfg.groups);
        ADSceneBase.BuildScenes(cfg.scenes);
        ADUtil.unitFactory?.OnDeployed();
    }

    public static void Subscribe(string groupName, string unitName)
    {
        if (!_dictUnitSubscribe.TryGetValue(unitName, out var groups))
        {
            groups = new List<string>();
            _dictUnitSubscribe[unitName] = groups;
        }
        if (!groups.Contains(groupName)) groups.Add(groupName);
    }

    public static void UnSubscribe(string groupName, string unitName)
    {
        if (_dictUnitSubscribe.TryGetValue(unitName, out var groups)) groups.Remove(groupName);
    }

    public static bool HasSubscribe(string groupName, string unitName) =>
        _dictUnitSubscribe.TryGetValue(unitName, out var groups) && groups.Contains(groupName);

    /// <summary>−1 when key1 weighs more than key2, else 1; it never answers equal.</summary>
    public static int SortReq(string key1, string key2) => WeightOf(key1) > WeightOf(key2) ? -1 : 1;

    /// <summary>The request weight of a unit code; a code without a record weighs least.</summary>
    internal static int WeightOf(string unitCode) =>
        _dictUnitInfo.TryGetValue(unitCode, out var info) ? info.weight : int.MinValue;

    public static void RemoveAllBanner()
    {
        foreach (var unit in ADUnitBase.units)
        {
            if (unit is IBanner banner) banner.CloseOnShow();
        }
        AdReqCenter.inst.RemovePendingBanner();
    }

    /// <summary>
    /// The ad-free state: banner units are closed, and every unit that is not a rewarded video loses its
    /// subscriptions and its pending request.
    /// </summary>
    public static void EnterAdFree()
    {
        foreach (var unit in ADUnitBase.units)
        {
            if (unit.adType is AD_TYPE.BANNER or AD_TYPE.NATIVE_BANNER) unit.DisposeRawUnit();
            if (unit.adType == AD_TYPE.VIDEO) continue;
            if (_dictUnitSubscribe.TryGetValue(unit.code, out var groups)) groups.Clear();
            AdReqCenter.inst.CancelAdInPending(unit.code);
        }
    }
}

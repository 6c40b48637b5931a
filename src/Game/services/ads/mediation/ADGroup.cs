using ThiefTown.Platform.Engine;
using static ThiefTown.Game.Services.Ads.ADExternalHandleDef;

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>
/// A waterfall: the group's units in order, tried first to last. It keeps one unit loaded or loading,
/// moves down the list when a unit fails, shows the first loaded unit for a scene and hands the close
/// back to that scene. A group reacts to a unit's notices only while it is subscribed to the unit.
/// </summary>
public class ADGroup
{
    private static readonly Dictionary<string, ADGroup> _dictGroup = new();

    static ADGroup() => EngineRuntime.AddResetHook(() => _dictGroup.Clear());

    protected AdGroupRawData _info = new();
    protected readonly List<ADUnitBase> _lstUnits = new();

    /// <summary>The showing scene's close notice, told whether the reward was earned; cleared after use.</summary>
    public calleeBool2Void? calleeClose;

    /// <summary>Told the group code when the waterfall ran out with nothing loaded.</summary>
    public calleeStr2Void? calleeFailed;

    public AdGroupRawData info => _info;
    public string code => _info.code;
    public IReadOnlyList<ADUnitBase> units => _lstUnits;

    // ---- registry ----

    public static void BuildGroups(AdGroupRawData[] arrInfos)
    {
        ClearGroups();
        foreach (var info in arrInfos)
        {
            ADGroup group = ADUtil.ContainBanner(info) ? new BannerGroup() : new ADGroup();
            group.InitGroup(info);
            _dictGroup[info.code] = group;
            AdMonitor.OnGroupInit(info.cooldown);
        }
    }

    public static ADGroup? FetchGroup(string id) => _dictGroup.GetValueOrDefault(id);

    public static void ClearGroups()
    {
        foreach (var group in _dictGroup.Values) group.Destroy();
        _dictGroup.Clear();
    }

    public void InitGroup(AdGroupRawData info)
    {
        _info = info;
        InitUnits();
    }

    public void Destroy()
    {
        calleeClose = null;
        ReleaseUnits();
    }

    private void InitUnits()
    {
        foreach (var brief in _info.units)
        {
            var unit = ADUnitBase.FetchUnit(brief.unit);
            if (unit is null) continue;
            _lstUnits.Add(unit);
            unit.calleeFail += OnUnitFail;
            unit.calleeClose += OnUnitClose;
        }
    }

    private void ReleaseUnits()
    {
        foreach (var unit in _lstUnits)
        {
            unit.calleeFail -= OnUnitFail;
            unit.calleeClose -= OnUnitClose;
        }
        _lstUnits.Clear();
    }

    // ---- loading ----

    public void Load() => LoadSingleUnit();

    /// <summary>Makes sure the group has, or is getting, one loaded unit.</summary>
    public void LoadSingleUnit()
    {
        if (!CheckGroup4Load()) return;
        foreach (var unit in _lstUnits)
        {
            if (unit.occupied || unit.onReqCD || unit.isLoadOvertime) continue;
            InvokeUnitLoad(unit);
            return;
        }
    }

    /// <summary>True when a load is needed: no unit is loaded, loading within the overtime or showing.</summary>
    private bool CheckGroup4Load()
    {
        foreach (var unit in _lstUnits)
        {
            bool holds = unit.isAvaiable
                || (!unit.occupied && ((unit.isLoading && !unit.isLoadOvertime) || unit.showing));
            if (!holds) continue;
            ADCenter.Subscribe(code, unit.code);
            return false;
        }
        return true;
    }

    private void InvokeUnitLoad(ADUnitBase unit)
    {
        ADCenter.Subscribe(code, unit.code);
        unit.Request(false, -1);
    }

    // ---- showing ----

    public bool isAvaiable => FirstAvailable() is not null;

    private ADUnitBase? FirstAvailable() => _lstUnits.Find(u => u.isAvaiable);

    public void Show(string sceneName)
    {
        var unit = FirstAvailable();
        if (unit is null) return;
        ADCenter.Subscribe(code, unit.code);
        unit.GroupShow(code, sceneName);
        AdMonitor.OnGroupShow(_info.cooldown);
    }

    public INativeUnit? FetchAvaiableNativeUnit() => FirstAvailable() as INativeUnit;

    // ---- unit notices ----

    public virtual void OnUnitFail(ADUnitBase unit)
    {
        if (!ADCenter.HasSubscribe(code, unit.code)) return;
        ADCenter.UnSubscribe(code, unit.code);
        int at = _lstUnits.IndexOf(unit);
        if (at < 0) return;
        while (true)
        {
            if (at == _lstUnits.Count - 1)
            {
                if (!isAvaiable) calleeFailed?.Invoke(code);
                return;
            }
            var next = _lstUnits[++at];
            if (next.isAvaiable || next.isLoading || next.showing) return;
            if (next.onReqCD) continue;
            InvokeUnitLoad(next);
            return;
        }
    }

    public void OnUnitClose(ADUnitBase unit)
    {
        if (!ADCenter.HasSubscribe(code, unit.code)) return;
        ADCenter.UnSubscribe(code, unit.code);
        if (unit.lastGroupShown != code)
        {
            if (!isAvaiable) LoadSingleUnit();
            return;
        }
        AdMonitor.OnGroupClose(_info.cooldown);
        var close = calleeClose;
        calleeClose = null;
        close?.Invoke(unit.canBeRewared);
    }
}

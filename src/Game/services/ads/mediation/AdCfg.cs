namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>The ad configuration document: scenes, waterfall groups and units.</summary>
public class AdCfg
{
    // Application ids of the network back-ends, carried for them.
    public string admobApp = "";
    public string huaweiApp = "";
    public string maxApplovinApp = "";
    public string vivoRpkApp = "";
    public string oppoRpkApp = "";
    public string huaweiRpkApp = "";
    public string tiktokApp = "";
    public string toponApp = "";
    public string miniApp = "";
    public string oppoApkApp = "";
    public string vivoApkApp = "";
    public string gdRpkApp = "";
    public string quorlithApp = "";

    /// <summary>Seconds after which a running load counts as overtime; used only when above 0.</summary>
    public float unitStandLoadSec;

    /// <summary>Carried for the native-banner back-end.</summary>
    public float fbBannerAutoRefreshSec;

    public AdSceneInfo[] scenes = [];
    public AdGroupRawData[] groups = [];
    public AdUnitRawData[] units = [];
}

/// <summary>One placement, or a per-country override of one.</summary>
public class AdSceneInfo
{
    /// <summary>The scene name; in a country override, the country code it applies to.</summary>
    public string code = "";
    public int interval;
    public AdGroupBrief[] groups = [];

    /// <summary>1: the scene runs although the game is ad-free; anything else blocks it.</summary>
    public int ignorePurchase;

    public AdSceneInfo[]? countries;

    public string subType { get; set; } = "";

    /// <summary>Applies a country override: interval, groups and ad-free flag; the scene keeps its code.</summary>
    public static void CvtDiff(AdSceneInfo raw, AdSceneInfo diff)
    {
        raw.interval = diff.interval;
        raw.groups = diff.groups;
        raw.ignorePurchase = diff.ignorePurchase;
    }
}

/// <summary>A scene's reference to a group.</summary>
public class AdGroupBrief
{
    public string group = "";
    public GROUP_POLICY policy;

    /// <summary>Under <see cref="GROUP_POLICY.DAILY_CNT_LIMIT"/>, the daily limit.</summary>
    public int weight;
}

/// <summary>A waterfall of units.</summary>
public class AdGroupRawData
{
    public string code = "";
    public int policy;
    public int limits;

    /// <summary>Seconds of the shared cool-down class; 0 or less: none.</summary>
    public int cooldown;

    /// <summary>Waterfall order: the first is tried first.</summary>
    public AdUnitBrief[] units = [];
}

public class AdUnitBrief
{
    public string unit = "";
    public int weight;
}

/// <summary>One ad unit of one network.</summary>
public class AdUnitRawData
{
    /// <summary>Seconds a unit waits after a load error before it is requested again.</summary>
    public float reqcd;
    public string code = "";
    public string unit = "";
    public float delay;
    public float delayRatio;

    /// <summary>Request priority: higher starts first.</summary>
    public int weight;
    public string platform = "";
    public string format = "";

    public AD_CHANNEL adChannel { get; set; }
    public AD_TYPE adType { get; set; }

    public static void FormatInfo(AdUnitRawData info)
    {
        info.adChannel = ADUtil.Name2AD_CHANNEL(info.platform);
        info.adType = ADUtil.Name2AD_TYPE(info.format);
    }
}

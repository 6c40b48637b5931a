/*
 * Holds event names as compile-time constants matched by their text, as AnalysticsUtil.CollectAD
 * does against its ignore list; a value may differ from its constant's name, as
 * "ad_native_insert_trap" does.
 */
namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>Names of the ad events a unit reports to the collector.</summary>
public static class AD_UNIT_EVT
{
    public const string REQUEST = "ad_request";
    public const string ERROR = "ad_error";
    public const string LOADED = "ad_loaded";
    public const string SHOWED = "ad_showed";
    public const string CLICK = "ad_clicked";
    public const string THROTTLE = "ad_throttle";
    public const string CLOSE = "ad_close";
    public const string CHECK = "ad_check";
    public const string PAID = "ad_paid";
    public const string SCENE_SHOW = "ad_scene_show";
    public const string NATIVE_INTERSTITIAL_TRAP = "ad_native_insert_trap";
}

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>Ad formats; <see cref="VIDEO"/> is the rewarded video.</summary>
public enum AD_TYPE
{
    BANNER = 0,
    INTERSTITIAL = 1,
    VIDEO = 2,
    NATIVE = 3,
    NATIVE_INTERSTITIAL = 4,
    NATIVE_BANNER = 5,
    NONE = 6,
}

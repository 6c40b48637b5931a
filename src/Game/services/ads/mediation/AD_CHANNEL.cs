namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>The ad networks a unit may belong to.</summary>
public enum AD_CHANNEL
{
    GOOGLE = 0,
    HUAWEI = 1,
    MAXAPPLOVIN = 2,
    VIVORPK = 3,
    OPPORPK = 4,
    HUAWEIRPK = 5,
    TIKTOK = 6,
    TOPON = 7,
    MINIGAME = 8,
    OPPOAPK = 9,
    VIVOAPK = 10,
    GDRPK = 11,
    QUORLITH = 12,
    NONE = 13,
}

namespace ThiefTown.Game.Services.Ads.Mediation;

/// <summary>How a scene uses a referenced group; only <see cref="DAILY_CNT_LIMIT"/> behaves apart.</summary>
public enum GROUP_POLICY
{
    NONE = 0,
    SEQUENCE = 1,
    DAILY_CNT_LIMIT = 2,
    END = 3,
}

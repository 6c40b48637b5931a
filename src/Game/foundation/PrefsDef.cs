/*
 * Names the keys that preferences are stored under; changing a string orphans values saved under
 * the old one.
 */
namespace ThiefTown.Game.Foundation;

/// <summary>Keys of the stored preferences.</summary>
public static class PrefsDef
{
    public const string DATA_UPDATE_VERSION = "DataUpdateVersion";
    public const string DAILY_RESET = "daily_reset";
    public const string COIN_CNT = "coin_cnt";
    public const string INSTALLATION_UTC = "installation_utc";
}

using ThiefTown.Game.Core;
using ThiefTown.Platform.Serialization;
using ThiefTown.Platform.Storage;

namespace ThiefTown.Game.Foundation.Daily;

/// <summary>
/// The per-day record kept apart from the game data, stored as JSON text under "daily_reset".
/// The members are written in declaration order, each a JSON number.
/// </summary>
public sealed class DailyData
{
    /// <summary>1 on the first day, raised by the calendar days passed at each day change.</summary>
    public int LoginDay = 1;

    /// <summary>UTC seconds since 1970 at the last reset (the start of the counted day).</summary>
    public uint LastLoginUtc;

    public int JoinGameCnt;

    /// <summary>1 when signed in today.</summary>
    public int HasSign;

    /// <summary>The stored record, or none when the preference is missing, empty or not a record (logged).</summary>
    public static DailyData? FetchCache()
    {
        string json = Preferences.GetString(PrefsDef.DAILY_RESET);
        if (string.IsNullOrEmpty(json)) return null;
        return JsonMapper.FromJson<DailyData>(json, $"preference \"{PrefsDef.DAILY_RESET}\"");
    }

    public static void Save(DailyData data) => Preferences.SetString(PrefsDef.DAILY_RESET, JsonMapper.ToJson(data));

    /// <summary>Starts a new counted day <paramref name="deltaDays"/> after the last one.</summary>
    public void Reset(int deltaDays = 0)
    {
        LoginDay += deltaDays;
        LastLoginUtc = TimeUtils.FetchCurUtcInSecond();
        JoinGameCnt = 0;
        HasSign = 0;
    }
}

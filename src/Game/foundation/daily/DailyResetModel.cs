using ThiefTown.Game.Core;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation.Daily;

/// <summary>
/// Daily counters that clear when the local calendar day changes. The day change is checked once,
/// by <see cref="Login"/> at start-up; a day that turns while the game runs counts at the next start.
/// </summary>
public sealed class DailyResetModel : SingletonBase<DailyResetModel>
{
    private DailyData? _dataCache;

    private DailyResetModel() { }

    public int LoginDay => _dataCache?.LoginDay ?? 1;

    public int JoinGameCnt => _dataCache?.JoinGameCnt ?? 0;

    public bool HasSignIn => _dataCache is { HasSign: > 0 };

    /// <summary>Loads or creates the record and starts a new day when the local date moved on.</summary>
    public void Login()
    {
        _dataCache = DailyData.FetchCache();
        if (_dataCache is null)
        {
            _dataCache = new DailyData();
            _dataCache.Reset();
            DailyData.Save(_dataCache);
            return;
        }
        // Local dates: the day turns at local midnight, whatever the summer-time offset of either date.
        DateTime lastDay = TimeUtils.GetDatetimeFromUtcsecond(_dataCache.LastLoginUtc).Date;
        DateTime today = TimeUtils.GetDatetimeFromUtcsecond(TimeUtils.SecondsSinceEpoch()).Date;
        int days = (today - lastDay).Days;
        // A clock set back gives a negative count: nothing is reset.
        if (days > 0)
        {
            _dataCache.Reset(days);
            DailyData.Save(_dataCache);
        }
    }

    public void OnJoinGameOnce()
    {
        if (!HasRecord(nameof(OnJoinGameOnce))) return;
        _dataCache!.JoinGameCnt++;
        DailyData.Save(_dataCache);
    }

    public void OnSignIn()
    {
        if (!HasRecord(nameof(OnSignIn))) return;
        _dataCache!.HasSign = 1;
        DailyData.Save(_dataCache);
    }

    private bool HasRecord(string caller)
    {
        if (_dataCache is not null) return true;
        Log.Warning($"@DailyResetModel {caller} before Login: nothing recorded");
        return false;
    }
}

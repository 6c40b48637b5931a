namespace ThiefTown.Game.Services.Analytics;

// Game name and the timing of idle cycles and bank robberies.
public static partial class AnalysticsUtil
{
    /// <summary>The running bank's id + 70 during a bank robbery, otherwise -1.</summary>
    public static int GetGameName()
    {
        int? bankId = AnalyticsPlayState.bankId;
        return bankId is int id ? id + BANK_GAME_NAME_OFFSET : -1;
    }

    /// <summary>Starts an idle cycle (unless one is running) or marks the start of a bank robbery.</summary>
    public static void SetTimeStart(bool isIdle)
    {
        if (isIdle)
        {
            var (x, y) = AnalyticsPlayState.idleTime;
            if (y != 0) return;
            AnalyticsPlayState.idleTime = (x, x);
        }
        else
        {
            AnalyticsPlayState.bankStart = AnalyticsPlayState.time;
        }
    }

    /// <summary>Seconds of the idle cycle (which it ends) or of the bank robbery so far.</summary>
    public static int GetTimeEnd(bool isIdle)
    {
        if (isIdle)
        {
            var (x, y) = AnalyticsPlayState.idleTime;
            AnalyticsPlayState.idleTime = (x, 0);
            return x - y;
        }
        return AnalyticsPlayState.time - AnalyticsPlayState.bankStart;
    }
}

using ThiefTown.Game.Foundation;
using ThiefTown.Platform.Maths;

namespace ThiefTown.Game.Services.Analytics;

/// <summary>The play values analytics events carry: stage, play time, the running bank and the idle mark.</summary>
internal static class AnalyticsPlayState
{
    internal static int stage => GameModel.gameStage;

    /// <summary>Total seconds played.</summary>
    internal static int time => GameModel.gameTime;

    /// <summary>The id of the bank being robbed, none outside a robbery.</summary>
    internal static int? bankId => GameModel.curBankData?.id;

    /// <summary>x: seconds spent in the town; y: x when the running idle cycle started, 0 when none runs.</summary>
    internal static (int x, int y) idleTime
    {
        get
        {
            var mark = GameModel.idleTime;
            return (mark.x, mark.y);
        }
        set => GameModel.idleTime = new Vector2Int(value.x, value.y);
    }

    /// <summary>The play-time second at which the running bank robbery started; not saved.</summary>
    internal static int bankStart;
}

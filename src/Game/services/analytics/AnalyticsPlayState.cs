namespace ThiefTown.Game.Services.Analytics;

/// <summary>The play values analytics events carry: stage, play time, the running bank and the idle mark.</summary>
internal static class AnalyticsPlayState
{
    internal static int stage;
    internal static int time;
    internal static int? bankId;
    internal static (int x, int y) idleTime;
    internal static int bankStart;
}

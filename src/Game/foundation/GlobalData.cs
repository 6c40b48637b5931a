namespace ThiefTown.Game.Foundation;

/// <summary>Design constants.</summary>
public static class GlobalData
{
    public const int GUI_WIDTH = 1136;
    public const int GUI_HEIGHT = 640;
    public const int DEFAULT_AD_TO_TIPS_CNT = 5;

    /// <summary>Daily rewards of day 1 to day 7.</summary>
    public static int[] DAY_REWARD = { 25, 30, 35, 40, 45, 50, 100 };
}

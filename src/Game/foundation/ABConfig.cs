using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Foundation;

/// <summary>Build switches. The static fields may change at run time; the constants are fixed at build time.</summary>
public static class ABConfig
{
    /// <summary>Opens the full-banner root window before the preload window and enables the banner check.</summary>
    public static bool USE_BANNER;
    public static bool HIDE_KEY_IN_CORRECT;
    public static bool JOIN_GAME_ON_FIRST_INSTALL;
    public static bool USE_SMOOTHING_LEVEL_DIFF;

    public const bool PLAY_VIDEO_ON_140_CONTINUE = false;
    public const bool PRELOAD_AUTO_JOIN = false;
    public const bool FREE_INIT_PICTURE = true;
    public const bool USE_CIRRUS = true;
    public const bool CLT_ENTER_IN_MINE = false;
    public const int INIT_COIN_CNT = 125;
    public const bool NEED_VIDEO_4_DAILY = true;
    public const bool USE_LOCAL_PICTURE = true;
    public const bool USE_SHARE = false;
    public const bool USE_EXCLUSIVE_SETTLE = true;
    public const bool USE_CHALLENGE_MODE = true;

    // The switches take their values when the class is first used, and again at each engine reset.
    static ABConfig()
    {
        ResetForTests();
        EngineRuntime.AddResetHook(ResetForTests);
    }

    /// <summary>Called by the game-init start; the switches already hold their values.</summary>
    public static void Init() { }

    internal static void ResetForTests()
    {
        USE_BANNER = true;
        HIDE_KEY_IN_CORRECT = true;
        JOIN_GAME_ON_FIRST_INSTALL = true;
        USE_SMOOTHING_LEVEL_DIFF = false;
    }
}

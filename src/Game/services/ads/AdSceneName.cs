/*
 * Holds the keys that callers pass to ADTrader, which looks each one up among the deployed scenes.
 * A key has to match the configuration's scene name exactly: for an unknown one, loading and
 * showing do nothing and the availability question answers false, with no error raised by the
 * trader.
 */
namespace ThiefTown.Game.Services.Ads;

/// <summary>The ad scene names the game asks for; a deployed configuration defines the ones it serves.</summary>
public static class AdSceneName
{
    public const string SCN_INSERT_START = "scn_insert_start";
    public const string SCN_NATIVE_SETTLE = "scn_native_settle";
    public const string SCN_BANNER = "scn_banner";
    /// <summary>
    /// The scene AdLabor's ticker asks for again at each tick while it is unavailable, once the
    /// networks are ready.
    /// </summary>
    public const string SCN_INSERT_GAME_START = "scn_insert_game_start";
    public const string SCN_INSERT_NOCD = "scn_insert_nocd";
    public const string SCN_INSERT_BANK = "scn_insert_bank";
    public const string SCN_VIDEO_POWER = "scn_video_power";
    /// <summary>
    /// Loaded ahead of use by AdLabor.CheckHitVideo, but only after the networks are ready.
    /// </summary>
    public const string SCN_VIDEO_HINT = "scn_video_hint";
    public const string SCN_VIDEO_TIME = "scn_video_time";
    public const string SCN_VIDEO_KEYS = "scn_video_keys";
    /// <summary>
    /// The value, not the constant's name, is what gets looked up, so search configurations for
    /// "settle" here.
    /// </summary>
    public const string SCN_VIDEO_RWD = "scn_video_settle";
    public const string SCN_VIDEO_HOME_ASK = "scn_video_ask";
    public const string SCN_VIDEO_DOLLAR = "scn_video_dollar";
    public const string SCN_VIDEO_BALANCECAR = "scn_video_balancecar";
    public const string SCN_VIDEO_THIEF = "scn_video_thief";
    public const string SCN_VIDEO_CPACITY = "scn_video_cpacity";
    public const string SCN_VIDEO_MOVE = "scn_video_move";
    public const string SCN_VIDEO_STRENGTH = "scn_video_strength";
    public const string SCN_VIDEO_BANK_REWARD = "scn_video_bank";
    public const string SCN_VIDEO_BANK_SPEED = "scn_video_bankspeed";
    public const string SCN_VIDEO_BANK_TIME = "scn_video_banktime";
    public const string SCN_VIDEO_BANK_OBSTACLE = "scn_video_bankobstacle";
    /// <summary>
    /// Name and value differ here too; renaming the constant is harmless to the lookup, editing the
    /// string is not.
    /// </summary>
    public const string SCN_VIDEO_BANK_REBIRTH = "scn_video_bankresurrection";
    public const string SCN_VIDEO_PORTERUP = "scn_video_porterup";
    public const string SCN_VIDEO_SALEHIRE = "scn_video_salehire";
    public const string SCN_VIDEO_SAFE = "scn_video_safe";
    public const string SCN_VIDEO_SHELFUP = "scn_video_shelfup";
    public const string SCN_VIDEO_SYRUP = "scn_video_syrup";
}

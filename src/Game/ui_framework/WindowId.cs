namespace ThiefTown.Game.UiFramework;

/// <summary>
/// The game's window ids, the keys of the window registry. Log lines and the active UI state print
/// the enumerator's name; the gaps in the numbering are ids the game no longer uses.
/// </summary>
public enum WindowId
{
    FULL_ROOT = 0,
    PRELOAD = 1,
    LOADING = 2,
    GAMING = 3,
    SETTLE = 4,
    UPGRADE = 5,
    UNPACK = 6,
    SKILL = 7,
    DETAILS = 8,
    AD = 9,
    OPERATE = 10,
    CHEAT = 11,
    BANK_LEVEL = 12,
    BANK = 13,
    GUIDE = 14,
    HIRE = 15,
    CASHIER = 16,
    ROOM = 17,
    SETUP = 18,
    SYRUP = 21,
    MASK = 22,
    EQUIP = 23,
    CONFIRM = 25,
    FLASH_TIP = 26,
    WIN_SWEEP = 27,
    TOUCH_BLOCK = 38,
    BANK_REWARD_BOX = 40,
}

/*
 * Feeds the window manager from three package tables. RegisterWindows sends each table through
 * InitWindowPackage, which first runs the package's binder by reflection and then registers the
 * rows, so the skin classes are bound before a window can ask for them. The flag _isRegistered
 * turns further calls into no-ops until the engine's reset hook clears it. The remaining methods
 * are shortcuts that open or close a window by id and pass their arguments through.
 */
using ThiefTown.Game.Core;
using ThiefTown.Game.UI.Game;
using ThiefTown.Game.UI.Gears;
using ThiefTown.Game.UI.Preload;
using ThiefTown.Game.UiFramework;
using ThiefTown.Platform.Engine;

namespace ThiefTown.Game.Screens;

/// <summary>
/// The one table of the game's windows: for every window id the UI package of its skin, the
/// package's binder, the skin class and the window class. Registered once, before the first window
/// opens; registration opens nothing.
/// </summary>
public static class WinTool
{
    public const string GEARS_PACKAGE = "Gears";
    public const string PRELOAD_PACKAGE = "Preload";
    /// <summary>
    /// UIADBufferCom and UIADTickerCom spell the same package name as a literal in CreateInstance,
    /// so a rename has to reach them too.
    /// </summary>
    public const string GAME_PACKAGE = "Game";

    private static bool _isRegistered;

    static WinTool() => EngineRuntime.AddResetHook(() => _isRegistered = false);

    /// <summary>One row of the table; no id allows several live windows.</summary>
    public sealed class Window
    {
        public Window(WindowId windowId, Type skinType, Type windowType, bool multiOpen = false)
        {
            this.windowId = windowId;
            this.skinType = skinType;
            this.windowType = windowType;
            this.multiOpen = multiOpen;
        }

        public readonly WindowId windowId;
        /// <summary>
        /// A plain Type value, so a mismatched skin compiles; windows such as SyrupWindow cast
        /// contentPane to their skin class and would then see a null frame and attach no button
        /// handlers.
        /// </summary>
        public readonly Type skinType;
        public readonly Type windowType;
        public readonly bool multiOpen;
    }

    public static void RegisterWindows()
    {
        if (_isRegistered) return;
        // Set before the work starts, so a nested call returns at once.
        _isRegistered = true;
        // The empty table still matters: it runs GearsBinder.BindAll without registering a window.
        InitWindowPackage(typeof(GearsBinder), GEARS_PACKAGE, new List<Window>());
        // PRELOAD and LOADING share one skin and differ only in id and window class.
        InitWindowPackage(typeof(PreloadBinder), PRELOAD_PACKAGE, new List<Window>
        {
            new(WindowId.FULL_ROOT, typeof(UIFullBannerRootFrame), typeof(FullBannerRootWindow)),
            new(WindowId.PRELOAD, typeof(UIPreloadFrame), typeof(PreloadWindow)),
            new(WindowId.LOADING, typeof(UIPreloadFrame), typeof(LoadingWindow)),
        });
        // Table order: 3 to 16, 40, 17, 18, 21, 23, 22.
        InitWindowPackage(typeof(GameBinder), GAME_PACKAGE, new List<Window>
        {
            new(WindowId.GAMING, typeof(UIGamingFrame), typeof(GamingWindow)),
            new(WindowId.UPGRADE, typeof(UILevelupFrame), typeof(UpgradeWindow)),
            new(WindowId.SKILL, typeof(UIAbilityGroupFrame), typeof(SkillWindow)),
            new(WindowId.AD, typeof(UIAdAskFrame), typeof(AdWindow)),
            new(WindowId.OPERATE, typeof(UIFullscreenexitFrame), typeof(OperateWindow)),
            new(WindowId.CHEAT, typeof(UICheatFrame), typeof(CheatWindow)),
            new(WindowId.GUIDE, typeof(UIGuideFrame), typeof(GuideWindow)),
            new(WindowId.HIRE, typeof(UIHireFrame), typeof(HireWindow)),
            new(WindowId.ROOM, typeof(UIRoomFrame), typeof(RoomWindow)),
            new(WindowId.SETUP, typeof(UISetupFrame), typeof(SetupWindow)),
            new(WindowId.EQUIP, typeof(UIEquipmentUpFrame), typeof(EquipWindow)),
            new(WindowId.MASK, typeof(UIMaskFrame), typeof(MaskWindow)),
            new(WindowId.CASHIER, typeof(UICashierFrame), typeof(CashierWindow)),
            new(WindowId.SYRUP, typeof(UISyrupFrame), typeof(SyrupWindow)),
            new(WindowId.DETAILS, typeof(UIDetailsFrame), typeof(DetailsWindow)),
            new(WindowId.UNPACK, typeof(UIOpenboxFrame), typeof(UnpackWindow)),
            new(WindowId.BANK_LEVEL, typeof(UIBanklevelsFrame), typeof(BankLevelWindow)),
            new(WindowId.BANK, typeof(UIBankFrame), typeof(BankWindow)),
            new(WindowId.BANK_REWARD_BOX, typeof(UIBankSafeFrame), typeof(BankSafeWindow)),
            new(WindowId.SETTLE, typeof(UISettlementFrame), typeof(SettlementWindow)),
        });
    }

    /// <summary>Runs the binder's BindAll, then registers the rows in order.</summary>
    public static void InitWindowPackage(Type binderType, string packageName, List<Window> windowList)
    {
        // Looks up a public parameterless BindAll by name, so a rename compiles but ends in the
        // error log. The rows are registered even then, only without the package's skin classes
        // bound.
        var bindAll = binderType.GetMethod("BindAll", Type.EmptyTypes);
        if (bindAll == null || !bindAll.IsStatic) Log.Error($"@WinTool {binderType.Name} has no static BindAll");
        else bindAll.Invoke(null, null);
        foreach (var win in windowList)
            WindowManager.Register(win.windowId, packageName, binderType, win.skinType, win.windowType, win.multiOpen);
    }

    public static void ShowConfirm(string ubbContent, string title) => WindowManager.Open(WindowId.CONFIRM, ubbContent, title);

    public static void FlashTip(string htmlText) => WindowManager.Open(WindowId.FLASH_TIP, htmlText);

    public static void Blink(DelegateDef.calleeVoid onBlink) => WindowManager.Open(WindowId.WIN_SWEEP, onBlink);

    /// <summary>
    /// Keeps no count of callers: a single false issues the close, whatever number of true calls
    /// came before.
    /// </summary>
    public static void BlockTouch(bool block)
    {
        if (block) WindowManager.Open(WindowId.TOUCH_BLOCK);
        else WindowManager.Close(WindowId.TOUCH_BLOCK);
    }
}

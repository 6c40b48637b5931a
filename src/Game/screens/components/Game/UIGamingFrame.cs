// Bindings of the "Game" UI package item "GamingFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIGamingFrame : GComponent
{
    public const string URL = "ui://x5cfw74qmmnh2wi2";

    /// <summary>
    /// Field names match the names passed to the lookups below. Those are plain strings, so
    /// renaming an item in the UI package breaks its binding without a compile error.
    /// </summary>
    public Controller ctrlState = null!;
    public UIAbilityGroupFrame compAbility = null!;
    public UITipsFullCom compMax = null!;
    public UIResTagsCom compTag = null!;
    public UIModeButton btnMap = null!;
    public UIADTickerCom compTicker = null!;
    public UIModeButton btnBank = null!;
    /// <summary>
    /// Typed as a loader in spite of its btn prefix, so the cast below must stay GLoader.
    /// </summary>
    public GLoader btnCheat = null!;
    public UIADBufferCom compBufferBalance = null!;
    public UIPlayerMaxTipCom compMaxTips = null!;
    public GButton btnSetup = null!;
    public UITipsBackCom compTips = null!;
    /// <summary>
    /// The three balances share one component class, but each instance has its own ctrlType and
    /// txtCount, so each must be filled separately.
    /// </summary>
    public UICoinsCom compDollar = null!;
    public UICoinsCom compDiamond = null!;
    public UICoinsCom compCoupons = null!;
    public UIPropertyButton btnProperty = null!;
    /// <summary>
    /// Its own capacity handler returns early until SetPosition gives it a lorry. With none set,
    /// the owner must write txtCount and ctrlState directly, using FULL_PAGE when the load reaches
    /// the limit, as at 5/5.
    /// </summary>
    public UICapacitytipsCom compCapacity = null!;
    public Transition tlTips = null!;

    public static UIGamingFrame? CreateInstance() => UIPackage.CreateObject("Game", "GamingFrame") as UIGamingFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        compAbility = (GetChild("compAbility") as UIAbilityGroupFrame)!;
        compMax = (GetChild("compMax") as UITipsFullCom)!;
        compTag = (GetChild("compTag") as UIResTagsCom)!;
        btnMap = (GetChild("btnMap") as UIModeButton)!;
        compTicker = (GetChild("compTicker") as UIADTickerCom)!;
        btnBank = (GetChild("btnBank") as UIModeButton)!;
        btnCheat = (GetChild("btnCheat") as GLoader)!;
        compBufferBalance = (GetChild("compBufferBalance") as UIADBufferCom)!;
        compMaxTips = (GetChild("compMaxTips") as UIPlayerMaxTipCom)!;
        btnSetup = (GetChild("btnSetup") as GButton)!;
        compTips = (GetChild("compTips") as UITipsBackCom)!;
        compDollar = (GetChild("compDollar") as UICoinsCom)!;
        compDiamond = (GetChild("compDiamond") as UICoinsCom)!;
        compCoupons = (GetChild("compCoupons") as UICoinsCom)!;
        btnProperty = (GetChild("btnProperty") as UIPropertyButton)!;
        compCapacity = (GetChild("compCapacity") as UICapacitytipsCom)!;
        tlTips = GetTransition("tlTips")!;
        // Runs after the last binding, so code hooked in here can use every field, including
        // tlTips.
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

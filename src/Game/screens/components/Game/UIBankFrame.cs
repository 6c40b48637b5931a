// Bindings of the "Game" UI package item "BankFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankFrame : GComponent
{
    public const string URL = "ui://x5cfw74qaa9x7u2w";

    public Controller ctrlType = null!;
    public Controller ctrlLevels = null!;
    public UITipsBackCom compTips = null!;
    /// <summary>
    /// The three upgrade slots share one class, which has its own CompTimer and CompSpeed children.
    /// So CompTimer here is a UIBankUpCom, while CompTimer.CompTimer is a UIBanktimeCom.
    /// </summary>
    public UIBankUpCom CompObstacle = null!;
    public UIBankUpCom CompSpeed = null!;
    public UIBankUpCom CompTimer = null!;
    public UIBankProgressCom thiefProgressCom = null!;
    public UICoinsCom compDollar = null!;
    public UICoinsCom compDiamond = null!;
    public UICountdownCom countDownCom = null!;
    public UICoinsCom compCoupons = null!;
    public Transition tShowTime = null!;
    public Transition tCountdown = null!;
    public Transition tTxtTips = null!;

    public static UIBankFrame? CreateInstance() => UIPackage.CreateObject("Game", "BankFrame") as UIBankFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        // The base class handles the item description first; the name lookups below depend on a
        // component that is already built.
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlLevels = GetController("ctrlLevels")!;
        compTips = (GetChild("compTips") as UITipsBackCom)!;
        CompObstacle = (GetChild("CompObstacle") as UIBankUpCom)!;
        CompSpeed = (GetChild("CompSpeed") as UIBankUpCom)!;
        CompTimer = (GetChild("CompTimer") as UIBankUpCom)!;
        thiefProgressCom = (GetChild("thiefProgressCom") as UIBankProgressCom)!;
        // The currency counters share the type UICoinsCom, so swapped names would pass the cast
        // and show up only as wrong values on screen.
        compDollar = (GetChild("compDollar") as UICoinsCom)!;
        compDiamond = (GetChild("compDiamond") as UICoinsCom)!;
        countDownCom = (GetChild("countDownCom") as UICountdownCom)!;
        compCoupons = (GetChild("compCoupons") as UICoinsCom)!;
        // Transitions come from their own lookup, not from GetChild, and need no cast.
        tShowTime = GetTransition("tShowTime")!;
        tCountdown = GetTransition("tCountdown")!;
        tTxtTips = GetTransition("tTxtTips")!;
        // Has to follow the last lookup: logic started from here may use any binding, and one
        // assigned later would still be null.
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

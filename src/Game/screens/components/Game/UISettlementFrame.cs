// Bindings of the "Game" UI package item "SettlementFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISettlementFrame : GComponent
{
    public const string URL = "ui://x5cfw74qswblc92w";

    public Controller ctrlState = null!;
    public Controller ctrlDiamond = null!;
    public UIBankAmountBar compBar = null!;
    public UIUniversalButton btnVideoReward = null!;
    public UIUniversalButton btnDiamondX5 = null!;
    public UIUniversalButton btnNormalReward = null!;
    public UIUniversalButton btnContinue = null!;
    public UIBankSettleCoinsCom CompCoin = null!;
    public UIUniversalButton btnRebirth = null!;
    public UIUniversalButton btnDiamond = null!;

    /// <summary>
    /// The cast yields null when the package builds the item as some other class, so callers have
    /// to check the result before use.
    /// </summary>
    public static UISettlementFrame? CreateInstance() => UIPackage.CreateObject("Game", "SettlementFrame") as UISettlementFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        // Lookups go by string, so renaming a controller in the UI package breaks the binding
        // without a compile error; the "!" only silences the nullable warning and checks nothing
        // at run time.
        ctrlState = GetController("ctrlState")!;
        ctrlDiamond = GetController("ctrlDiamond")!;
        // A child that is absent or of another class leaves null here, and the failure shows up
        // only where the field is first used.
        compBar = (GetChild("compBar") as UIBankAmountBar)!;
        btnVideoReward = (GetChild("btnVideoReward") as UIUniversalButton)!;
        btnDiamondX5 = (GetChild("btnDiamondX5") as UIUniversalButton)!;
        btnNormalReward = (GetChild("btnNormalReward") as UIUniversalButton)!;
        btnContinue = (GetChild("btnContinue") as UIUniversalButton)!;
        // Keep the capital C: the string has to equal the child's name in the package, unlike the
        // lower-case compBar.
        CompCoin = (GetChild("CompCoin") as UIBankSettleCoinsCom)!;
        btnRebirth = (GetChild("btnRebirth") as UIUniversalButton)!;
        btnDiamond = (GetChild("btnDiamond") as UIUniversalButton)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "BankSafeFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankSafeFrame : GComponent
{
    public const string URL = "ui://x5cfw74qt0ky9p2w";

    public Controller ctrlState = null!;
    public GTextField txtMoney = null!;
    public UIbtnClose btnClick = null!;
    public UIUniversalButton btnClose = null!;
    public UIUniversalButton btnAD = null!;
    public UIUniversalButton btnDiamond = null!;
    public Transition tlLight = null!;

    public static UIBankSafeFrame? CreateInstance() => UIPackage.CreateObject("Game", "BankSafeFrame") as UIBankSafeFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtMoney = (GetChild("txtMoney") as GTextField)!;
        btnClick = (GetChild("btnClick") as UIbtnClose)!;
        btnClose = (GetChild("btnClose") as UIUniversalButton)!;
        btnAD = (GetChild("btnAD") as UIUniversalButton)!;
        btnDiamond = (GetChild("btnDiamond") as UIUniversalButton)!;
        tlLight = GetTransition("tlLight")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

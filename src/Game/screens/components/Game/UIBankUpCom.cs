// Bindings of the "Game" UI package item "BankUpCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankUpCom : GComponent
{
    public const string URL = "ui://x5cfw74qbk26n52w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public UIUniversalButton btnNormal = null!;
    public UIBanktimeCom CompTimer = null!;
    public UIBankspeedCom CompSpeed = null!;

    public static UIBankUpCom? CreateInstance() => UIPackage.CreateObject("Game", "BankUpCom") as UIBankUpCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        btnNormal = (GetChild("btnNormal") as UIUniversalButton)!;
        CompTimer = (GetChild("CompTimer") as UIBanktimeCom)!;
        CompSpeed = (GetChild("CompSpeed") as UIBankspeedCom)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

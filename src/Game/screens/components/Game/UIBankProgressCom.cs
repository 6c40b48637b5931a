// Bindings of the "Game" UI package item "BankProgressCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankProgressCom : GComponent
{
    public const string URL = "ui://x5cfw74qqoaboc2w";

    public Controller ctrlType = null!;
    public UISAmountBar compBar = null!;
    public GTextField txtAmount = null!;

    public static UIBankProgressCom? CreateInstance() => UIPackage.CreateObject("Game", "BankProgressCom") as UIBankProgressCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        compBar = (GetChild("compBar") as UISAmountBar)!;
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "BankspeedCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankspeedCom : GComponent
{
    public const string URL = "ui://x5cfw74qa3nm9u2w";

    public Controller ctrlState = null!;
    public GTextField txtBefore = null!;
    public GTextField txtAfter = null!;

    public static UIBankspeedCom? CreateInstance() => UIPackage.CreateObject("Game", "BankspeedCom") as UIBankspeedCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtBefore = (GetChild("txtBefore") as GTextField)!;
        txtAfter = (GetChild("txtAfter") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "BankSettleCoinsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankSettleCoinsCom : GComponent
{
    public const string URL = "ui://x5cfw74qjd1hna2w";

    public Controller ctrlType = null!;
    public UIBankawardCom CompCoin = null!;
    public UIBankawardCom CompDiamond = null!;

    public static UIBankSettleCoinsCom? CreateInstance() => UIPackage.CreateObject("Game", "BankSettleCoinsCom") as UIBankSettleCoinsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        CompCoin = (GetChild("CompCoin") as UIBankawardCom)!;
        CompDiamond = (GetChild("CompDiamond") as UIBankawardCom)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

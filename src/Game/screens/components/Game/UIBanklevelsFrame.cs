// Bindings of the "Game" UI package item "BanklevelsFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBanklevelsFrame : GComponent
{
    public const string URL = "ui://x5cfw74qeq5e962w";

    public GList listLevels = null!;
    public UIbtnClose btnClose = null!;

    public static UIBanklevelsFrame? CreateInstance() => UIPackage.CreateObject("Game", "BanklevelsFrame") as UIBanklevelsFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        listLevels = (GetChild("listLevels") as GList)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

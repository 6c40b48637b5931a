// Bindings of the "Game" UI package item "BankItemtipsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankItemtipsCom : GComponent
{
    public const string URL = "ui://x5cfw74qjsjjpv2w";

    public GTextField txtCount = null!;

    public static UIBankItemtipsCom? CreateInstance() => UIPackage.CreateObject("Game", "BankItemtipsCom") as UIBankItemtipsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "BankAmountBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBankAmountBar : GProgressBar
{
    public const string URL = "ui://x5cfw74q7ab8x72w";

    public GTextField txtCount = null!;

    public static UIBankAmountBar? CreateInstance() => UIPackage.CreateObject("Game", "BankAmountBar") as UIBankAmountBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

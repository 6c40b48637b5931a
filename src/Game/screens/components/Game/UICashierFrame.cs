// Bindings of the "Game" UI package item "CashierFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICashierFrame : GComponent
{
    public const string URL = "ui://x5cfw74qg5sghe2w";

    public UIbtnClose btnClose = null!;
    public UIUniversalButton btnCoin = null!;
    public UIUniversalButton btnAd = null!;

    public static UICashierFrame? CreateInstance() => UIPackage.CreateObject("Game", "CashierFrame") as UICashierFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        btnCoin = (GetChild("btnCoin") as UIUniversalButton)!;
        btnAd = (GetChild("btnAd") as UIUniversalButton)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "OpenboxFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIOpenboxFrame : GComponent
{
    public const string URL = "ui://x5cfw74qxgntv52w";

    public UIUniversalButton btnClick = null!;
    public UISettleMoneyCom compUSD = null!;
    public UISettleMoneyCom compDiamond = null!;
    public UIPlaylevelCom compPlayerlevel = null!;

    public static UIOpenboxFrame? CreateInstance() => UIPackage.CreateObject("Game", "OpenboxFrame") as UIOpenboxFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnClick = (GetChild("btnClick") as UIUniversalButton)!;
        compUSD = (GetChild("compUSD") as UISettleMoneyCom)!;
        compDiamond = (GetChild("compDiamond") as UISettleMoneyCom)!;
        compPlayerlevel = (GetChild("compPlayerlevel") as UIPlaylevelCom)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

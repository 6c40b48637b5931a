// Bindings of the "Game" UI package item "LevelupFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UILevelupFrame : GComponent
{
    public const string URL = "ui://x5cfw74qhnuix92w";

    public UIUniversalButton btnClick = null!;
    public UISettleMoneyCom compUSD = null!;

    public static UILevelupFrame? CreateInstance() => UIPackage.CreateObject("Game", "LevelupFrame") as UILevelupFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnClick = (GetChild("btnClick") as UIUniversalButton)!;
        compUSD = (GetChild("compUSD") as UISettleMoneyCom)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

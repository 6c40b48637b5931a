// Bindings of the "Game" UI package item "SetupFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISetupFrame : GComponent
{
    public const string URL = "ui://x5cfw74qb4bbg12w";

    public UIbtnClose btnClose = null!;

    public static UISetupFrame? CreateInstance() => UIPackage.CreateObject("Game", "SetupFrame") as UISetupFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "BoxCountCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBoxCountCom : GComponent
{
    public const string URL = "ui://x5cfw74q73drv52w";

    public Controller ctrlType = null!;
    public GTextField txtCount = null!;

    public static UIBoxCountCom? CreateInstance() => UIPackage.CreateObject("Game", "BoxCountCom") as UIBoxCountCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

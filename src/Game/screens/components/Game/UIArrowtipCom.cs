// Bindings of the "Game" UI package item "ArrowtipCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIArrowtipCom : GComponent
{
    public const string URL = "ui://x5cfw74qd1r72wn6";

    public Controller ctrlState = null!;

    public static UIArrowtipCom? CreateInstance() => UIPackage.CreateObject("Game", "ArrowtipCom") as UIArrowtipCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

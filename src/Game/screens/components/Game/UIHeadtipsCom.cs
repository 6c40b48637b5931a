// Bindings of the "Game" UI package item "HeadtipsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIHeadtipsCom : GComponent
{
    public const string URL = "ui://x5cfw74qvh8y3g2w";

    public Controller ctrlIcon = null!;
    public GTextField txtCount = null!;

    public static UIHeadtipsCom? CreateInstance() => UIPackage.CreateObject("Game", "HeadtipsCom") as UIHeadtipsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlIcon = GetController("ctrlIcon")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

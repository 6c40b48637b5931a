// Bindings of the "Game" UI package item "btnClose", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIbtnClose : GButton
{
    public const string URL = "ui://x5cfw74qd8essj2w";

    public Controller ctrlState = null!;

    public static UIbtnClose? CreateInstance() => UIPackage.CreateObject("Game", "btnClose") as UIbtnClose;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

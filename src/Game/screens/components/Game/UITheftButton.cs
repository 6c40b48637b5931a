// Bindings of the "Game" UI package item "TheftButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UITheftButton : GButton
{
    public const string URL = "ui://x5cfw74qvdc6ki2w";

    public Controller ctrlState = null!;

    public static UITheftButton? CreateInstance() => UIPackage.CreateObject("Game", "TheftButton") as UITheftButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

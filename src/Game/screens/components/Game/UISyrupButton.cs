// Bindings of the "Game" UI package item "SyrupButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UISyrupButton : GButton
{
    public const string URL = "ui://x5cfw74qb5oln32w";

    public Controller ctrlType = null!;

    public static UISyrupButton? CreateInstance() => UIPackage.CreateObject("Game", "SyrupButton") as UISyrupButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

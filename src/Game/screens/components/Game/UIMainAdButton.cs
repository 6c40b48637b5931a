// Bindings of the "Game" UI package item "MainAdButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIMainAdButton : GButton
{
    public const string URL = "ui://x5cfw74q0w7tk72w";

    public Controller ctrlType = null!;

    public static UIMainAdButton? CreateInstance() => UIPackage.CreateObject("Game", "MainAdButton") as UIMainAdButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "CheckBtn", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICheckBtn : GButton
{
    public const string URL = "ui://x5cfw74qosyg4l2w";

    public Controller ctrlState = null!;

    public static UICheckBtn? CreateInstance() => UIPackage.CreateObject("Game", "CheckBtn") as UICheckBtn;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "OperationBar", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIOperationBar : GProgressBar
{
    public const string URL = "ui://x5cfw74qenx1a72w";

    public Controller ctrlType = null!;

    public static UIOperationBar? CreateInstance() => UIPackage.CreateObject("Game", "OperationBar") as UIOperationBar;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

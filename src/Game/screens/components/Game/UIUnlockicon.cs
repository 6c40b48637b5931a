// Bindings of the "Game" UI package item "Unlockicon", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIUnlockicon : GComponent
{
    public const string URL = "ui://x5cfw74q4shoa02w";

    public new Controller icon = null!;

    public static UIUnlockicon? CreateInstance() => UIPackage.CreateObject("Game", "Unlockicon") as UIUnlockicon;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        icon = GetController("icon")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

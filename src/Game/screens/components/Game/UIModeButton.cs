// Bindings of the "Game" UI package item "ModeButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIModeButton : GButton
{
    public const string URL = "ui://x5cfw74q8axgwc2w";

    public Controller ctrlState = null!;
    public Controller ctrlClick = null!;
    public GLoader di = null!;

    public static UIModeButton? CreateInstance() => UIPackage.CreateObject("Game", "ModeButton") as UIModeButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        ctrlClick = GetController("ctrlClick")!;
        di = (GetChild("di") as GLoader)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

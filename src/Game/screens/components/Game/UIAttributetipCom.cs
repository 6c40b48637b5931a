// Bindings of the "Game" UI package item "AttributetipCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAttributetipCom : GComponent
{
    public const string URL = "ui://x5cfw74qrqk99f2w";

    public Controller ctrlState = null!;
    public GTextField txtBefore = null!;
    public GTextField txtAfter = null!;

    public static UIAttributetipCom? CreateInstance() => UIPackage.CreateObject("Game", "AttributetipCom") as UIAttributetipCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtBefore = (GetChild("txtBefore") as GTextField)!;
        txtAfter = (GetChild("txtAfter") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "CapacitytipsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UICapacitytipsCom : GComponent
{
    public const string URL = "ui://x5cfw74q2aq4wj2w";

    public Controller ctrlState = null!;
    public GTextField txtCount = null!;
    public GTextField txtMax = null!;

    public static UICapacitytipsCom? CreateInstance() => UIPackage.CreateObject("Game", "CapacitytipsCom") as UICapacitytipsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtCount = (GetChild("txtCount") as GTextField)!;
        txtMax = (GetChild("txtMax") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

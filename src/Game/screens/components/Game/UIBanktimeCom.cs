// Bindings of the "Game" UI package item "BanktimeCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIBanktimeCom : GComponent
{
    public const string URL = "ui://x5cfw74qubvnii2w";

    public Controller ctrlState = null!;
    public GTextField txtBefore = null!;
    public GTextField txtAfter = null!;
    public GTextField max = null!;

    public static UIBanktimeCom? CreateInstance() => UIPackage.CreateObject("Game", "BanktimeCom") as UIBanktimeCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlState = GetController("ctrlState")!;
        txtBefore = (GetChild("txtBefore") as GTextField)!;
        txtAfter = (GetChild("txtAfter") as GTextField)!;
        max = (GetChild("max") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

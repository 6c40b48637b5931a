// Bindings of the "Game" UI package item "StealingtimeCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIStealingtimeCom : GComponent
{
    public const string URL = "ui://x5cfw74qfxaahg2w";

    public Controller ctrlState = null!;
    public GTextField txtBefore = null!;
    public GTextField txtAfter = null!;

    public static UIStealingtimeCom? CreateInstance() => UIPackage.CreateObject("Game", "StealingtimeCom") as UIStealingtimeCom;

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

// Bindings of the "Game" UI package item "UnlockhouseCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIUnlockhouseCom : GComponent
{
    public const string URL = "ui://x5cfw74qy8ss2x2w";

    public GTextField t2 = null!;
    public GTextField txtLV = null!;

    public static UIUnlockhouseCom? CreateInstance() => UIPackage.CreateObject("Game", "UnlockhouseCom") as UIUnlockhouseCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

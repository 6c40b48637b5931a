// Bindings of the "Game" UI package item "PlaylevelCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIPlaylevelCom : GComponent
{
    public const string URL = "ui://x5cfw74q5ts0xs2w";

    public GTextField t2 = null!;
    public GTextField txtLV = null!;

    public static UIPlaylevelCom? CreateInstance() => UIPackage.CreateObject("Game", "PlaylevelCom") as UIPlaylevelCom;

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

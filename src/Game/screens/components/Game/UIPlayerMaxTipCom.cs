// Bindings of the "Game" UI package item "PlayerMaxTipCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIPlayerMaxTipCom : GComponent
{
    public const string URL = "ui://x5cfw74qczun2m2w";

    public GTextField txtAmount = null!;

    public static UIPlayerMaxTipCom? CreateInstance() => UIPackage.CreateObject("Game", "PlayerMaxTipCom") as UIPlayerMaxTipCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        txtAmount = (GetChild("txtAmount") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "AttributeUpCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAttributeUpCom : GComponent
{
    public const string URL = "ui://x5cfw74q6xcepg2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public UIUniversalButton btnSpend = null!;
    public UIAttributetipCom compTips = null!;

    public static UIAttributeUpCom? CreateInstance() => UIPackage.CreateObject("Game", "AttributeUpCom") as UIAttributeUpCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        btnSpend = (GetChild("btnSpend") as UIUniversalButton)!;
        compTips = (GetChild("compTips") as UIAttributetipCom)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

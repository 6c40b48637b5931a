// Bindings of the "Game" UI package item "EquipmentUpFrame", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIEquipmentUpFrame : GComponent
{
    public const string URL = "ui://x5cfw74qh4094k2w";

    public UIAttributeUpCom compAttribute0 = null!;
    public UIAttributeUpCom compAttribute1 = null!;
    public UIAttributeUpCom compAttribute2 = null!;
    public UIbtnClose btnClose = null!;
    public GTextField txtTitle = null!;
    public Transition tlIn = null!;

    public static UIEquipmentUpFrame? CreateInstance() => UIPackage.CreateObject("Game", "EquipmentUpFrame") as UIEquipmentUpFrame;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        compAttribute0 = (GetChild("compAttribute0") as UIAttributeUpCom)!;
        compAttribute1 = (GetChild("compAttribute1") as UIAttributeUpCom)!;
        compAttribute2 = (GetChild("compAttribute2") as UIAttributeUpCom)!;
        btnClose = (GetChild("btnClose") as UIbtnClose)!;
        txtTitle = (GetChild("txtTitle") as GTextField)!;
        tlIn = GetTransition("tlIn")!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

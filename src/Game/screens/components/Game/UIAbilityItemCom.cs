// Bindings of the "Game" UI package item "AbilityItemCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIAbilityItemCom : GComponent
{
    public const string URL = "ui://x5cfw74q0iouxc2w";

    public Controller ctrlType = null!;
    public UIUniversalButton btnClick = null!;
    public UIUniversalButton btnAD = null!;
    public GTextField t2 = null!;
    public GTextField txtLV = null!;
    public GTextField t3 = null!;

    public static UIAbilityItemCom? CreateInstance() => UIPackage.CreateObject("Game", "AbilityItemCom") as UIAbilityItemCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        btnClick = (GetChild("btnClick") as UIUniversalButton)!;
        btnAD = (GetChild("btnAD") as UIUniversalButton)!;
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        t3 = (GetChild("t3") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

// Bindings of the "Game" UI package item "LevelsCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UILevelsCom : GComponent
{
    public const string URL = "ui://x5cfw74qrzgv2wo6";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public UIBankawardCom CompCoin = null!;
    public UIBankawardCom CompDiamond = null!;
    public UITheftButton btnEnter = null!;
    public GTextField txtLevels = null!;
    public GTextField t2 = null!;
    public GTextField txtLV = null!;

    public static UILevelsCom? CreateInstance() => UIPackage.CreateObject("Game", "LevelsCom") as UILevelsCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        CompCoin = (GetChild("CompCoin") as UIBankawardCom)!;
        CompDiamond = (GetChild("CompDiamond") as UIBankawardCom)!;
        btnEnter = (GetChild("btnEnter") as UITheftButton)!;
        txtLevels = (GetChild("txtLevels") as GTextField)!;
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

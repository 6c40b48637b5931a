// Bindings of the "Game" UI package item "PlayerupCom", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIPlayerupCom : GComponent
{
    public const string URL = "ui://x5cfw74q40vdsz2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public GTextField t1 = null!;
    public UIUniversalButton btnAd = null!;
    public UIUniversalButton btnCoin = null!;
    public UIUniversalButton btnMAX = null!;
    public GTextField t2 = null!;
    public GTextField txtLV = null!;
    public GTextField t3 = null!;

    public static UIPlayerupCom? CreateInstance() => UIPackage.CreateObject("Game", "PlayerupCom") as UIPlayerupCom;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        t1 = (GetChild("t1") as GTextField)!;
        btnAd = (GetChild("btnAd") as UIUniversalButton)!;
        btnCoin = (GetChild("btnCoin") as UIUniversalButton)!;
        btnMAX = (GetChild("btnMAX") as UIUniversalButton)!;
        t2 = (GetChild("t2") as GTextField)!;
        txtLV = (GetChild("txtLV") as GTextField)!;
        t3 = (GetChild("t3") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}

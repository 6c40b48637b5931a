// Bindings of the "Game" UI package item "UniversalButton", kept in step with content/Resources/UI/Game.
using ThiefTown.Platform.UI;

namespace ThiefTown.Game.UI.Game;

public partial class UIUniversalButton : GButton
{
    public const string URL = "ui://x5cfw74qg80ytm2w";

    public Controller ctrlType = null!;
    public Controller ctrlState = null!;
    public Controller ctrlClip = null!;
    public GTextField txtTips = null!;
    public GTextField No = null!;
    public GTextField Up = null!;
    public GTextField txtMoney = null!;
    public GTextField txtBuy = null!;
    public GTextField txtDiamond = null!;

    public static UIUniversalButton? CreateInstance() => UIPackage.CreateObject("Game", "UniversalButton") as UIUniversalButton;

    protected override void ConstructFromXML(ItemDesc xml)
    {
        base.ConstructFromXML(xml);
        ctrlType = GetController("ctrlType")!;
        ctrlState = GetController("ctrlState")!;
        ctrlClip = GetController("ctrlClip")!;
        txtTips = (GetChild("txtTips") as GTextField)!;
        No = (GetChild("No") as GTextField)!;
        Up = (GetChild("Up") as GTextField)!;
        txtMoney = (GetChild("txtMoney") as GTextField)!;
        txtBuy = (GetChild("txtBuy") as GTextField)!;
        txtDiamond = (GetChild("txtDiamond") as GTextField)!;
        OnConstructed();
    }

    /// <summary>Runs once the members are bound; classes with logic of their own start there.</summary>
    partial void OnConstructed();
}
